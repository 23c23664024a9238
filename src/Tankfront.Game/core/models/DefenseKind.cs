namespace Tankfront.Core;

/// <summary>The looks of the player's defenses, by the gun they carry.</summary>
public enum DefenseKind
{
    Gatling,
    Cannon,
    Rifle,
}
