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

    /// <summary>
    /// A data folder of a player who has been here before: the first start's privacy statement is
    /// accepted, and the daily timers read this machine's clock (no time host), so a seeded run
    /// replays exactly. <paramref name="ints"/> adds stored integers ("name": value, ...).
    /// </summary>
    public static string ReturningPlayer(string data, string ints = "")
    {
        Directory.CreateDirectory(data);
        string more = ints.Length == 0 ? "" : ", " + ints;
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ \"format\": 1, \"int\": { \"PrivacyStatement\": 1" + more + " }, \"float\": {}, \"string\": {} }");
        if (!File.Exists(Path.Combine(data, "settings.json"))) File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"timeHost\": \"\" }");
        return data;
    }
}
