using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>A skill that places a copy of a template on each listed mount point of the character's model.</summary>
public class ObjectSkillResource : SkillResource
{
    /// <summary>Its root carries an <see cref="ObjectSkillActive"/>.</summary>
    public GameObject? skillPrefab;
    public List<ModelPosition.Type> positionTypes = new();

    public override SkillBase GetSkill() => new ObjectSkill(this);
}
