/*
 * Holds the game's process-wide state as static members. Paths and isPlaying are answered from the
 * current EngineContext, while the other values are plain statics that outlive it. Quit and
 * OpenURL do not act on the process themselves: one raises a flag to be polled, the other hands
 * the address to UrlOpener or the log.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Headless,
}

/// <summary>Process-level facts and switches of the running game.</summary>
public static class Application
{
    static EngineContext C => EngineContext.Current;

    /// <summary>The game's own application data folder ("files" in the data root).</summary>
    public static string persistentDataPath
    {
        get
        {
            var path = Path.Combine(C.DataRoot, "files");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public static string dataRoot => C.DataRoot;

    public static int targetFrameRate { get; set; } = 60;

    public static bool isPlaying => EngineContext.HasCurrent;

    public static bool isHeadless { get; set; } = true;

    public static bool isFocused { get; internal set; } = true;

    public static bool runInBackground { get; set; } = true;

    public static string version => "1.0.0";

    /// <summary>
    /// Headless wins over the operating system, and isHeadless starts true, so it must be cleared
    /// before this names a desktop.
    /// </summary>
    public static RuntimePlatform platform =>
        isHeadless ? RuntimePlatform.Headless
        : OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static bool isMobilePlatform => false;

    /// <summary>Set by the host: what opening an address does (the window asks the desktop; headless logs).</summary>
    public static Action<string>? UrlOpener { get; set; }

    public static bool quitRequested { get; private set; }

    public static void OpenURL(string url)
    {
        // Relative or malformed text fails to parse, and other schemes such as file: are refused
        // before UrlOpener sees them.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != "mailto"))
        {
            Debug.LogWarning($"not opening \"{url}\": only web and mail addresses are opened");
            return;
        }
        if (UrlOpener is null) Debug.Log($"open address: {uri}");
        else UrlOpener(uri.ToString());
    }

    public static void Quit()
    {
        quitRequested = true;
    }

    internal static void ResetForNewContext()
    {
        // Settings such as the frame rate, headless mode and UrlOpener are left alone and carry
        // over to the next context.
        quitRequested = false;
        isFocused = true;
    }
}
