using System.Text.Json;
using static Tankfront.Window.Tests.Pixels;

namespace Tankfront.Window.Tests;

/// <summary>
/// The tower-defense battle in the real window, started from the home screen's mode popup: the
/// HUD's hearts, lap dots and countdown; a lap under way with zombies on the road; the laps finished by the developer shortcut to the stars; and, in a second run, a
/// tank that stands still while the zombies walk into its base, to the lose frame with the lap's rewards.
/// </summary>
public sealed class DefenseWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-defense-" + Guid.NewGuid().ToString("N"));

    public DefenseWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");

    // The home screen's battle button, then the defense mode's play button in the popup (540x960).
    const string ToDefense = """
        at 1.2 click 270 830
        at 2.2 click 418 635
        """;

    /// <summary>Runs the script as a player past the tutorial who has rated the game (no prompt over the win card); the log and the data folder afterwards.</summary>
    (string log, string data) Play(string name, string steps, int frames)
    {
        string script = Path.Combine(dir, name + ".txt");
        File.WriteAllText(script, ToDefense + "\n" + steps);
        string data = GameProcess.TutorialDone(Path.Combine(dir, name), "\"RATED\": 1");
        var run = GameProcess.Run(TimeSpan.FromSeconds(240), "--frames", frames.ToString(), "--seed", "3", "--script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.DoesNotContain("script line", log);
        Assert.DoesNotMatch(@"(\w+)/\1 not found!", log);
        return (log, data);
    }

    static bool Heart((byte r, byte g, byte b) c) => c.r > 230 && c.g is > 60 and < 140 && c.b is > 90 and < 170;
    static bool Gold((byte r, byte g, byte b) c) => c.r > 230 && c.g is > 170 and < 225 && c.b < 90;
    static bool ButtonGreen((byte r, byte g, byte b) c) => Green(c) && c.r < 150;
    // The light grey of a card: the grass and the road are never this blue.
    static bool Card((byte r, byte g, byte b) c) => c.r > 170 && c.g > 170 && c.b > 175 && Math.Abs(c.r - c.b) < 30;
    // The zombies' shirts: a dark greyish purple that nothing else on the board wears.
    static bool ZombieCloth((byte r, byte g, byte b) c) => c.r < 135 && c.b < 145 && c.r >= c.g + 10 && c.b >= c.g + 12;

    [DisplayFact]
    public void A_defense_lap_runs_with_zombies_on_the_road_and_the_finished_laps_show_the_stars()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        var (log, data) = Play("win", $"""
            at 3.0 screenshot {Shot("countdown")}
            at 3.2 cheat add-money
            at 3.4 click Fight
            at 3.6 key O down
            at 3.7 key O up
            at 3.8 cheat fast-forward
            at 10.0 screenshot {Shot("lap1")}
            at 11.5 screenshot {Shot("lap2")}
            at 13.0 screenshot {Shot("lap3")}
            at 13.2 cheat finish-laps
            at 14.5 screenshot {Shot("win")}
            at 14.6 quit
            """, 1000);

        Assert.Contains("script: finish-laps", log);
        // The win stored the next level's record.
        Assert.Equal(1, GameProcess.StoredLevel(data, "DEFENSE_MODE_DATA"));

        var countdown = PngImage.Read(Shot("countdown"));
        Assert.Equal((540, 960), (countdown.Width, countdown.Height));
        Assert.True(Count(countdown, 0, 80, 270, 140, Heart) > 150, "no hearts of the base at the top left");
        Assert.True(Count(countdown, 300, 80, 540, 140, Gold) > 40, "the first lap's dot is not lit");
        Assert.True(Count(countdown, 270, 790, 450, 860, ButtonGreen) > 1500, "no countdown with its FIGHT button near the bottom");

        // Landscape, game time eight times as fast: the first zombies come near the base.
        int cloth = 0;
        foreach (var name in new[] { "lap1", "lap2", "lap3" })
        {
            var lap = PngImage.Read(Shot(name));
            Assert.Equal((960, 540), (lap.Width, lap.Height));
            cloth = Math.Max(cloth, Count(lap, 0, 150, 960, 540, ZombieCloth));
        }
        Assert.True(cloth > 20, $"no zombie on the road ({cloth} shirt pixels at the most)");

        var win = PngImage.Read(Shot("win"));
        Assert.True(Count(win, 330, 200, 630, 285, Gold) > 150, "no lit star on the win card");
        Assert.True(Count(win, 490, 375, 700, 450, ButtonGreen) > 2000, "no x3 button on the win card");
    }

    [DisplayFact]
    public void A_tank_standing_still_loses_its_base_and_the_lose_frame_shows_the_laps_rewards()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        // In landscape the tank fires only with its stick; the money keeps the gaps short.
        var (log, data) = Play("lose", $"""
            at 3.0 cheat add-money
            at 3.2 key O down
            at 3.3 key O up
            at 3.5 cheat fast-forward
            at 15.0 screenshot {Shot("lose")}
            at 15.1 quit
            """, 1000);

        Assert.Contains("script: fast-forward", log);
        // The loss in the first lap pays the first lose rewards: 50 coins.
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(50, prefs.RootElement.GetProperty("int").GetProperty("COIN").GetInt32());

        var lose = PngImage.Read(Shot("lose"));
        var banner = lose.At(480, 100);
        Assert.True(banner.r > 200 && banner.g < 110, $"no red defeat banner: {banner}");
        Assert.True(Count(lose, 335, 295, 385, 340, Gold) > 100, "no coin of the lose rewards on the card");
        Assert.True(Count(lose, 533, 285, 693, 345, ButtonGreen) > 3000, "no x3 button beside the rewards");
        // A revive would resume a base already lost: greyed out.
        Assert.True(Count(lose, 262, 378, 467, 450, ButtonGreen) < 200, "the revive button is not greyed out");
    }

    [DisplayFact]
    public void The_tank_stops_on_a_slot_unlocks_it_and_chooses_a_defense_and_the_home_screen_levels_a_type()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        // On seed 3's board a slot lies left of and below the tank's start.
        var (_, data) = Play("slot", $"""
            at 3.0 cheat add-money
            at 3.6 key A down
            at 4.1 key A up
            at 4.1 key S down
            at 4.6 key S up
            at 5.2 screenshot {Shot("unlock")}
            at 5.3 click UnlockSlot
            at 6.0 screenshot {Shot("choice")}
            at 6.2 click 112 450
            at 7.0 screenshot {Shot("placed")}
            at 7.1 quit
            """, 500);

        using (var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))))
        using (var record = JsonDocument.Parse(prefs.RootElement.GetProperty("string").GetProperty("DEFENSE_MODE_DATA").GetString()!))
        {
            var slots = record.RootElement.GetProperty("slotDefenseDatas").EnumerateArray().ToList();
            Assert.Single(slots, s => s.GetProperty("defenseIndex").GetInt32() >= 0);
        }
        var unlock = PngImage.Read(Shot("unlock"));
        Assert.True(Count(unlock, 125, 345, 405, 400, Card) > 8000, "no slot panel over the slot");
        Assert.True(Count(unlock, 130, 415, 260, 475, ButtonGreen) > 3000, "no unlock button on the panel");
        var choice = PngImage.Read(Shot("choice"));
        Assert.True(Count(choice, 40, 340, 500, 560, c => c.b > 180 && c.r < 120) > 1500, "no turning defense previews in the choice");
        var placed = PngImage.Read(Shot("placed"));
        Assert.True(Count(placed, 115, 190, 420, 230, Card) > 6000, "no open slot's panel");
        Assert.True(Count(placed, 125, 395, 260, 460, ButtonGreen) > 3000, "no upgrade button on the open slot's panel");

        // Home: the defense upgrader's last row bought a level for 500 coins.
        string script = Path.Combine(dir, "upgrade.txt");
        File.WriteAllText(script, $"""
            at 1.0 click DefensesButton
            at 2.0 click DefenseLevelUp
            at 2.6 screenshot {Shot("upgraded")}
            at 2.7 quit
            """);
        string home = GameProcess.TutorialDone(Path.Combine(dir, "upgrade"), "\"RATED\": 1, \"COIN\": 5000");
        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "200", "--seed", "3", "--script", script, "--data-dir", home);
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(home, "prefs.json")));
        var ints = stored.RootElement.GetProperty("int");
        Assert.Equal(1, ints.GetProperty("DEFENSE_LEVEL_DATA_rifle").GetInt32());
        Assert.Equal(4500, ints.GetProperty("COIN").GetInt32());
        Assert.True(Count(PngImage.Read(Shot("upgraded")), 345, 235, 475, 300, Gold) > 2000, "no level button in the upgrader");
    }
}
