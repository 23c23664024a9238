namespace Tankfront.Skills;

/// <summary>Damage multiplied by 1 + the value.</summary>
public class BuffDamageSkillResource : BuffSkillResource
{
    public override SkillBase GetSkill() => new BuffDamageSkill(this);
}
