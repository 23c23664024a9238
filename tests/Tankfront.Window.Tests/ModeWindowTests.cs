using static Tankfront.Window.Tests.Pixels;

namespace Tankfront.Window.Tests;

/// <summary>
/// The room battle and the box battle in the real window, played from the home screen's mode popup
/// by a seeded script: each is won with the cheat step and ends on its own result frame.
/// </summary>
public sealed class ModeWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-modes-" + Guid.NewGuid().ToString("N"));

    public ModeWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");


    // The stage label's see-through white, over whatever lies behind it.
    static bool Light((byte r, byte g, byte b) c) => c.r > 200 && c.g > 200 && c.b > 200;
    static bool Dark((byte r, byte g, byte b) c) => c.r < 90 && c.g < 90 && c.b < 110;
    // The fog of war's slate, give or take the lighting of what lies under it.
    static bool Fog((byte r, byte g, byte b) c) => Math.Abs(c.r - 43) < 14 && Math.Abs(c.g - 52) < 14 && Math.Abs(c.b - 71) < 14;

    /// <summary>Every fourth pixel of every fourth row between two heights (from 100 down to the bottom unless told).</summary>
    static int Count(PngImage png, Func<(byte r, byte g, byte b), bool> test, int from = 100, int to = -1) =>
        Pixels.Count(png, 0, from, png.Width, to < 0 ? png.Height : to, test, 4);

    /// <summary>The level of a mode's record in the saved preferences.</summary>
    static void AssertHud(PngImage png, string what)
    {
        AssertColour(png, 180, 47, Light, what + ": the stage label");
        AssertColour(png, 55, 60, Blue, what + ": the exit button");
    }

    static void AssertResult(PngImage png, string what)
    {
        AssertColour(png, 270, 255, Green, what + ": the victory banner");
        AssertColour(png, 270, 540, White, what + ": the result card");
        AssertColour(png, 270, 622, Blue, what + ": the home button");
    }

    [DisplayFact]
    public void The_room_battle_and_the_box_battle_start_from_the_mode_popup_and_end_on_their_own_result_frames()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string script = Path.Combine(dir, "modes.txt");
        File.WriteAllText(script, $"""
            # the room battle: the battle button, the second mode's play button
            at 1.2 click 270 830
            at 2.2 click 420 405
            at 4.0 key W down
            at 5.0 key W up
            at 5.5 screenshot {Shot("rooms")}
            at 6.0 cheat kill-enemies
            at 8.0 screenshot {Shot("rooms-won")}
            at 8.2 click 270 622
            # the box battle: the third mode
            at 11.0 click 270 830
            at 12.0 click 420 520
            at 14.5 screenshot {Shot("boxes")}
            at 15.0 cheat kill-enemies
            at 15.3 screenshot {Shot("boxes-feed")}
            at 17.0 screenshot {Shot("boxes-won")}
            at 17.1 quit
            """);
        // A player who has rated already: the first room-battle win would ask over its result frame.
        string data = GameProcess.TutorialDone(Path.Combine(dir, "data"), "\"RATED\": 1");

        var run = GameProcess.Run(TimeSpan.FromSeconds(240), "--frames", "1800", "--seed", "5", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.Equal(2, System.Text.RegularExpressions.Regex.Matches(log, @"script: killed [1-9]\d* enemies").Count);
        Assert.DoesNotContain("script line", log);
        Assert.DoesNotMatch(@"(\w+)/\1 not found!", log);
        string analytics = File.ReadAllText(Path.Combine(data, "analytics.jsonl"));
        Assert.Matches("\"level_finish\".*\"AttackAll\".*\"win\"|\"level_finish\".*\"win\".*\"AttackAll\"", analytics);
        Assert.Matches("\"level_finish\".*\"BoxBattle\".*\"win\"|\"level_finish\".*\"win\".*\"BoxBattle\"", analytics);
        // Each result frame stored the mode's next level.
        Assert.Equal(1, GameProcess.StoredLevel(data, "ATTACK_ALL_MODE_DATA"));
        Assert.Equal(1, GameProcess.StoredLevel(data, "BOX_BATTLE_MODE_DATA"));

        var rooms = PngImage.Read(Shot("rooms"));
        AssertHud(rooms, "rooms");
        // Far ahead of the player is unseen ground: fog. Round the player it is clear.
        int fog = Count(rooms, Fog, 100, 180), band = 20 * (rooms.Width / 4);
        Assert.True(fog > band * 6 / 10, $"the rooms ahead are not fogged ({fog} of {band} samples)");
        Assert.True(Count(rooms, Fog, 380, 580) < band / 10, "the player's surroundings are fogged");
        Assert.True(Count(rooms, Blue) > 50, "the player's blue tank is not drawn in the clear");
        AssertResult(PngImage.Read(Shot("rooms-won")), "rooms");

        var boxes = PngImage.Read(Shot("boxes"));
        AssertHud(boxes, "boxes");
        Assert.True(Count(boxes, Fog) < band, "the box battle has no fog");
        AssertColour(PngImage.Read(Shot("boxes-feed")), 30, 164, Dark, "the kill feed's newest row");
        AssertResult(PngImage.Read(Shot("boxes-won")), "boxes");
    }
}
