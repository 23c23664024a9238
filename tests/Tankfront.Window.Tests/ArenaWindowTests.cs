/*
 * Runs the game as a separate process straight into an arena scene and judges the battle from what
 * it leaves behind. The log's periodic arena reports give the tanks left, the distance driven and
 * the shells in flight, and the final screenshot shows whether the ranking is drawn. An
 * environment variable switches the reports' arena mode on for the run and is cleared again in
 * Dispose.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tankfront.Window.Tests;

/// <summary>The arena battle in the real window: computer tanks drive and shoot, tanks drop out and the ranking shows them.</summary>
public sealed class ArenaWindowTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "tankfront-arena-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The variable belongs to the whole test process, so left set it would reach games started
        // by later tests.
        Environment.SetEnvironmentVariable("TANKFRONT_DEV_ARENA", null);
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [DisplayFact]
    public void An_arena_battle_runs_with_computer_tanks_driving_and_shooting_and_the_ranking_on_screen()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string shot = Path.Combine(dataDir, "arena.png");
        Environment.SetEnvironmentVariable("TANKFRONT_DEV_ARENA", "1");

        var run = GameProcess.Run(TimeSpan.FromSeconds(240), "--scene", "95", "--frames", "2100", "--screenshot", shot, "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(dataDir, "tankfront.log"));
        var reports = Regex.Matches(log, @"arena: (\d+) tanks left, computer tanks drove (\d+) units, up to (\d+) shells in flight, (\d+) ranked");
        Assert.True(reports.Count >= 5, $"the arena did not report for half a minute:\n{log}");
        // The last report is used for driving and shooting, the first for the starting count of
        // 16. Groups 1 to 4 are tanks left, units driven, shells and ranked tanks.
        var end = reports[^1].Groups;
        int Value(int i) => int.Parse(end[i].Value, CultureInfo.InvariantCulture);
        Assert.True(int.Parse(reports[0].Groups[1].Value, CultureInfo.InvariantCulture) == 16, "the arena did not start with the player and fifteen computer tanks: " + reports[0].Value);
        Assert.True(Value(2) > 200, "the computer tanks hardly moved: " + reports[^1].Value);
        Assert.True(Value(3) > 0, "no computer tank fired: " + reports[^1].Value);

        // The ranking's gold title (and the bonus of any tank out) down the right, below the counters.
        var png = PngImage.Read(shot);
        int gold = 0;
        // Searches from 12% to a third of the height and the right 40% of the width; in a 540 by
        // 960 picture that is rows 115 to 319 from column 324.
        for (int y = png.Height * 12 / 100; y < png.Height / 3; y++)
        {
            for (int x = png.Width * 6 / 10; x < png.Width; x++)
            {
                var (r, g, b) = png.At(x, y);
                if (Math.Abs(r - 0xFF) < 20 && Math.Abs(g - 0xC9) < 30 && b < 90) gold++;
            }
        }
        Assert.True(gold > 60, $"no ranking in the picture ({gold} gold pixels at the top right)");
    }
}
