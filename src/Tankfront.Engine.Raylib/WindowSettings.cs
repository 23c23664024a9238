namespace Tankfront.Engine.RaylibBackend;

/// <summary>How the window opens and how long it runs.</summary>
public sealed class WindowSettings
{
    public int width = Rendering.Screen.DefaultWidth;
    public int height = Rendering.Screen.DefaultHeight;
    public string title = "Tankfront";

    /// <summary>Frames to run before closing; 0 runs until the window is closed.</summary>
    public int frames;

    /// <summary>Where to write the last frame as PNG, or null.</summary>
    public string? screenshotPath;

    /// <summary>The scene loaded first.</summary>
    public int startScene;
}
