namespace Tankfront.Characters;

/// <summary>An attacker that fires whenever the portrait turret has a target. Not the player's attacker.</summary>
public class PlayerAttackVertical : Attacker
{
    public PlayerTurretVertical? playerTurret;

    public bool ActiveAttack => playerTurret.IsAlive() && playerTurret!.HasTarget;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        playerTurret = GetComponent<PlayerTurretVertical>();
    }

    public override void Update() => canAttack = ActiveAttack;
}
