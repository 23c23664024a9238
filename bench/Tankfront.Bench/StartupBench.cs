using System.Diagnostics;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Tankfront.Bench;

/// <summary>
/// Start-up time: the built game started again and again to its first drawn frame of the home
/// screen (its log gives the time since the process started), each start paired with a bare
/// Raylib process of the same runtime opening a window of the same size and drawing one frame.
/// Every start after the first reuses one data folder, as a player's second start does.
/// Run: dotnet run -c Release --project bench/Tankfront.Bench -- startup [pairs] [game executable]
/// (build the game first: dotnet build -c Release src/Tankfront; or name a published release,
/// e.g. dotnet publish src/Tankfront -c Release -r linux-x64 -o /tmp/tankfront, then /tmp/tankfront/Tankfront)
/// </summary>
public static partial class StartupBench
{
    const int Width = 540, Height = 960;

    public static int Run(string[] args)
    {
        int pairs = args.Length > 0 && int.TryParse(args[0], out int p) && p > 0 ? p : 7;
        string? game = args.Length > 1 ? args[1] : FindGame();
        if (game is null || !File.Exists(game))
        {
            Console.Error.WriteLine($"startup bench: no game at {game ?? "src/Tankfront/bin/Release"}; build it first (dotnet build -c Release src/Tankfront)");
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), "tankfront-startup-bench-" + Guid.NewGuid().ToString("N"));
        double first = GameStart(game, data);
        Console.WriteLine($"  first start (new data folder): {first:0} ms");
        var games = new List<double>();
        var bares = new List<double>();
        for (int i = 0; i < pairs; i++)
        {
            // Swapped every other pair, so neither side always runs on the warmer machine.
            double b = i % 2 == 1 ? BareStart() : double.NaN;
            double g = GameStart(game, data);
            if (double.IsNaN(b)) b = BareStart();
            if (double.IsNaN(g) || double.IsNaN(b))
            {
                Console.WriteLine($"  pair {i + 1}: a start did not reach its first frame; the pair is left out");
                continue;
            }
            games.Add(g);
            bares.Add(b);
            Console.WriteLine($"  pair {i + 1}: game {g:0} ms, bare {b:0} ms");
        }
        double gm = FrameSamples.MedianOf(games), bm = FrameSamples.MedianOf(bares);
        Console.WriteLine($"start to the first drawn frame, {pairs} pairs, medians: game {gm:0} ms, bare Raylib process {bm:0} ms, ratio {gm / bm:0.00}");
        return 0;
    }

    /// <summary>The bare side: this process opens the window, draws one frame and prints the time since it started.</summary>
    public static int BareFirstFrame()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "Bare Raylib");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        Raylib.EndDrawing();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"first frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started");
        Raylib.CloseWindow();
        return 0;
    }

    static double GameStart(string game, string data)
    {
        Start(game, $"--data-dir \"{data}\" --frames 1", out _);
        string file = Path.Combine(data, "tankfront.log");
        if (!File.Exists(file)) return double.NaN;
        var log = File.ReadAllText(file);
        var all = FirstFrame().Matches(log);
        return all.Count == 0 ? double.NaN : double.Parse(all[^1].Groups[1].Value);
    }

    static double BareStart()
    {
        string self = Environment.ProcessPath!;
        string arguments = self.EndsWith("dotnet", StringComparison.Ordinal) ? $"\"{typeof(StartupBench).Assembly.Location}\" bare-first-frame" : "bare-first-frame";
        Start(self, arguments, out string output);
        var m = FirstFrame().Match(output);
        return m.Success ? double.Parse(m.Groups[1].Value) : double.NaN;
    }

    static void Start(string file, string arguments, out string output)
    {
        var info = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = stderr.Result;
    }

    /// <summary>The built game next to this repository's bench: src/Tankfront/bin/Release/net10.0/Tankfront.</summary>
    static string? FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Tankfront.slnx"))) continue;
            string exe = Path.Combine(dir.FullName, "src", "Tankfront", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "Tankfront.exe" : "Tankfront");
            return File.Exists(exe) ? exe : null;
        }
        return null;
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrame();
}
