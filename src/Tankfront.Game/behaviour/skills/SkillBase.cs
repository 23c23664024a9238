/*
 * Ties one SkillResource to the character it is applied to: Active stores that character, and the
 * DeActive given here leaves the reference in place.
 */
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>A run-time skill: one asset applied to one character.</summary>
public class SkillBase : Skill
{
    public Character? character;
    public SkillResource skillResource;

    public SkillBase(SkillResource skillResource)
    {
        this.skillResource = skillResource;
    }

    public override void Active(Character character) => this.character = character;

    public override void DeActive(Character character)
    {
    }
}
