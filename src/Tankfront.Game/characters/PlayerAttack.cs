namespace Tankfront.Characters;

/// <summary>
/// The player's attacker: in portrait it fires whenever the turret has a target; in landscape
/// while the right on-screen joystick is held.
/// </summary>
public class PlayerAttack : Attacker
{
    public PlayerTurret? playerTurret;

    /// <summary>Portrait unless the battle's UI says otherwise; no UI counts as portrait.</summary>
    public virtual bool IsPortrait => true;

    public bool ActiveAttack => playerTurret.IsAlive() && playerTurret!.HasTarget;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        playerTurret = GetComponent<PlayerTurret>();
    }

    public void PointerDown() => canAttack = true;
    public void PointerUp() => canAttack = false;

    public override void Update()
    {
        if (IsPortrait) canAttack = ActiveAttack;
    }
}
