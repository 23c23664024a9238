using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>The portrait-only player mover: the same driving, always from the drag joystick.</summary>
public class PlayerMoverVertical : PlayerMover
{
    public override MouseJoystick? JoystickController
    {
        get
        {
            var ui = UIManager.Instance;
            return ui.IsAlive() ? ui!.joystickMiddle as MouseJoystick : null;
        }
    }
}
