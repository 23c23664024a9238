using Tankfront.Battles;

namespace Tankfront.Skills;

/// <summary>An object skill with a fighter of its own: the skill character's stats, bullet and attack pace.</summary>
public class AttackSkillResource : ObjectSkillResource
{
    public CharacterResource? characterResource;
}
