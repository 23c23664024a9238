using System.Diagnostics;
using System.Text;

namespace Tankfront.Window.Tests;

/// <summary>Starts the built game as a player would, and collects what it prints.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output);

    /// <summary>The game's own build output, next to its assets and native libraries.</summary>
    public static string GameDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        string configuration = dir.Parent?.Name ?? "Debug"; // .../bin/<configuration>/<framework>/
        string framework = dir.Name;
        for (var d = dir; d is not null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Tankfront.slnx"))) continue;
            string dll = Path.Combine(d.FullName, "src", "Tankfront", "bin", configuration, framework, "Tankfront.dll");
            if (File.Exists(dll)) return dll;
            throw new FileNotFoundException($"the game is not built at {dll}");
        }
        throw new DirectoryNotFoundException($"no Tankfront.slnx above {AppContext.BaseDirectory}");
    }

    public static Result Run(TimeSpan timeout, params string[] args) => Run(timeout, new Dictionary<string, string?>(), args);

    /// <summary>As <see cref="Run(TimeSpan, string[])"/>, with environment variables set (a null value removes one).</summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        string dll = GameDll();
        var psi = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = Path.GetDirectoryName(dll)!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var output = new StringBuilder();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s:\n{output}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, output.ToString());
    }

    /// <summary>The level a mode's stored progress record is on.</summary>
    public static int StoredLevel(string data, string key)
    {
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        using var record = System.Text.Json.JsonDocument.Parse(prefs.RootElement.GetProperty("string").GetProperty(key).GetString()!);
        return record.RootElement.GetProperty("level").GetInt32();
    }

    /// <summary>
    /// Makes <paramref name="data"/> the data folder of a returning player: the tutorial played to its
    /// end (so the home screen's battle button opens the modes) and the first start's privacy statement
    /// accepted; the daily timers read this machine's clock (no time host), so a seeded run replays
    /// exactly. <paramref name="moreInts"/> adds whole-number preferences as JSON members (<c>"KEY": 0</c>).
    /// </summary>
    public static string TutorialDone(string data, string moreInts = "")
    {
        Directory.CreateDirectory(data);
        string ints = "\"TUTORIAL\": 1, \"PrivacyStatement\": 1" + (moreInts.Length > 0 ? ", " + moreInts : "");
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ \"format\": 1, \"int\": { " + ints + " }, \"float\": {}, \"string\": {} }");
        if (!File.Exists(Path.Combine(data, "settings.json"))) File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"timeHost\": \"\" }");
        return data;
    }
}
