namespace Tankfront.Skills;

/// <summary>A skill about its owner's companions of one kind.</summary>
public class TeammateSkillResource : SkillResource
{
    public TeammateType teammateType;

    public override SkillBase GetSkill() => new TeammateSkillBase(this);
}
