using System.Globalization;
using System.Text.RegularExpressions;

namespace Tankfront.Window.Tests;

/// <summary>The drive scene in the real window, driven by its scripted keyboard: the tank crosses the board and fights.</summary>
public sealed class DriveWindowTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "tankfront-drive-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TANKFRONT_DEV_DRIVE", null);
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [DisplayFact]
    public void A_scripted_drive_moves_the_tank_and_the_picture_shows_hp_bars_and_damage_numbers()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string shot = Path.Combine(dataDir, "drive.png");
        Environment.SetEnvironmentVariable("TANKFRONT_DEV_DRIVE", "1");

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", "94", "--frames", "300", "--seed", "1", "--screenshot", shot, "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(dataDir, "tankfront.log"));
        var m = Regex.Match(log, @"drive: player at (-?[\d.]+) (-?[\d.]+), (\d+) damage numbers up");
        Assert.True(m.Success, $"the drive did not report:\n{log}");
        float x = float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        float z = float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        // Start (0, -5); W then A: forward about 4.5 units, then left about 3.
        Assert.True(z > -2f && x < -1.5f, $"the tank ended at ({x}, {z})");
        Assert.True(int.Parse(m.Groups[3].Value) > 0, "no damage number was up at the end of the drive");

        var png = PngImage.Read(shot);
        int barDark = 0, bright = 0;
        for (int y = 0; y < png.Height; y++)
        {
            for (int px = 0; px < png.Width; px++)
            {
                var (r, g, b) = png.At(px, y);
                if (Near(r, g, b, 0x1E, 0x24, 0x30)) barDark++;       // the HP bars' frame
                if (r > 235 && g > 235 && b > 225) bright++;          // damage numbers and the trail
                else if (r > 235 && g > 170 && b < 120) bright++;     // critical hits' gold numbers
            }
        }
        Assert.True(barDark > 40, $"no HP bar in the picture ({barDark} frame pixels)");
        Assert.True(bright > 20, $"no damage number in the picture ({bright} bright pixels)");

        // Each bar is a frame round one filled run of its band colour, not a row of stripes, and
        // the targets' names under their bars carry a dark rim that reads on the light ground.
        var bars = Bars(png);
        Assert.True(bars.Count >= 3, $"only {bars.Count} HP bars found");
        int named = 0;
        foreach (var (x0, x1, top) in bars)
        {
            // At most six ticks cut the fill, and never into slivers; a nearly empty bar is one short run.
            var (runs, filled) = FillRuns(png, x0, x1, top + 5);
            Assert.True(runs is >= 1 and <= 7 && (runs == 1 || filled / runs >= 6), $"the bar at {x0}..{x1}, {top} is striped: {filled} px of fill in {runs} runs");
            if (NameRim(png, x0, x1, top) is ( >= 20, >= 10)) named++;
        }
        Assert.True(named >= 2, "the targets' names have no dark rim under their bars");
    }

    static bool Frame((byte r, byte g, byte b) c) => Near(c.r, c.g, c.b, 0x1E, 0x24, 0x30);

    // The bands' fill colours: small, medium and large maximum HP.
    static bool Fill((byte r, byte g, byte b) c) =>
        Near(c.r, c.g, c.b, 0x5B, 0xD4, 0x6A) || Near(c.r, c.g, c.b, 0xF2, 0xC1, 0x4E) || Near(c.r, c.g, c.b, 0xE8, 0x60, 0x4C);

    /// <summary>Bars by their frame's top rim: a row with a long run of the frame colour, none just above, no rim shortly above.</summary>
    static List<(int x0, int x1, int y)> Bars(PngImage png)
    {
        var found = new List<(int, int, int)>();
        for (int y = 1; y < png.Height - 8; y++)
        {
            int run = 0;
            for (int x = 0; x <= png.Width; x++)
            {
                if (x < png.Width && Frame(png.At(x, y)))
                {
                    run++;
                    continue;
                }
                if (run >= 40 && !Frame(png.At(x - run / 2, y - 1)) && !BelowRim(found, x - run / 2, y)) found.Add((x - run, x - 1, y));
                run = 0;
            }
        }
        return found;
    }

    // The bottom rim of a bar lies a few rows under its top rim.
    static bool BelowRim(List<(int x0, int x1, int y)> rims, int x, int y)
    {
        foreach (var (x0, x1, top) in rims)
            if (x >= x0 && x <= x1 && y - top < 16) return true;
        return false;
    }

    static (int runs, int filled) FillRuns(PngImage png, int x0, int x1, int y)
    {
        int runs = 0, filled = 0;
        bool inRun = false;
        for (int x = x0; x <= x1; x++)
        {
            bool fill = Fill(png.At(x, y));
            if (fill && !inRun) runs++;
            if (fill) filled++;
            inRun = fill;
        }
        return (runs, filled);
    }

    static (int rim, int letters) NameRim(PngImage png, int x0, int x1, int top)
    {
        int rim = 0, letters = 0;
        for (int y = top + 16; y < Math.Min(png.Height, top + 50); y++)
            for (int x = Math.Max(0, x0 - 10); x < Math.Min(png.Width, x1 + 10); x++)
            {
                var (r, g, b) = png.At(x, y);
                if (Math.Abs(r - 0x1F) < 24 && Math.Abs(g - 0x3B) < 24 && Math.Abs(b - 0x73) < 24) rim++;
                if (r > 235 && g > 235 && b > 235) letters++;
            }
        return (rim, letters);
    }

    static bool Near(int r, int g, int b, int r0, int g0, int b0) =>
        Math.Abs(r - r0) < 14 && Math.Abs(g - g0) < 14 && Math.Abs(b - b0) < 14;
}
