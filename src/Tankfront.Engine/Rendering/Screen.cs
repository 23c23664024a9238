namespace Tankfront.Engine.Rendering;

/// <summary>The drawing surface in pixels. The window sets it every frame; headless it stays at the portrait default.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int width { get; private set; } = DefaultWidth;
    public static int height { get; private set; } = DefaultHeight;
    public static float dpi { get; private set; } = 96f;
    public static bool fullScreen { get; set; }

    static ScreenOrientation orientationValue = ScreenOrientation.Portrait;

    /// <summary>
    /// The logical orientation. Setting it asks the window for the swapped size when its shape does
    /// not match (tall for portrait, wide for landscape); headless the size changes at once.
    /// </summary>
    public static ScreenOrientation orientation
    {
        get => orientationValue;
        set
        {
            orientationValue = value;
            bool wantTall = value is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
            var (w, h) = requestedSize ?? (width, height);
            if (w == h || (h > w) == wantTall) return;
            if (Application.isHeadless) SetSize(h, w, dpi);
            else SetResolution(h, w, fullScreen);
        }
    }

    /// <summary>The whole screen: a desktop window has no notch or rounded corners.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    /// <summary>A size the game asked for; the window applies it and clears it.</summary>
    internal static (int width, int height)? requestedSize;

    public static void SetResolution(int w, int h, bool fullscreen)
    {
        if (w <= 0 || h <= 0) return;
        requestedSize = (w, h);
        fullScreen = fullscreen;
    }

    /// <summary>Set by the host (the window each frame, a test as it needs).</summary>
    public static void SetSize(int w, int h, float dotsPerInch = 96f)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        if (dotsPerInch > 0) dpi = dotsPerInch;
    }
}
