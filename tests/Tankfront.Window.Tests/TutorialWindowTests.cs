/*
 * Plays one long scripted session from an empty data folder and checks it in two ways. The script
 * takes screenshots at chosen moments while the game runs; after it exits, the log, analytics and
 * preferences show what happened, and the pictures show what was drawn. The pixel checks use fixed
 * window coordinates, so a moved control needs new points here.
 */
using static Tankfront.Window.Tests.Pixels;

namespace Tankfront.Window.Tests;

/// <summary>
/// The tutorial in the real window on an empty data folder, walked to its end by a seeded script
/// through the real input: the ring, the crate, the pick-up and its offer, the enemy, home; then
/// the battle button opens the modes.
/// </summary>
public sealed class TutorialWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-tutorial-" + Guid.NewGuid().ToString("N"));

    public TutorialWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // Cleanup is best effort: a file still in use must not fail the test.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");

    static bool Ink((byte r, byte g, byte b) c) => c.r < 90 && c.g < 90 && c.b < 110;


    [DisplayFact]
    public void A_first_start_plays_the_tutorial_to_its_end_and_the_next_press_opens_the_modes()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string script = Path.Combine(dir, "tutorial.txt");
        // The tank is steered by time alone: W held from 3.0 to 3.9 is 0.9 s of driving. The gaps
        // are waits for the turret, 5.2 s after the ring and 6.2 s before the home picture. A
        // change to speed, layout or firing can therefore break later steps, and the times must be
        // set again.
        File.WriteAllText(script, $"""
            # a first start: the privacy statement, then the battle button plays the tutorial
            at 0.8 click Accept
            at 1.2 click 270 830
            at 2.8 screenshot {Shot("ring")}
            # onto the ring, then the turret breaks the crate by itself
            at 3.0 key W down
            at 3.9 key W up
            # to the pick-up the crate left, and one skill of the offer
            at 9.1 key D down
            at 10.4 key D up
            at 10.5 key W down
            at 11.1 key W up
            at 11.9 screenshot {Shot("offer")}
            at 12.0 click 115 450
            # toward the enemy, which the turret takes down
            at 12.7 key D down
            at 13.9 key D up
            at 14.0 key W down
            at 14.8 key W up
            at 21.0 screenshot {Shot("home")}
            at 21.2 click 270 830
            at 22.2 screenshot {Shot("modes")}
            at 22.3 quit
            """);
        // The folder is only named, not filled with a finished tutorial, so the game makes a first
        // start.
        string data = Path.Combine(dir, "data");

        var run = GameProcess.Run(TimeSpan.FromSeconds(240), "--frames", "1400", "--seed", "3", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.DoesNotContain("script line", log);
        // The back-reference matches a name repeated across the slash: "Hull/Hull not found!"
        // fails the test, "Hull/Gun not found!" does not.
        Assert.DoesNotMatch(@"(\w+)/\1 not found!", log);
        string analytics = File.ReadAllText(Path.Combine(data, "analytics.jsonl"));
        // Exactly one start is allowed: opening the modes at the end must not begin another
        // battle.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(analytics, "\"level_start\""));
        Assert.Contains("\"Tutorial\"", analytics);
        // The tutorial ends home without a result: nothing is won or lost.
        Assert.DoesNotContain("\"level_finish\"", analytics);
        Assert.Contains("\"TUTORIAL\": 1", File.ReadAllText(Path.Combine(data, "prefs.json")));

        var ring = PngImage.Read(Shot("ring"));
        // The hint's words; its pill pulses, the words stay.
        Assert.True(Count(ring, 150, 685, 390, 715, Ink) > 300, "the drag hint is not shown");
        // This check is inverted: any colour that Blue rejects passes at this point.
        AssertColour(ring, 55, 60, c => !Blue(c), "no exit button in the tutorial");
        var offer = PngImage.Read(Shot("offer"));
        AssertColour(offer, 270, 215, Blue, "the skill offer's banner");
        var home = PngImage.Read(Shot("home"));
        // The same point is clicked at 1.2 and 21.2, so green here also shows the second click has
        // its button.
        AssertColour(home, 270, 830, Green, "the battle button, home again");
        var modes = PngImage.Read(Shot("modes"));
        AssertColour(modes, 270, 180, White, "the battle modes' popup");
        AssertColour(modes, 420, 290, Green, "the arena's play button");
    }
}
