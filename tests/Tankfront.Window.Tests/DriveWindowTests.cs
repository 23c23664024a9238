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

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", "94", "--frames", "300", "--screenshot", shot, "--data-dir", dataDir);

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
    }

    static bool Near(int r, int g, int b, int r0, int g0, int b0) =>
        Math.Abs(r - r0) < 14 && Math.Abs(g - g0) < 14 && Math.Abs(b - b0) < 14;
}
