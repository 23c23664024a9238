/*
 * Binds the armor stat to BuffStatSkill, which builds the modifier and calls Apply on gain and
 * Take on removal.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Armor multiplied by 1 + the value.</summary>
public class BuffArmorSkill : BuffStatSkill
{
    public BuffArmorSkill(BuffArmorSkillResource resource) : base(resource)
    {
    }

    /// <summary>
    /// A value of 0.2 turns armor 100 into 120.
    /// </summary>
    protected override StatModType ModifierType => StatModType.PercentMult;

    protected override void Apply(CharacterData data, StatModifier modifier) => data.BuffArmor(modifier);

    protected override void Take(CharacterData data, StatModifier modifier) => data.RemoveArmor(modifier);
}
