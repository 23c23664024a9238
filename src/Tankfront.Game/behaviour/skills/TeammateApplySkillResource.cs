namespace Tankfront.Skills;

/// <summary>Hands <see cref="skillResources"/> to each companion of its kind that the owner has when it is gained.</summary>
public class TeammateApplySkillResource : TeammateSkillResource
{
    public List<SkillResource> skillResources = new();

    public override SkillBase GetSkill() => new TeammateApplySkill(this);
}
