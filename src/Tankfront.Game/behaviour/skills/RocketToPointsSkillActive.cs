/*
 * Replaces the homing volley of the base with rockets sent to fixed points. IEAttack looks for a
 * tank, and AttackTarget starts a second coroutine that draws the points first and then launches
 * one rocket at each, with a wait before every launch.
 */
using Tankfront.Ai;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Scans for an enemy tank and rains rockets on points scattered round it, one after another.</summary>
public class RocketToPointsSkillActive : RocketSkillActive
{
    public float areanSize = 5f;
    [NonSerialized] WaitForSeconds wDelay = new(0.2f);

    public override System.Collections.IEnumerator IEAttack()
    {
        target = null;
        var fan = new RayFan();
        // Boxes are not collected and there is no fallback, so without a live tank RunAttack ends
        // at once.
        fan.Begin(character, transform, AttackRange, layerMask, 18, 0f, wholeDegrees: true, keepBoxes: false);
        yield return fan.Run();
        target = RayFan.PickLive(fan.candidates);
        AttackTarget();
    }

    public override void AttackTarget() => StartCoroutine(RunAttack());

    System.Collections.IEnumerator RunAttack()
    {
        if (!target.IsAlive()) yield break;
        // Read once: from here on the salvo needs neither the tank nor the target field, which a
        // later scan clears.
        var center = target!.transform.position;
        // An areanSize of 5 gives 2.5, so a tank at X 10 gets points from X 7.5 to 12.5, inside a
        // square rather than a circle.
        float half = areanSize / 2f;
        var points = new Vector3[attackCount];
        for (int i = 0; i < points.Length; i++)
        {
            float x = Random.Range(-half, half);
            float z = Random.Range(-half, half);
            points[i] = new Vector3(center.X + x, center.Y, center.Z + z);
        }
        for (int i = 0; i < points.Length; i++)
        {
            yield return wDelay;
            if (!Ready) yield break;
            var rocket = SpawnBullet<RocketToPoint>(transform.position + Vector3.UnitY * 0.5f);
            if (!rocket.IsAlive()) yield break;
            rocket.AttackToPoint(character!, null, points[i], SkillDamage);
        }
    }
}
