/*
 * Directs the one modifier built by BuffStatSkill to the move speed.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>The value added to the move speed.</summary>
public class BuffMoveSpeedSkill : BuffStatSkill
{
    public BuffMoveSpeedSkill(BuffMoveSpeedSkillResource resource) : base(resource)
    {
    }

    protected override StatModType ModifierType => StatModType.Flat;

    protected override void Apply(CharacterData data, StatModifier modifier) => data.BuffMoveSpeed(modifier);

    /// <summary>
    /// Receives the instance the base stored in its latest Active, not a new one with an equal
    /// value.
    /// </summary>
    protected override void Take(CharacterData data, StatModifier modifier) => data.RemoveMoveSpeed(modifier);
}
