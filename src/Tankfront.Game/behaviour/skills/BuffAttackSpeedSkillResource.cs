namespace Tankfront.Skills;

/// <summary>The seconds between attacks multiplied by 1 + the value: a negative value attacks more often.</summary>
public class BuffAttackSpeedSkillResource : BuffSkillResource
{
    public override SkillBase GetSkill() => new BuffAttackSpeedSkill(this);
}
