/*
 * Drives one scripted run of the game from a fresh data folder and then judges it from what the
 * run left behind. The test first writes the settings, the preferences and a timed script, and
 * only then starts the game, which gets their locations as arguments. After a clean exit it checks
 * the log, the stored preferences and the analytics, then samples pixels of the screenshots with
 * the colour tests and their two helpers. The script and the checks share picture names through
 * one path helper, and all pixel positions depend on the screen layout.
 */
using System.Globalization;
using Tankfront.Testing;

namespace Tankfront.Window.Tests;

/// <summary>
/// The daily loop in the real window, with network time from a real time host on this machine: the
/// privacy statement of the first start, the missions screen and a collected mission, a turn of the
/// lucky wheel, a chest opened in the shop, and the rating prompt over the first room-battle win,
/// each screen as the player sees it.
/// </summary>
public sealed class DailyLoopWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-daily-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The served date is fixed, so the test can work out the exact time stamps it expects in the
    /// preferences.
    /// </summary>
    readonly LocalTimeHost timeHost = new() { UtcDate = new DateTime(2025, 1, 7, 9, 30, 0, DateTimeKind.Utc) };

    /// <summary>
    /// The folder must exist before the test writes its script into it.
    /// </summary>
    public DailyLoopWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        timeHost.Dispose();
        // A picture or log that is still held open must not fail a test that has passed, so these
        // two errors leave the folder behind.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");

    /// <summary>
    /// Green must lead both other channels by more than 40: (60,180,70) passes, while the pale
    /// (200,230,200) fails because 230 is not above 240.
    /// </summary>
    static bool Green((byte r, byte g, byte b) c) => c.g > c.r + 40 && c.g > c.b + 40;
    static bool White((byte r, byte g, byte b) c) => c.r > 235 && c.g > 235 && c.b > 235;
    /// <summary>
    /// The cap on blue keeps white out, so no pixel counts as both gold and white.
    /// </summary>
    static bool Gold((byte r, byte g, byte b) c) => c.r > 220 && c.g > 170 && c.b < 140;

    /// <summary>
    /// Counts matching pixels on every second column and row, with x1 and y1 excluded, so a full
    /// match gives about a quarter of the area. A box of 140 by 100 yields at most 70 * 50 = 3500,
    /// and the thresholds below are in these samples, not in pixels.
    /// </summary>
    static int Count(PngImage png, int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
                if (test(png.At(x, y))) n++;
        return n;
    }

    static void AssertColour(PngImage png, int x, int y, Func<(byte r, byte g, byte b), bool> test, string what)
    {
        var c = png.At(x, y);
        Assert.True(test(c), $"{what}: ({c.r},{c.g},{c.b}) at {x},{y}");
    }

    [DisplayFact]
    public void A_first_start_accepts_the_statement_collects_a_mission_turns_the_wheel_opens_a_chest_and_rates_the_first_win()
    {
        // Without a display this line is reached only when one is required, since the attribute
        // skips the test otherwise.
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // With two dollar signs only doubled braces insert a value, so the single braces stay
        // literal JSON.
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{ "timeHost": "{{timeHost.Address}}" }""");
        // After the tutorial: the battle button opens the modes.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "format": 1, "int": { "TUTORIAL": 1 }, "float": {}, "string": {} }""");
        string script = Path.Combine(dir, "daily.txt");
        // Each popup is dismissed with Ok before Close leaves the screen under it, and each
        // picture waits a moment after the click before it. The wheel gets the longest wait, from
        // 5.8 to 11.5, before its result is pictured.
        File.WriteAllText(script, $"""
            at 1.0 screenshot {Shot("privacy")}
            at 1.2 click Accept
            at 1.8 screenshot {Shot("home")}
            at 2.0 click MissionsButton
            at 2.8 screenshot {Shot("missions")}
            at 3.0 click Collect
            at 3.6 screenshot {Shot("reward")}
            at 3.8 click Ok
            at 4.2 click Close
            at 4.8 click SpinButton
            at 5.6 screenshot {Shot("wheel")}
            at 5.8 click Spin
            at 11.5 screenshot {Shot("spun")}
            at 11.7 click Ok
            at 12.0 click Close
            at 12.5 click ShopButton
            at 13.1 screenshot {Shot("shop")}
            at 13.3 click Open
            at 13.9 screenshot {Shot("chest")}
            at 14.1 click Ok
            at 14.5 click Close
            # the room battle from the battle popup's second row, won at once
            at 15.0 click BattleButton
            at 16.0 click 420 405
            at 18.0 cheat kill-enemies
            at 20.5 screenshot {Shot("rate")}
            at 20.7 click "Star 4"
            at 21.0 screenshot {Shot("stars")}
            at 21.2 click Rate
            at 21.8 screenshot {Shot("won")}
            at 22.0 quit
            """);

        var run = GameProcess.Run(TimeSpan.FromSeconds(200), "--frames", "1500", "--seed", "20", "--script", script, "--data-dir", data);

        // Checked before any file is read, so a failed run shows its own output rather than a
        // missing file.
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.DoesNotContain("script line", log);
        Assert.DoesNotContain("GetInternetTime", log);
        // The back-reference matches only when the same word stands on both sides of the slash, as
        // in "Coin/Coin not found!".
        Assert.DoesNotMatch(@"(\w+)/\1 not found!", log);
        Assert.True(timeHost.Requests >= 3, $"the time host was asked {timeHost.Requests} times");

        // Read after the exit, so these values are the end state of the whole run, not the state
        // at any one screenshot.
        string prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"PrivacyStatement\": 1", prefs);
        // The day counts from the time host's date, not this machine's clock.
        string anchor = timeHost.UtcDate.ToLocalTime().ToBinary().ToString(CultureInfo.InvariantCulture);
        // ToBinary encodes the kind along with the ticks, so the date is made local first; the UTC
        // value would give a different number.
        Assert.Contains($"\"DAILY_TIME_HANDLE_KEY_CACHE\": \"{anchor}\"", prefs);
        Assert.Contains($"\"ENERGY_TIME_OFFLINE_CACHE\": \"{anchor}\"", prefs);
        Assert.Contains("\"LUCKY_SPIN\": 0", prefs);
        // The first start's chest, opened into a piece of gear (the room battle's win paid another).
        Assert.Contains("\"INVENTORY_DATAS\"", prefs);
        Assert.DoesNotContain("\\u0022missionId\\u0022:\\u0022login\\u0022", prefs);
        Assert.Contains("\\u0022missionId\\u0022:\\u0022lucky_spin\\u0022", prefs);

        var privacy = PngImage.Read(Shot("privacy"));
        AssertColour(privacy, 270, 480, White, "the privacy statement's card");
        Assert.True(Count(privacy, 320, 640, 460, 740, Green) > 500, "the statement's accept button");
        var home = PngImage.Read(Shot("home"));
        AssertColour(home, 270, 830, Green, "the battle button once the statement is gone");
        var missions = PngImage.Read(Shot("missions"));
        AssertColour(missions, 380, 135, White, "the missions screen's header");
        Assert.True(Count(missions, 160, 240, 310, 290, Green) > 300, "the login mission's collect button");
        var reward = PngImage.Read(Shot("reward"));
        AssertColour(reward, 270, 400, White, "the reward popup's card");
        AssertColour(reward, 200, 600, Green, "the reward popup's OK button");
        var wheel = PngImage.Read(Shot("wheel"));
        Assert.True(Count(wheel, 90, 230, 450, 610, Gold) > 3000, "the wheel's gold slices");
        Assert.True(Count(wheel, 150, 760, 390, 830, Green) > 500, "the wheel's spin button");
        var spun = PngImage.Read(Shot("spun"));
        AssertColour(spun, 270, 400, White, "the wheel's reward popup");
        var shop = PngImage.Read(Shot("shop"));
        Assert.True(Count(shop, 300, 290, 470, 350, Green) > 800, "the chest's open button");
        var chest = PngImage.Read(Shot("chest"));
        AssertColour(chest, 120, 400, White, "the chest's reward popup");
        // The box gives 55 * 55 = 3025 samples, so about a third must differ from the white card.
        Assert.True(Count(chest, 215, 410, 325, 520, c => !White(c)) > 1000, "the item's card in the reward popup");

        // The first room-battle win asks for a rating once; four stars report 3 and open no page.
        Assert.Contains("\"RATED\": 1", prefs);
        // The dot does not cross line ends, so both names must stand in the same line of the file.
        Assert.Matches("\"rate_us\".*\"rate_result\":3", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
        Assert.DoesNotContain("open address", log);
        var rate = PngImage.Read(Shot("rate"));
        AssertColour(rate, 80, 600, White, "the rating prompt's card");
        Assert.True(Count(rate, 100, 420, 440, 520, Gold) < 100, "no star is lit before one is chosen");
        var stars = PngImage.Read(Shot("stars"));
        Assert.True(Count(stars, 100, 420, 360, 520, Gold) > 500, "four stars lit");
        // Starts at x 390, clear of the box above that ends at 360; up to 59 of 1250 samples may
        // still look gold.
        Assert.True(Count(stars, 390, 420, 440, 520, Gold) < 60, "the fifth star stays out");
        var won = PngImage.Read(Shot("won"));
        AssertColour(won, 270, 255, Green, "the win frame back once the prompt is gone");
    }
}
