using static Tankfront.Window.Tests.Pixels;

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



    static void AssertPicture(PngImage png, (int w, int h) size, string what)
    {
        Assert.Equal(size, (png.Width, png.Height));
        var stats = PictureStats.Of(png);
        Assert.True(stats.Colours > 50, $"{what}: only {stats.Colours} colours");
        Assert.True(stats.BrightnessSpan > 150, $"{what}: flat picture, brightness {stats.Darkest}..{stats.Brightest}");
    }


    static bool Gold((byte r, byte g, byte b) c) => c.r > 200 && c.g > 150 && c.b < 110;

    /// <summary>Where the battle's and the result's pieces are in one orientation, in window pixels.</summary>
    public sealed record Layout(string Size, (int w, int h) Battle, (int x0, int y0, int x1, int y1) Ranking,
        (int x, int y) Banner, (int x, int y) Card, (int x, int y) HomeButton);

    static readonly Layout[] Layouts =
    [
        new("540x960", (540, 960), (330, 120, 540, 200), (270, 255), (270, 540), (270, 622)),
        new("960x540", (960, 540), (770, 130, 960, 165), (480, 125), (300, 330), (480, 392)),
    ];

    [DisplayTheory]
    [InlineData("540x960")]
    [InlineData("960x540")]
    public void A_clicked_battle_button_leads_through_a_won_arena_battle_to_the_result_and_home(string size)
    {
        var layout = Array.Find(Layouts, l => l.Size == size)!;
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string script = Path.Combine(dir, "battle.txt");
        // The home screen is portrait in either; the battle and its result take the window's shape.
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
            at 9.2 click Home
            at 12.0 screenshot {Shot("back")}
            at 12.1 quit
            """);
        string data = GameProcess.TutorialDone(Path.Combine(dir, "data"));

        // Seeded (so also no skill pick-up lands under the tank and stops the battle on its offer).
        var run = GameProcess.Run(TimeSpan.FromSeconds(180), "--frames", "2000", "--seed", "4", "--size", layout.Size, "--script", script, "--data-dir", data);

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
        AssertPicture(home, (540, 960), "home");
        AssertColour(home, 270, 830, Green, "the home screen's battle button");

        var battle = PngImage.Read(Shot("battle"));
        AssertPicture(battle, layout.Battle, "battle");
        // The arena's own HUD: the gold "RANKING" header at the top right.
        var (rx0, ry0, rx1, ry1) = layout.Ranking;
        int gold = Count(battle, rx0, ry0, rx1, ry1, Gold);
        Assert.True(gold > 30, $"the arena's ranking is not drawn ({gold} gold pixels)");
        // The player's tank at the scale of a portrait battle, not shrunk by a wide window.
        int tank = Count(battle, 0, battle.Height / 10, battle.Width, battle.Height, Blue, every: 2);
        Assert.True(tank > 300, $"the player's blue tank is missing or tiny ({tank} blue samples)");

        var result = PngImage.Read(Shot("result"));
        AssertPicture(result, layout.Battle, "result");
        AssertColour(result, layout.Banner.x, layout.Banner.y, Green, "the victory banner");
        AssertColour(result, layout.Card.x, layout.Card.y, White, "the result card");
        AssertColour(result, layout.HomeButton.x, layout.HomeButton.y, Blue, "the home button");
        // The card keeps clear of the window's top edge: its banner starts a tenth of the way down.
        int bannerTop = 0;
        while (bannerTop < result.Height && !Green(result.At(layout.Banner.x, bannerTop))) bannerTop++;
        Assert.True(bannerTop >= result.Height / 10, $"the result card is pushed against the top edge (banner from row {bannerTop})");

        var back = PngImage.Read(Shot("back"));
        AssertPicture(back, (540, 960), "home again");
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
