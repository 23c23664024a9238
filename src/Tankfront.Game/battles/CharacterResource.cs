using Tankfront.Characters;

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
}
