using Tankfront.Battles;

namespace Tankfront.Skills;

/// <summary>Guards that stand by the owner; their stats come from one character asset.</summary>
public class ShieldGuardSkillResource : ObjectSkillResource
{
    public CharacterResource? characterResource;
}
