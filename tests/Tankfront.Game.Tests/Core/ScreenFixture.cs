using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Core;

/// <summary>A portrait 1080x1920 screen with a canvas holding the popup stack, an event system, and pointer helpers in screen pixels.</summary>
public class ScreenFixture : CoreFixture
{
    public ScreenFixture() : this(1080, 1920) { }

    protected ScreenFixture(int width, int height)
    {
        // Clicks stay silent here: the sound catalogue is cached past the end of a test's engine.
        RippleButton.PlaySoundButtonClick = null;
        Screen.SetSize(width, height);
        Screen.orientation = width >= height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        Canvas = ScreenKit.ScreenCanvas("Canvas", 10);
        var stackRect = ScreenKit.Fill(Canvas, "Stack");
        Stack = stackRect.gameObject.AddComponent<StackUI>();
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        Input.Feed.SetMousePosition(new Vector2(-50, -50));
        Host.Step();
    }

    public Canvas Canvas { get; }
    public StackUI Stack { get; }
    public EventSystem Events { get; }

    public override void Dispose()
    {
        Input.Feed.PointerUp();
        RippleButton.PlaySoundButtonClick = RippleButton.DefaultClickSound;
        Time.timeScale = 1;
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        Screen.orientation = ScreenOrientation.Portrait;
        base.Dispose();
    }

    /// <summary>The screen pixel at the centre of a UI object (a root overlay canvas works in screen pixels).</summary>
    public static Vector2 CentreOf(Component c)
    {
        var corners = new Vector3[4];
        c.gameObject.GetOrAddRectTransform().GetWorldCorners(corners);
        var mid = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(mid.X, mid.Y);
    }

    public void Press(Vector2 at)
    {
        Input.Feed.PointerDown(at);
        Host.Step();
    }

    public void Release()
    {
        Input.Feed.PointerUp();
        Host.Step();
    }

    public void Click(Component c)
    {
        Press(CentreOf(c));
        Release();
    }
}
