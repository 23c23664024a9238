namespace Tankfront.Skills;

/// <summary>Every <see cref="loopTime"/> seconds a damage boost of <see cref="ratio"/> (an added percentage) for <see cref="duration"/> seconds.</summary>
public class BuffAttackWithTimeSkillResource : ObjectSkillResource
{
    public float loopTime = 10f;
    public float duration = 5f;
    public float ratio = 1f;
}
