namespace Tankfront.Skills;

/// <summary>A one-shot heal of <see cref="ratio"/> × the HP maximum; never held, so it can be picked again and again.</summary>
public class RecuperateSkillResource : SkillResource
{
    public float ratio = 0.5f;
    /// <summary>Shown on the healed character.</summary>
    public GameObject? effect;

    public override SkillBase GetSkill() => new RecuperateSkill(this);
}
