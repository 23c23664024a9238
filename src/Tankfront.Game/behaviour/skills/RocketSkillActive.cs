/*
 * Sweeps a ray fan on each attack, keeps one live target and launches attackCount rockets at it
 * within a single frame. The scan in IEAttack has to finish before AttackTarget reads the shared
 * target field. Both steps are virtual, so a subclass can replace the launch and keep the scan.
 */
using Tankfront.Ai;
using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Skills;

/// <summary>Scans round itself from a random start angle and launches homing rockets at what it found.</summary>
public class RocketSkillActive : AttackSkillActive
{
    public LayerMask layerMask = Physics.AllLayers;
    public int attackCount = 2;
    [NonSerialized] public Character? target;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        transform.rotation = Rotation.Euler(0, Random.Range(0, 360), 0);
    }

    public override void Attack() => StartCoroutine(IEAttack());

    public virtual System.Collections.IEnumerator IEAttack()
    {
        target = null;
        var fan = new RayFan();
        // Drawn anew for each scan, unlike the facing, which Initialize picks once.
        float start = Random.Range(0f, 360f);
        fan.Begin(character, transform, AttackRange, layerMask, 18, start, wholeDegrees: true, keepBoxes: true);
        yield return fan.Run();
        target = RayFan.PickLive(fan.candidates);
        // Boxes count only when the scan left no live tank.
        if (!target.IsAlive()) target = RayFan.PickLive(fan.boxes);
        AttackTarget();
    }

    public virtual void AttackTarget()
    {
        // One check covers the whole volley, because the loop below never yields.
        if (!target.IsAlive() || !Ready) return;
        for (int i = 0; i < attackCount; i++)
        {
            var rocket = SpawnBullet<Rocket>(transform.position + Vector3.UnitY * 0.5f);
            if (!rocket.IsAlive()) return;
            rocket.Attack(character!, null, target!.transform, SkillDamage);
        }
    }
}
