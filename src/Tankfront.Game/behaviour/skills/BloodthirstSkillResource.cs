namespace Tankfront.Skills;

/// <summary>A heal on every kill of <see cref="hpRatio"/> × the owner's HP maximum as it was when the skill came.</summary>
public class BloodthirstSkillResource : ObjectSkillResource
{
    public float hpRatio = 0.01f;
}
