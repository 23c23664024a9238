/*
 * Points BuffStatSkill's gain and removal steps at the critical-hit chance, leaving the creation
 * of the modifier to that base.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>The value added to the critical-hit chance (percent).</summary>
public class BuffCritSkill : BuffStatSkill
{
    public BuffCritSkill(BuffCritSkillResource resource) : base(resource)
    {
    }

    /// <summary>
    /// Adds points, not a share: 5 turns 10 into 15.
    /// </summary>
    protected override StatModType ModifierType => StatModType.Flat;

    protected override void Apply(CharacterData data, StatModifier modifier) => data.BuffCrit(modifier);

    protected override void Take(CharacterData data, StatModifier modifier) => data.RemoveCrit(modifier);
}
