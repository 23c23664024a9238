using Tankfront.Battles;

namespace Tankfront.Skills;

/// <summary>Two blades that circle the owner; their reach and damage come from the blade's own character asset.</summary>
public class BladeCircleSkillResource : ObjectSkillResource
{
    public CharacterResource? characterResource;
}
