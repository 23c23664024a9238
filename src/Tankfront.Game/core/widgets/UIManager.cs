using Tankfront.Characters;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>
/// The battle's orientation manager: switches the screen between portrait and landscape, the
/// canvas's reference size and which sticks show, then refits the camera and canvas. The battle's
/// controls find the sticks and the orientation flag here.
/// </summary>
public class UIManager : Manager
{
    static readonly ContextLocal<UIManager> instance = new();

    /// <summary>True for portrait; raised on every switch.</summary>
    public event Action<bool>? OrientationChanged;

    public Joystick? joystickLeft;
    public Joystick? joystickRight;
    /// <summary>The portrait layout's drag stick.</summary>
    public Behaviour? joystickMiddle;
    public CameraController? cameraController;
    public ReScaleCanvas? reScaleCanvas;
    public CanvasScaler? canvasScaler;
    public Vector2 portrait = new(1440, 2560);
    public Vector2 landscape = new(2560, 1440);

    public static UIManager? Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept;
            var gm = GameManager.Instance;
            kept = !gm.IsAlive() ? null : gm.GetManager<UIManager>() as UIManager;
            instance.Value = kept;
            return kept.IsAlive() ? kept : null;
        }
    }

    public bool IsPortrait
    {
        get => Settings.IsPortrait;
        set => Settings.IsPortrait = value;
    }

    public void SetActiveJoystick(bool isPortrait)
    {
        if (joystickLeft.IsAlive()) joystickLeft!.gameObject.SetActive(!isPortrait);
        if (joystickRight.IsAlive()) joystickRight!.gameObject.SetActive(!isPortrait);
        if (joystickMiddle.IsAlive()) joystickMiddle!.gameObject.SetActive(isPortrait);
    }

    public void SetOrientation(bool isPortrait)
    {
        Screen.orientation = isPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        OrientationChanged?.Invoke(isPortrait);
        if (canvasScaler.IsAlive()) canvasScaler!.referenceResolution = isPortrait ? portrait : landscape;
        SetActiveJoystick(isPortrait);
        StartCoroutine(Refits());
    }

    /// <summary>For the battle screen's orientation button (and the desktop's orientation key).</summary>
    public void OnOrientationChange()
    {
        IsPortrait = !IsPortrait;
        SetOrientation(IsPortrait);
    }

    public override void Lose() => base.Lose();

    public override void Win() => base.Win();

    // The window takes a moment to settle after turning; refit at 0.25, 0.5, 0.75 and 1 s.
    IEnumerator<object?> Refits()
    {
        for (int i = 0; i < 4; i++)
        {
            yield return new WaitForSeconds(0.25f);
            // The follow camera sizes its view from the attack range and the orientation.
            if (cameraController.IsAlive()) cameraController!.OnAttackRangeChanged(default);
            if (reScaleCanvas.IsAlive()) reScaleCanvas!.ReScale();
        }
    }
}
