namespace Tankfront.Skills;

/// <summary>The kinds of companions a skill can add and teammate skills can reach.</summary>
public enum TeammateType
{
    Drone = 0,
    Mine = 1,
}
