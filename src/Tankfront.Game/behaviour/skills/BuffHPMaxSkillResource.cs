namespace Tankfront.Skills;

/// <summary>HP maximum multiplied by 1 + the value, with a heal of the value × the new maximum.</summary>
public class BuffHPMaxSkillResource : BuffSkillResource
{
    public override SkillBase GetSkill() => new BuffHPMaxSkill(this);
}
