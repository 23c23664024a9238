using Tankfront.Engine.Storage;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Timing;
using Tankfront.Engine.RaylibBackend;

namespace Tankfront.App;

public static class Program
{
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Tankfront: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }
        if (options.help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        StartupWarmUp.Start();
        try
        {
            return Start(options);
        }
        finally
        {
            // A start refused early must not end while the display check is inside the GL driver.
            RaylibWindow.SettleDisplayCheck();
        }
    }

    static int Start(LaunchOptions options)
    {
        Tankfront.Dev.DevScript? script = null;
        if (options.script is not null)
        {
            try
            {
                script = Tankfront.Dev.DevScript.Load(options.script);
            }
            catch (FormatException e)
            {
                Console.Error.WriteLine($"Tankfront: {e.Message}");
                Console.Error.WriteLine("script steps:");
                Console.Error.WriteLine(Tankfront.Dev.DevScript.Usage);
                return ExitUsage;
            }
        }

        // --data-dir, else TANKFRONT_DATA_DIR, else the per-user data folder.
        string dataRoot = options.dataDir is { Length: > 0 } dir ? Path.GetFullPath(dir) : DataFolder.Resolve().Root;
        try
        {
            Directory.CreateDirectory(dataRoot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tankfront: cannot use the data folder {dataRoot}: {e.Message}");
            return ExitUsage;
        }
        Debug.OpenLogFile(Path.Combine(dataRoot, "tankfront.log"));
        Debug.Log($"Tankfront starting; data folder {dataRoot}");

        // Play draws from the clock; a given seed (with --frames) makes a run replay exactly, so
        // its wall clock too starts at one fixed moment and moves with the frames.
        int seed = options.seed ?? Environment.TickCount;
        var host = EngineHost.Create(dataRoot, seed);
        if (options.seed is not null) DeviceClock.Provider = new FrameClock(host.Context, FrameClock.DefaultStart);
        Debug.Log($"random seed {seed}");
        StartupWarmUp.ContentRegistered();
        int code = Play(host, options, script);
        // Whatever fails while closing (a full disk under the preferences or the log) is logged;
        // the exit code stays the game's own.
        Closing.Step("the preferences", host.Dispose);
        Debug.Log($"Tankfront exiting with code {code}");
        Debug.CloseLogFile();
        return code;
    }

    static int Play(EngineHost host, LaunchOptions options, Tankfront.Dev.DevScript? script)
    {
        SceneCatalog.RegisterAll(host.Scenes);
        if (!host.Scenes.IsRegistered(options.scene))
        {
            Console.Error.WriteLine($"Tankfront: there is no scene {options.scene}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }

        // A window size chooses the orientation that battles are played in, as the O key does.
        if (options.sizeGiven) Tankfront.Core.Settings.IsPortrait = options.height >= options.width;
        // Started straight in the battle, the game plays the mode the home screen would have chosen.
        if (options.scene == SceneCatalog.Battle)
            Tankfront.Battles.GameResource.Instance.currentBattleModeResource = Tankfront.GameScenes.HomeScene.DefaultMode;
        if (script is not null) Tankfront.Dev.DevScriptRunner.Start(script);

        var settings = new WindowSettings
        {
            width = options.width,
            height = options.height,
            frames = options.frames,
            screenshotPath = options.screenshot is null ? null : Path.GetFullPath(options.screenshot),
            startScene = options.scene,
        };
        return RaylibWindow.Run(host.Context, settings);
    }
}
