using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>
/// The run-time side of a stat buff: one modifier of the skill's value on one stat, put on when
/// gained and taken off again, exactly, when the skill is removed.
/// </summary>
public abstract class BuffStatSkill : SkillBase
{
    public StatModifier? statModifier;
    public BuffSkillResource resource;

    protected BuffStatSkill(BuffSkillResource resource) : base(resource)
    {
        this.resource = resource;
    }

    protected abstract StatModType ModifierType { get; }

    protected abstract void Apply(CharacterData data, StatModifier modifier);

    protected abstract void Take(CharacterData data, StatModifier modifier);

    public override void Active(Character character)
    {
        base.Active(character);
        statModifier = new StatModifier(resource.value, ModifierType);
        var data = character.characterInfo.CharacterData;
        if (data is not null) Apply(data, statModifier);
    }

    public override void DeActive(Character character)
    {
        base.DeActive(character);
        var data = character.characterInfo.CharacterData;
        if (data is not null && statModifier is not null) Take(data, statModifier);
    }
}
