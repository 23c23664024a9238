namespace Tankfront.Skills;

/// <summary>The value added to the attack range; the range-change notice goes out.</summary>
public class BuffAttackRangeSkillResource : BuffSkillResource
{
    public override SkillBase GetSkill() => new BuffAttackRangeSkill(this);
}
