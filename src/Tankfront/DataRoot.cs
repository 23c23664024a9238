namespace Tankfront.App;

/// <summary>
/// Where the game keeps its data: --data-dir, else TANKFRONT_DATA_DIR, else the per-user data
/// folder ($XDG_DATA_HOME/Tankfront or ~/.local/share/Tankfront; the local application data folder elsewhere).
/// </summary>
public static class DataRoot
{
    public const string EnvironmentVariable = "TANKFRONT_DATA_DIR";

    public static string Resolve(string? commandLine, Func<string, string?> env)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        string? fromEnv = env(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
        {
            // XDG: a relative XDG_DATA_HOME is invalid and must be ignored.
            string? xdg = env("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Tankfront");
            string home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", "Tankfront");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tankfront");
    }
}
