using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Characters;

/// <summary>
/// The player's attacker: in portrait it fires whenever the turret has a target; in landscape
/// while the right on-screen joystick is held.
/// </summary>
public class PlayerAttack : Attacker
{
    [NonSerialized] public Joystick? joystick;
    public PlayerTurret? playerTurret;

    /// <summary>The battle UI's right joystick; none without a battle UI.</summary>
    public virtual Joystick? JoystickController
    {
        get
        {
            var ui = UIManager.Instance;
            return ui.IsAlive() ? ui!.joystickRight.Alive() : null;
        }
    }

    /// <summary>Portrait unless the battle's UI says otherwise; no UI counts as portrait.</summary>
    public virtual bool IsPortrait
    {
        get
        {
            var ui = UIManager.Instance;
            return !ui.IsAlive() || ui!.IsPortrait;
        }
    }

    public bool ActiveAttack => playerTurret.IsAlive() && playerTurret!.HasTarget;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        Unhook();
        joystick = JoystickController;
        playerTurret = GetComponent<PlayerTurret>();
        if (!joystick.IsAlive()) return;
        joystick.onPointerUp += PointerUp;
        joystick.onPointerDown += PointerDown;
    }

    // The joystick lives with the scene, the player only for a level: leave no handlers behind.
    public override void OnDestroy() => Unhook();

    void Unhook()
    {
        if (!joystick.IsAlive()) return;
        joystick.onPointerUp -= PointerUp;
        joystick.onPointerDown -= PointerDown;
        joystick = null;
    }

    public void PointerDown() => canAttack = true;
    public void PointerUp() => canAttack = false;

    public override void Update()
    {
        if (IsPortrait) canAttack = ActiveAttack;
    }
}
