/*
 * Gives BuffStatSkill the damage calls to run when the skill is gained and removed.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Damage multiplied by 1 + the value.</summary>
public class BuffDamageSkill : BuffStatSkill
{
    public BuffDamageSkill(BuffDamageSkillResource resource) : base(resource)
    {
    }

    /// <summary>
    /// Skills of this kind multiply one another: two with value 0.5 give 1.5 × 1.5 = 2.25 times.
    /// </summary>
    protected override StatModType ModifierType => StatModType.PercentMult;

    protected override void Apply(CharacterData data, StatModifier modifier) => data.BuffDamage(modifier);

    protected override void Take(CharacterData data, StatModifier modifier) => data.RemoveDamage(modifier);
}
