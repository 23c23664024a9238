using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// The size in pixels of the screen the canvases fill. The window sets it every frame; headless
/// runs keep the portrait phone size unless a test sets another.
/// </summary>
public static class UiScreen
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;

    public static int width => System(out var s) ? s.screenWidth : DefaultWidth;
    public static int height => System(out var s) ? s.screenHeight : DefaultHeight;

    public static void SetSize(int width, int height)
    {
        var s = UiSystem.Current;
        s.screenWidth = Math.Max(1, width);
        s.screenHeight = Math.Max(1, height);
    }

    static bool System(out UiSystem s)
    {
        if (!EngineContext.HasCurrent) { s = null!; return false; }
        s = UiSystem.Current;
        return true;
    }
}
