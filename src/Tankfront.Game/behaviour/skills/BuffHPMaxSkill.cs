using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>HP maximum multiplied by 1 + the value; a wounded holder is healed by the value × the new maximum.</summary>
public class BuffHPMaxSkill : BuffStatSkill
{
    public BuffHPMaxSkill(BuffHPMaxSkillResource resource) : base(resource)
    {
    }

    protected override StatModType ModifierType => StatModType.PercentMult;

    protected override void Apply(CharacterData data, StatModifier modifier) => data.BuffHpMax(modifier);

    protected override void Take(CharacterData data, StatModifier modifier) => data.RemoveHpMax(modifier);

    public override void Active(Character character)
    {
        base.Active(character);
        var takeHit = character.characterInfo.takeHit;
        if (takeHit.IsAlive()) takeHit!.Recuperate(takeHit.HPMax * resource.value);
    }
}
