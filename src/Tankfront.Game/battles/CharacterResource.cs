using Tankfront.Characters;
using Tankfront.Skills;

namespace Tankfront.Battles;

/// <summary>The configuration asset of one character type.</summary>
public class CharacterResource : ScriptableObject
{
    /// <summary>Base stats; every character clones their final values.</summary>
    public CharacterData? characterData;
    public GameObject? model;
    /// <summary>HP bar height; 0 keeps the bar's own.</summary>
    public float height;
    public GameObject? hpProcessPrefab;
    public GameObject? bulletPrefab;
    /// <summary>Skills every character of this kind starts with.</summary>
    public List<SkillResource> skillResourceDefaults = new();
}
