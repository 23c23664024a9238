using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>The value added to the attack range; the range-change notice goes out.</summary>
public class BuffAttackRangeSkill : BuffStatSkill
{
    public BuffAttackRangeSkill(BuffAttackRangeSkillResource resource) : base(resource)
    {
    }

    protected override StatModType ModifierType => StatModType.Flat;

    protected override void Apply(CharacterData data, StatModifier modifier) => data.BuffAttackRange(modifier);

    protected override void Take(CharacterData data, StatModifier modifier) => data.RemoveAttackRange(modifier);
}
