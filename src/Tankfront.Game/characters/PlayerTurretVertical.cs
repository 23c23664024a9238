namespace Tankfront.Characters;

/// <summary>The portrait variant of the player's turret.</summary>
public class PlayerTurretVertical : CharacterAction
{
    public Character? target;

    public bool HasTarget => target.IsAlive();
}
