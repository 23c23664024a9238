using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>
/// A blast placed where a character died: a frame after it appears it sweeps a fan of rays and
/// hits each character found, one per frame, on either side; then it is gone.
/// </summary>
public class ExplosionAttack : SpawnerItem
{
    public Character? owner;
    public LayerMask layerMask = Physics.DefaultRaycastLayers;
    public int findTargetRayCount = 30;
    public float offsetY = 0.5f;

    /// <summary>The reach is the owner asset's range, not the owner's buffed one.</summary>
    public float AttackDistance =>
        (float)(owner.IsAlive() ? owner!.characterInfo.characterResource.Alive()?.characterData?.attackRange.Value.Value ?? 0 : 0);

    public override void Intitialize(object? owner) => this.owner = owner as Character;

    public override void Start() => StartCoroutine(Creation());

    System.Collections.IEnumerator Creation()
    {
        yield return null;
        yield return AttackAround();
    }

    System.Collections.IEnumerator AttackAround()
    {
        var found = new List<TakeHit>();
        var origin = transform.position + Vector3.UnitY * offsetY;
        float reach = AttackDistance;
        for (int i = 0; i < findTargetRayCount; i++)
        {
            var direction = MathX.Normalize(Vector3.Transform(transform.forward, Rotation.AngleAxis(i * 360f / findTargetRayCount, Vector3.UnitY)));
            var hits = Physics.RaycastAll(origin, direction, reach, layerMask);
            foreach (var h in hits)
            {
                var takeHit = h.collider.GetComponent<TakeHit>();
                if (takeHit.IsAlive() && !found.Contains(takeHit)) found.Add(takeHit);
            }
        }
        foreach (var takeHit in found)
        {
            if (!takeHit.IsAlive() || !takeHit.gameObject.activeInHierarchy) continue;
            yield return null;
            Attack(takeHit);
        }
        Destroy(gameObject);
    }

    public virtual void Attack(TakeHit takeHit)
    {
        // A blast whose owner is gone has no one to count for.
        if (!owner.IsAlive() || !takeHit.IsAlive()) return;
        takeHit.Take(new Damage(owner!, null));
    }
}
