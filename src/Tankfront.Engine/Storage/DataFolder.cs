namespace Tankfront.Engine.Storage;

/// <summary>
/// Where the game keeps its data on this machine: the preferences file, the settings,
/// analytics and log files at the root, and the application's own files under files/.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "TANKFRONT_DATA_DIR";
    public const string CommandLineOption = "--data-dir";
    const string AppFolderName = "Tankfront";

    public DataFolder(string root)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("The data folder needs a path.", nameof(root));
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    public string PrefsPath => Path.Combine(Root, PreferencesStore.FileName);

    /// <summary>The application data directory the game may list and clear; the preferences never live here.</summary>
    public string FilesPath => Path.Combine(Root, "files");

    public string SettingsPath => Path.Combine(Root, "settings.json");

    public string AnalyticsPath => Path.Combine(Root, "analytics.jsonl");

    public string LogPath => Path.Combine(Root, "tankfront.log");

    /// <summary>Creates the root and files/ when missing.</summary>
    public DataFolder EnsureCreated()
    {
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(FilesPath);
        return this;
    }

    /// <summary>
    /// The data folder for this run: the --data-dir option, else TANKFRONT_DATA_DIR, else the
    /// per-user data folder of the platform.
    /// </summary>
    public static DataFolder Resolve(IReadOnlyList<string>? args = null) => Resolve(args, Environment.GetEnvironmentVariable);

    internal static DataFolder Resolve(IReadOnlyList<string>? args, Func<string, string?> environment)
    {
        string? fromArgs = args is null ? null : FindOption(args);
        if (!string.IsNullOrWhiteSpace(fromArgs)) return new DataFolder(fromArgs);
        string? fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return new DataFolder(fromEnv);
        return new DataFolder(DefaultRoot(environment));
    }

    /// <summary>The value of "--data-dir DIR" or "--data-dir=DIR", or null.</summary>
    public static string? FindOption(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a == CommandLineOption) return i + 1 < args.Count ? args[i + 1] : null;
            if (a.StartsWith(CommandLineOption + "=", StringComparison.Ordinal)) return a[(CommandLineOption.Length + 1)..];
        }
        return null;
    }

    /// <summary>XDG data home on Linux; the local application data folder elsewhere.</summary>
    public static string DefaultRoot() => DefaultRoot(Environment.GetEnvironmentVariable);

    internal static string DefaultRoot(Func<string, string?> environment)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? xdg = environment("XDG_DATA_HOME");
            // The XDG rules say a relative value is invalid and must be ignored.
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
            string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(local, AppFolderName);
    }

    public override string ToString() => Root;
}
