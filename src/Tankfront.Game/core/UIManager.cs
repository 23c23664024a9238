using Tankfront.Characters;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>
/// Minimal orientation manager: where the battle's controls find the joysticks and the orientation
/// flag. The full manager (orientation switching and canvas refits) replaces this.
/// </summary>
public class UIManager : Manager
{
    static UIManager? instance;

    public Joystick? joystickLeft;
    public Joystick? joystickRight;
    public MouseJoystick? joystickMiddle;

    /// <summary>The battle's orientation manager, or null when the game manager lists none.</summary>
    public static UIManager? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            var manager = GameManager.Instance;
            instance = manager.IsAlive() ? manager!.GetManager<UIManager>() as UIManager : null;
            return instance;
        }
    }

    public bool IsPortrait
    {
        get => Settings.IsPortrait;
        set => Settings.IsPortrait = value;
    }

    /// <summary>The two sticks in landscape, the drag joystick in portrait.</summary>
    public void SetActiveJoystick(bool isPortrait)
    {
        if (joystickLeft.IsAlive()) joystickLeft!.gameObject.SetActive(!isPortrait);
        if (joystickRight.IsAlive()) joystickRight!.gameObject.SetActive(!isPortrait);
        if (joystickMiddle.IsAlive()) joystickMiddle!.gameObject.SetActive(isPortrait);
    }
}
