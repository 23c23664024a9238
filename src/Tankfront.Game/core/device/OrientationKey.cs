using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>
/// The desktop's way to turn the phone: a key flips the stored orientation. In battle the
/// orientation manager does the switch; elsewhere the screen is turned directly.
/// </summary>
public class OrientationKey : Behaviour
{
    public KeyCode key = KeyCode.O;

    /// <summary>Puts the screen in the stored orientation when the scene starts.</summary>
    public override void Start() => Apply(Settings.IsPortrait);

    public override void Update()
    {
        if (!Input.GetKeyDown(key)) return;
        var manager = UIManager.Instance;
        if (manager.IsAlive())
        {
            manager!.OnOrientationChange();
            return;
        }
        Settings.IsPortrait = !Settings.IsPortrait;
        Apply(Settings.IsPortrait);
    }

    static void Apply(bool portrait)
    {
        // Set even when it reads the same: the window may have opened in the other shape.
        Screen.orientation = portrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        var canvases = FindObjectsOfType<ReScaleCanvas>();
        for (int i = 0; i < canvases.Length; i++) canvases[i].SureRescale();
    }
}
