using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>The behaviour of a skill template's copy, tied to the skill's owner and the skill that placed it.</summary>
public class ObjectSkillActive : Behaviour
{
    [NonSerialized] public Character? character;
    [NonSerialized] public SkillBase? objectSkill;

    public Character? Character => character;

    public virtual void Initialize(Character character, SkillBase objectSkill)
    {
        this.character = character;
        this.objectSkill = objectSkill;
    }
}
