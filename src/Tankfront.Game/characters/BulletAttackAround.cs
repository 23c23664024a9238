/*
 * Turns the end of a bullet into a blast around that spot. While enabled it listens to the
 * bullet's OnBulletDisable, which is raised before the bullet goes back to the pool, so
 * transform.position is still the end point. OnAttack casts a ring of level rays, gathers each
 * enemy once in targets, then deals the damage.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>Beside a bullet: every time the bullet ends, hits the enemy tanks and walkers around it.</summary>
public class BulletAttackAround : Behaviour
{
    public Bullet? bullet;
    public LayerMask layerMask = Physics.DefaultRaycastLayers;
    public int rayCount = 18;
    public float distance = 5f;

    [NonSerialized] readonly List<Character> targets = new();

    public override void OnEnable()
    {
        if (!bullet.IsAlive()) bullet = GetComponent<Bullet>();
        if (bullet.IsAlive()) bullet.OnBulletDisable += OnBulletDisable;
    }

    public override void OnDisable()
    {
        if (bullet.IsAlive()) bullet.OnBulletDisable -= OnBulletDisable;
    }

    public void OnBulletDisable(Character? owner) => OnAttack(bullet.IsAlive() ? bullet.character : owner);

    public void OnAttack(Character? owner)
    {
        if (!RunningBattle.Current.IsAlive()) return;
        // Without its launcher the hit has no one to count for.
        if (!owner.IsAlive() || owner!.characterInfo.CharacterData is null) return;
        var p = transform.position;
        var origin = new Vector3(p.X, 0.5f, p.Z);
        targets.Clear();
        for (int i = 0; i < rayCount; i++)
        {
            // With 18 rays the step is 20°, the first ray pointing along +Z. A ray reports one
            // hit, so what stands in front shields what is behind; at distance 5 the tips of
            // neighbouring rays are about 1.7 units apart.
            var direction = Vector3.Transform(Vector3.UnitZ, Rotation.AngleAxis(360f / rayCount * i, Vector3.UnitY));
            if (!Physics.Raycast(origin, direction, out var hitInfo, distance, layerMask)) continue;
            var c = hitInfo.collider.GetComponent<Character>();
            if (!c.IsAlive() || CharacterExtention.IsTeammate(c, owner)) continue;
            if (!c.characterInfo.attacker.IsAlive() && !c.characterInfo.mover.IsAlive()) continue;
            if (!targets.Contains(c)) targets.Add(c);
        }
        for (int i = 0; i < targets.Count; i++)
        {
            // An earlier hit in this loop may already have killed or removed this target, so it is
            // checked again.
            var takeHit = targets[i].IsAlive() ? targets[i].characterInfo.takeHit : null;
            if (takeHit.IsAlive() && !takeHit!.IsDie) takeHit.Take(new Damage(owner, null));
        }
        targets.Clear();
    }
}
