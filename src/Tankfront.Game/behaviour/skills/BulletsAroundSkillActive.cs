using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Fires rings of bullets all round the copy, evenly spaced in whole degrees.</summary>
public class BulletsAroundSkillActive : AttackSkillActive
{
    public int bulletCount = 18;
    public float offsetY = 0.5f;
    public float timeLoop = 0.1f;
    public int loopCount = 1;
    [NonSerialized] WaitForSeconds? ringGap;

    public override void Attack() => StartCoroutine(Rings());

    /// <summary>The direction of bullet <paramref name="i"/>: the forward vector turned by i·360/count whole degrees.</summary>
    public Vector3 RingDirection(int i) =>
        Rotation.AngleAxis(i * 360 / bulletCount, Vector3.UnitY).Rotate(transform.forward);

    System.Collections.IEnumerator Rings()
    {
        if (ringGap is null || ringGap.seconds != timeLoop) ringGap = new WaitForSeconds(timeLoop);
        for (int j = 0; j < loopCount; j++)
        {
            for (int i = 0; i < bulletCount; i++)
            {
                if (!Ready) yield break;
                var bullet = SpawnBullet<BaseBullet>(transform.position + Vector3.UnitY * offsetY);
                if (!bullet.IsAlive()) yield break;
                bullet.Attack(mainCharacter!, transform, RingDirection(i), SkillDamage);
            }
            yield return ringGap;
        }
    }
}
