using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>What a skill does to the character that gains it and loses it.</summary>
public abstract class Skill
{
    public abstract void Active(Character character);
    public abstract void DeActive(Character character);
}
