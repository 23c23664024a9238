namespace Tankfront.Skills;

/// <summary>The value added to the critical-hit chance (percent).</summary>
public class BuffCritSkillResource : BuffSkillResource
{
    public override SkillBase GetSkill() => new BuffCritSkill(this);
}
