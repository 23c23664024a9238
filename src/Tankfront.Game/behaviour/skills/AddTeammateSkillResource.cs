using Tankfront.Battles;

namespace Tankfront.Skills;

/// <summary>A skill that gives its owner a companion of one kind, made from a template and a character asset.</summary>
public class AddTeammateSkillResource : ObjectSkillResource
{
    public CharacterResource? characterResource;
    public GameObject? teammatePrefab;
    public TeammateType teammateType;
}
