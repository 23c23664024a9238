using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Knows its owner's companions of its kind; on its own it does nothing when gained or removed.</summary>
public class TeammateSkillBase : SkillBase
{
    public TeammateSkillResource resource;

    public TeammateSkillBase(TeammateSkillResource resource) : base(resource)
    {
        this.resource = resource;
    }

    public List<SkillBase> SkillBases => TeammateSkills.SkillBases(character, resource.teammateType);

    public List<AddTeammateSkillActive> AddTeammateSkillActives => TeammateSkills.Actives(character, resource.teammateType);

    public List<Character> Teammates => TeammateSkills.Of(character, resource.teammateType);
}
