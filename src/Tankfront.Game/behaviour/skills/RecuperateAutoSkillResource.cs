namespace Tankfront.Skills;

/// <summary>A heal of <see cref="hpRatio"/> × the HP maximum every <see cref="duration"/> seconds.</summary>
public class RecuperateAutoSkillResource : ObjectSkillResource
{
    public float hpRatio = 0.005f;
    public float duration = 1f;
}
