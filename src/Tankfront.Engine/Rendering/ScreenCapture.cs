namespace Tankfront.Engine.Rendering;

/// <summary>PNG captures of the window, written by the backend once the frame is drawn.</summary>
public static class ScreenCapture
{
    /// <summary>Raised by the backend with the full path of each file written.</summary>
    public static event Action<string>? captured;

    /// <summary>Queues a capture of this frame. A relative name is placed in the game's data folder.</summary>
    public static void CaptureScreenshot(string filename, int superSize = 1)
    {
        if (string.IsNullOrWhiteSpace(filename)) return;
        string path = Path.IsPathRooted(filename) ? filename : Path.Combine(Application.persistentDataPath, filename);
        RenderWorld.Current.captures.Add((path, Math.Max(1, superSize)));
    }

    internal static void RaiseCaptured(string path) => captured?.Invoke(path);
}
