/*
 * Runs the real game under written pointer and key scripts and judges each run by what it leaves
 * on disk: log, preferences, analytics and last picture. Each test writes its script into its own
 * temporary folder, gives the game a data folder inside it, and calls AssertRan before it reads
 * any other result. The replay test compares runs with one another, so no expected bytes are
 * stored.
 */
namespace Tankfront.Window.Tests;

/// <summary>
/// What a script can drive and how faithfully it replays: quoted names and typed text reach the
/// screens, and one seed gives one run, down to the saved bytes and the last picture.
/// </summary>
public sealed class ScriptReplayWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-replay-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// File.WriteAllText does not create folders, so this one must exist before Write is called.
    /// </summary>
    public ScriptReplayWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A locked file or a denied delete leaves the folder behind instead of failing the test.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Write(string name, string text)
    {
        string path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The exit code is checked first, so a failed run reports the game's output; a run that exits
    /// with 0 still fails if its log mentions a script line.
    /// </summary>
    static void AssertRan(GameProcess.Result run, string data)
    {
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("script line", File.ReadAllText(Path.Combine(data, "tankfront.log")));
    }

    [DisplayFact]
    public void A_script_types_a_name_and_clicks_a_button_whose_name_has_spaces()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string data = GameProcess.TutorialDone(Path.Combine(dir, "data"));
        string script = Write("name.txt", """
            at 1.0 click Name
            at 1.2 key Backspace down
            at 2.0 key Backspace up
            at 2.1 type "Ace  Rookie"
            at 2.3 key Return down
            at 2.4 key Return up
            at 2.6 key F1 down
            at 2.7 key F1 up
            at 3.0 click "+1000 EXP"
            at 3.4 quit
            """);

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "400", "--seed", "1", "--script", script, "--data-dir", data);

        AssertRan(run, data);
        string prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        // Backspace is held from 1.2 to 2.0 before the typing; the match from quote to quote fails
        // if old text remains or the double space shrinks to one.
        Assert.Contains("\"PLAYER_NAME\": \"Ace  Rookie\"", prefs);
        Assert.Contains("\"PLAYER_LEVEL\": 1", prefs);
    }

    [DisplayFact]
    public void One_seed_replays_a_counted_run_byte_for_byte_and_another_seed_does_not()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        // The home screen's battle button, the arena, then a drive among the computer tanks.
        string script = Write("drive.txt", """
            at 1.2 click 270 830
            at 2.2 click 420 290
            at 3.5 key W down
            at 5.0 key D down
            at 5.6 key D up
            at 7.5 key W up
            """);
        // Runs 0 and 1 share seed 5 and must match; run 2 must end on another picture.
        string[] seeds = ["5", "5", "6"];
        var runs = new Task<GameProcess.Result>[seeds.Length];
        for (int i = 0; i < seeds.Length; i++)
        {
            // The runs overlap in time, so each needs its own data folder and picture path.
            string data = GameProcess.TutorialDone(Path.Combine(dir, "run" + i)), shot = Path.Combine(dir, $"run{i}.png"), seed = seeds[i];
            runs[i] = Task.Run(() => GameProcess.Run(TimeSpan.FromSeconds(180),
                "--frames", "480", "--seed", seed, "--script", script, "--data-dir", data, "--screenshot", shot));
        }
        Task.WaitAll(runs);
        for (int i = 0; i < seeds.Length; i++) AssertRan(runs[i].Result, Path.Combine(dir, "run" + i));

        byte[] Bytes(string name) => File.ReadAllBytes(Path.Combine(dir, name));
        // Without a started battle, equal files would prove nothing about replaying one.
        Assert.Contains("\"level_start\"", File.ReadAllText(Path.Combine(dir, "run0", "analytics.jsonl")));
        Assert.Equal(Bytes("run0/prefs.json"), Bytes("run1/prefs.json"));
        Assert.Equal(Bytes("run0/analytics.jsonl"), Bytes("run1/analytics.jsonl"));
        Assert.True(Bytes("run0.png").AsSpan().SequenceEqual(Bytes("run1.png")), "one seed ended on two different pictures");
        Assert.False(Bytes("run0.png").AsSpan().SequenceEqual(Bytes("run2.png")), "another seed ended on the same picture: the seed does not reach the battle");
    }
}
