namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Looks for somewhere to play sound before the audio library is asked to open a device: on a
/// Linux machine without a sound card or sound server the library's search prints dozens of lines
/// of native errors, where one line saying the game runs silent is all a player needs.
/// </summary>
internal static class AudioProbe
{
    /// <summary>Null when an output device can be tried, else why not.</summary>
    public static string? Problem() => OperatingSystem.IsLinux()
        ? Problem("/dev/snd", Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), Environment.GetEnvironmentVariable("PULSE_SERVER"))
        : null;

    /// <summary>The Linux rule: a sound server's socket, or a card's playback device.</summary>
    internal static string? Problem(string soundDevices, string? runtimeDir, string? pulseServer)
    {
        if (!string.IsNullOrEmpty(pulseServer)) return null;
        if (!string.IsNullOrEmpty(runtimeDir) &&
            (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return null;
        if (HasPlayback(soundDevices)) return null;
        return "no sound card and no sound server found";
    }

    // ALSA names playback devices pcmC<card>D<device>p (a trailing c is a capture device).
    static bool HasPlayback(string soundDevices)
    {
        try
        {
            foreach (string path in Directory.EnumerateFiles(soundDevices, "pcmC*p"))
                if (Path.GetFileName(path).Contains('D')) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }
}
