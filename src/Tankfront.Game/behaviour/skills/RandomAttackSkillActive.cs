/*
 * Takes a random facing once, then answers each Attack with a coroutine that sweeps rays, picks
 * one live target and fires attackCount bullets at it, timeDelay seconds apart. IEAttack clears
 * the shared target field, waits for the sweep to end and hands over to AttackTarget, which reads
 * that field again before every shot.
 */
using Tankfront.Ai;
using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Skills;

/// <summary>Scans round itself for an enemy tank (or else a box) and fires a burst of aimed shots at it.</summary>
public class RandomAttackSkillActive : AttackSkillActive
{
    public int attackCount = 1;
    public float timeDelay = 0.2f;
    public float offsetY = 0.5f;
    public LayerMask layerMask = Physics.AllLayers;
    [NonSerialized] public Character? target;
    [NonSerialized] WaitForSeconds? shotGap;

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
        fan.Begin(character, transform, AttackRange, layerMask, 18, 0f, wholeDegrees: true, keepBoxes: true);
        yield return fan.Run();
        target = RayFan.PickLive(fan.candidates);
        if (!target.IsAlive()) target = RayFan.PickLive(fan.boxes);
        yield return AttackTarget();
    }

    public virtual System.Collections.IEnumerator AttackTarget()
    {
        if (!target.IsAlive()) yield break;
        // The wait object is reused between bursts and rebuilt only when timeDelay has been
        // changed.
        if (shotGap is null || shotGap.seconds != timeDelay) shotGap = new WaitForSeconds(timeDelay);
        for (int i = 0; i < attackCount; i++)
        {
            // Checked before each shot, since things change during the gaps: a target lost after
            // the first of three shots ends the burst at one.
            if (!Ready || !target.IsAlive()) yield break;
            var bullet = SpawnBullet<BaseBullet>(transform.position + Vector3.UnitY * offsetY);
            if (!bullet.IsAlive()) yield break;
            // The direction is measured anew per shot, so a burst follows a moving target. It
            // starts from the unraised position, so offsetY lifts the bullet without tilting its
            // path.
            bullet.Attack(mainCharacter!, transform, target!.transform.position - transform.position, SkillDamage);
            yield return shotGap;
        }
    }
}
