namespace Tankfront.Skills;

/// <summary>Armor multiplied by 1 + the value.</summary>
public class BuffArmorSkillResource : BuffSkillResource
{
    public override SkillBase GetSkill() => new BuffArmorSkill(this);
}
