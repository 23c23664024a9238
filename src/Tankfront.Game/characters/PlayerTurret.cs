namespace Tankfront.Characters;

/// <summary>The player's turret: the target it aims at, when it has one.</summary>
public class PlayerTurret : CharacterAction
{
    public Character? target;

    public bool HasTarget => target.IsAlive();
}
