namespace Tankfront.Skills;

/// <summary><see cref="timeLife"/> seconds of invincibility, then a pause of <see cref="duration"/> seconds, over and over.</summary>
public class InvincibilitySkillResource : ObjectSkillResource
{
    public float duration = 10f;
    public float timeLife = 2f;
}
