namespace Tankfront.Window.Tests;

/// <summary>
/// The main road in the real window, played by a script through the real input and event system:
/// the home screen's battle button, the arena, a win, the result screen and home again.
/// </summary>
public sealed class BattleFlowWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-battleflow-" + Guid.NewGuid().ToString("N"));

    public BattleFlowWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");

    static void AssertColour(PngImage png, int x, int y, Func<(byte r, byte g, byte b), bool> test, string what)
    {
        var c = png.At(x, y);
        Assert.True(test(c), $"{what}: ({c.r},{c.g},{c.b}) at {x},{y}");
    }

    static bool Green((byte r, byte g, byte b) c) => c.g > c.r + 40 && c.g > c.b + 40;
    static bool Blue((byte r, byte g, byte b) c) => c.b > c.r + 80 && c.b > c.g + 40;
    static bool White((byte r, byte g, byte b) c) => c.r > 230 && c.g > 230 && c.b > 230;

    static void AssertPicture(PngImage png, string what)
    {
        Assert.Equal((540, 960), (png.Width, png.Height));
        var stats = PictureStats.Of(png);
        Assert.True(stats.Colours > 50, $"{what}: only {stats.Colours} colours");
        Assert.True(stats.BrightnessSpan > 150, $"{what}: flat picture, brightness {stats.Darkest}..{stats.Brightest}");
    }

    [DisplayFact]
    public void A_clicked_battle_button_leads_through_a_won_arena_battle_to_the_result_and_home()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string script = Path.Combine(dir, "battle.txt");
        File.WriteAllText(script, $"""
            # home: the battle button, then the arena's play button
            at 1.0 screenshot {Shot("home")}
            at 1.2 click 270 830
            at 2.2 click 420 290
            # drive a little, then win
            at 4.0 key W down
            at 5.5 key W up
            at 6.0 screenshot {Shot("battle")}
            at 6.5 cheat kill-enemies
            at 9.0 screenshot {Shot("result")}
            at 9.2 click 270 622
            at 12.0 screenshot {Shot("back")}
            at 12.1 quit
            """);
        string data = GameProcess.ReturningPlayer(Path.Combine(dir, "data"));

        var run = GameProcess.Run(TimeSpan.FromSeconds(180), "--frames", "2000", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.Contains("script: 11 steps", log);
        Assert.Contains("line 13: Quit", log);
        Assert.Matches(@"script: killed [1-9]\d* enemies", log);
        // No screen the road opens is missing from the popup list.
        Assert.DoesNotMatch(@"(\w+)/\1 not found!", log);
        Assert.DoesNotContain("script line", log);
        // One battle started and won.
        string analytics = File.ReadAllText(Path.Combine(data, "analytics.jsonl"));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(analytics, "\"level_start\""));
        Assert.Matches("\"level_finish\".*\"result\":\"win\"", analytics);

        var home = PngImage.Read(Shot("home"));
        AssertPicture(home, "home");
        AssertColour(home, 270, 830, Green, "the home screen's battle button");

        var battle = PngImage.Read(Shot("battle"));
        AssertPicture(battle, "battle");
        // The arena's own HUD: the gold "RANKING" header at the top right.
        int gold = 0;
        for (int y = 120; y < 200; y++)
            for (int x = 330; x < battle.Width; x++)
            {
                var (r, g, b) = battle.At(x, y);
                if (r > 200 && g > 150 && b < 110) gold++;
            }
        Assert.True(gold > 30, $"the arena's ranking is not drawn ({gold} gold pixels)");
        int tank = 0;
        for (int y = 100; y < battle.Height; y += 2)
            for (int x = 0; x < battle.Width; x += 2)
                if (Blue(battle.At(x, y))) tank++;
        Assert.True(tank > 100, $"the player's blue tank is not drawn ({tank} blue samples)");

        var result = PngImage.Read(Shot("result"));
        AssertPicture(result, "result");
        AssertColour(result, 270, 255, Green, "the victory banner");
        AssertColour(result, 270, 540, White, "the result card");
        AssertColour(result, 270, 622, Blue, "the home button");

        var back = PngImage.Read(Shot("back"));
        AssertPicture(back, "home again");
        AssertColour(back, 270, 830, Green, "the battle button, home again");
        AssertColour(back, 270, 470, Blue, "the player's tank on the home screen");
    }

    [Theory]
    [InlineData("at 1 click 270", ":1: click takes X Y")]
    [InlineData("at 1 fly 3 4", ":1: unknown step \"fly\"")]
    [InlineData("# fine\nat soon quit", ":2: \"soon\" is not a time")]
    [InlineData("at 1 key Banana down", ":1: \"Banana\" is not a key")]
    [InlineData("at 1 cheat win", ":1: cheat takes one of: kill-enemies")]
    public void A_bad_script_line_stops_the_start_with_its_line_and_exit_code_2(string text, string message)
    {
        string script = Path.Combine(dir, "bad.txt");
        File.WriteAllText(script, text);
        var run = GameProcess.Run(TimeSpan.FromSeconds(60), "--script", script, "--frames", "1", "--data-dir", Path.Combine(dir, "data"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Output);
    }

    [Fact]
    public void A_missing_script_file_is_refused_with_exit_code_2()
    {
        var run = GameProcess.Run(TimeSpan.FromSeconds(60), "--script", Path.Combine(dir, "none.txt"), "--data-dir", Path.Combine(dir, "data"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("cannot read the script", run.Output);
    }
}
