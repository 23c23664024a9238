using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Drops rockets from high above onto a moving target; paced by its owner's own attack speed.</summary>
public class RocketRadarSkillActive : RocketSkillActive
{
    public float height = 20f;

    /// <summary>The owner's attack speed with its buffs, read once when the timer starts.</summary>
    public override float AttackSpeed
    {
        get
        {
            var data = character.IsAlive() ? character!.characterInfo.CharacterData : null;
            return data is null ? base.AttackSpeed : (float)data.attackSpeed.Value.Value;
        }
    }

    public override void AttackTarget()
    {
        if (!target.IsAlive() || !target!.Mover.IsAlive() || !Ready) return;
        for (int i = 0; i < attackCount; i++)
        {
            var at = target.transform.position;
            var rocket = SpawnBullet<RocketRadar>(new Vector3(at.X, height, at.Z));
            if (!rocket.IsAlive()) return;
            rocket.Attack(character!, null, target.transform, OwnerDamage);
        }
    }
}
