using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>HP maximum multiplied by 1 + the value; a wounded holder is also healed by the value × the new maximum.</summary>
public class BuffHPMaxSkill : BuffStatSkill
{
    public BuffHPMaxSkill(BuffHPMaxSkillResource resource) : base(resource)
    {
    }

    protected override StatModType ModifierType => StatModType.PercentMult;

    protected override void Apply(CharacterData data, StatModifier modifier) => data.BuffHpMax(modifier);

    protected override void Take(CharacterData data, StatModifier modifier) => data.RemoveHpMax(modifier);

    // A holder at full HP keeps its HP: only the maximum rises.
    public override void Active(Character character)
    {
        var takeHit = character.characterInfo.takeHit;
        bool wounded = takeHit.IsAlive() && takeHit!.CurrentHp < takeHit.HPMax;
        base.Active(character);
        if (wounded) takeHit!.Recuperate(takeHit.HPMax * resource.value);
    }
}
