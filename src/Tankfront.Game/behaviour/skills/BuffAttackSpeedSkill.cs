using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>The seconds between attacks multiplied by 1 + the value: a negative value attacks more often.</summary>
public class BuffAttackSpeedSkill : BuffStatSkill
{
    public BuffAttackSpeedSkill(BuffAttackSpeedSkillResource resource) : base(resource)
    {
    }

    protected override StatModType ModifierType => StatModType.PercentMult;

    protected override void Apply(CharacterData data, StatModifier modifier) => data.BuffAttackSpeed(modifier);

    protected override void Take(CharacterData data, StatModifier modifier) => data.RemoveAttackSpeed(modifier);
}
