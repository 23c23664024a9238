namespace Tankfront.Skills;

/// <summary>The value added to the move speed.</summary>
public class BuffMoveSpeedSkillResource : BuffSkillResource
{
    public override SkillBase GetSkill() => new BuffMoveSpeedSkill(this);
}
