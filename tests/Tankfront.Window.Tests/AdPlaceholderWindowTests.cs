using static Tankfront.Window.Tests.Pixels;

namespace Tankfront.Window.Tests;

/// <summary>
/// The advertisement placeholder in the real window: a rewarded free play opens it over the battle
/// popup, it is the topmost thing on screen, and its own close button closes it.
/// </summary>
public sealed class AdPlaceholderWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-ad-" + Guid.NewGuid().ToString("N"));

    public AdPlaceholderWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");

    // The placeholder's panel and its close button, greyed during the countdown, blue after it.
    static bool Panel((byte r, byte g, byte b) c) => Math.Abs(c.r - 36) < 8 && Math.Abs(c.g - 41) < 8 && Math.Abs(c.b - 56) < 8;
    static bool ButtonOff((byte r, byte g, byte b) c) => Math.Abs(c.r - 78) < 8 && Math.Abs(c.g - 84) < 8 && Math.Abs(c.b - 102) < 8;
    static bool ButtonOn((byte r, byte g, byte b) c) => c.b > 230 && c.r < 100 && c.g > 120 && c.g < 170;

    // The countdown ring's gold arc, around the seconds left in the panel's middle.
    static int CountdownArc(PngImage png)
    {
        int gold = 0;
        for (int y = 420; y < 520; y++)
            for (int x = 220; x < 320; x++)
            {
                var (r, g, b) = png.At(x, y);
                if (r > 220 && g > 170 && b < 90) gold++;
            }
        return gold;
    }


    [DisplayFact]
    public void A_rewarded_free_play_shows_the_placeholder_over_the_popup_and_its_close_button_closes_it()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        // The arena's plays are spent, so its row offers the free play for a rewarded advertisement.
        string data = GameProcess.TutorialDone(Path.Combine(dir, "data"), "\"PLAY_COUNT_KEY_Arena\": 0");
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "rewarded": { "fill": "always", "loadDelaySeconds": 0.5, "watchSeconds": 2 }, "timeHost": "" }""");
        string script = Path.Combine(dir, "ad.txt");
        // The arena's free play button lies under the placeholder's panel: a click there while it
        // shows must not reach it (a second free play would fail as already showing).
        File.WriteAllText(script, $"""
            at 1.2 click 270 830
            at 2.2 click 420 290
            at 3.0 click 475 300
            at 3.2 screenshot {Shot("counting")}
            at 5.0 screenshot {Shot("done")}
            at 5.2 click 270 623
            at 6.5 screenshot {Shot("closed")}
            at 6.6 quit
            """);

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "1000", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.DoesNotContain("script line", log);
        Assert.DoesNotContain("settings.json:", log.Replace("settings.json: written", ""));

        var counting = PngImage.Read(Shot("counting"));
        AssertColour(counting, 100, 330, Panel, "the placeholder's panel over the popup's arena row");
        AssertColour(counting, 470, 600, Panel, "the placeholder's panel over the popup's play buttons");
        AssertColour(counting, 200, 623, ButtonOff, "the close button during the countdown");
        Assert.True(CountdownArc(counting) > 100, "the countdown ring's arc is not drawn over the popup");

        var done = PngImage.Read(Shot("done"));
        AssertColour(done, 100, 330, Panel, "the placeholder, still open after its countdown");
        AssertColour(done, 200, 623, ButtonOn, "the close button once it may be closed");

        var closed = PngImage.Read(Shot("closed"));
        Assert.False(Panel(closed.At(100, 330)) && Panel(closed.At(470, 600)), "the placeholder is still drawn after its close button was clicked");
        // The reward was the free play: the arena battle started behind the placeholder.
        string analytics = File.ReadAllText(Path.Combine(data, "analytics.jsonl"));
        // One free play: the click under the panel did not reach the popup's button.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(analytics, "\"level_start\""));
    }
}
