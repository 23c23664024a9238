namespace Tankfront.Window.Tests;

/// <summary>The real game in a real window: it opens, runs its frames, draws a lit scene and writes it out.</summary>
public sealed class GameWindowTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "tankfront-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [DisplayFact]
    public void Home_scene_runs_its_frames_and_draws_a_lit_picture()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string shot = Path.Combine(dataDir, "shot.png");

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "60", "--screenshot", shot, "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(dataDir, "tankfront.log"));
        Assert.Contains("frame loop ran 60 frames", log);
        // Left to the window, anti-aliasing is off on a software renderer (as under Xvfb) and on elsewhere.
        var driver = System.Text.RegularExpressions.Regex.Match(log, "drawing with (.*); anti-aliasing (on|off)( \\(software renderer\\))?");
        Assert.True(driver.Success, log);
        Assert.Equal(driver.Groups[3].Success ? "off" : "on", driver.Groups[2].Value);
        // Without a sound output the terminal gets one line about it, not the audio library's search.
        Assert.DoesNotContain("ALSA lib", run.Output);
        Assert.True(System.Text.RegularExpressions.Regex.Matches(run.Output, "running silent").Count <= 1, run.Output);

        var png = PngImage.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        var stats = PictureStats.Of(png);
        // Lit faces, shaded sides, fog and text give many shades; a blank or failed frame gives one or two.
        Assert.True(stats.Colours > 50, $"only {stats.Colours} colours in the picture");
        Assert.True(stats.BrightnessSpan > 150, $"the picture is flat: brightness spans {stats.Darkest}..{stats.Brightest}");
    }

    [DisplayFact]
    public void A_second_start_draws_the_home_screen_from_the_font_sizes_made_ahead_pixel_for_pixel()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string first = Path.Combine(dataDir, "first.png"), second = Path.Combine(dataDir, "second.png");

        var one = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "3", "--seed", "7", "--screenshot", first, "--data-dir", dataDir);
        string prefs = File.ReadAllText(Path.Combine(dataDir, "prefs.json"));
        var two = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "3", "--seed", "7", "--screenshot", second, "--data-dir", dataDir);

        Assert.True(one.ExitCode == 0 && two.ExitCode == 0, $"the game exited with {one.ExitCode} and {two.ExitCode}:\n{one.Output}\n{two.Output}");
        // The first start rasterised each size as its text asked; it left the sizes for the next start to make ahead.
        var sizes = System.Text.RegularExpressions.Regex.Match(prefs, "\"Window.FirstFontSizes\": \"([0-9,]+)\"");
        Assert.True(sizes.Success && sizes.Groups[1].Value.Split(',').Length > 2, prefs);
        Assert.DoesNotContain("rasterised ahead", File.ReadAllText(Path.Combine(dataDir, "tankfront.log")));
        Assert.Equal(PngImage.Read(first).Pixels, PngImage.Read(second).Pixels);
    }

    [DisplayFact]
    public void The_battle_scene_started_alone_plays_the_home_screens_default_mode()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", "1", "--frames", "90", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("No battle mode chosen", run.Output);
        Assert.Contains("\"level_start\",\"params\":{\"game_mode\":\"IO\"", File.ReadAllText(Path.Combine(dataDir, "analytics.jsonl")));
    }

    [Fact]
    public void A_bad_option_is_refused_with_usage_and_exit_code_2()
    {
        var run = GameProcess.Run(TimeSpan.FromSeconds(60), "--size", "big", "--data-dir", dataDir);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--size takes WIDTHxHEIGHT", run.Output);
        Assert.Contains("usage: Tankfront", run.Output);
    }
}
