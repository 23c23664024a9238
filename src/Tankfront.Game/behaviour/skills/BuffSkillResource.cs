namespace Tankfront.Skills;

/// <summary>A plain skill that changes one stat of its holder by <see cref="value"/> for as long as it is held.</summary>
public abstract class BuffSkillResource : SkillResource
{
    public float value;
}
