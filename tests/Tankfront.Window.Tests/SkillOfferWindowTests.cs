namespace Tankfront.Window.Tests;

/// <summary>
/// A skill pick-up in the real window: in a seeded arena the player's gun breaks the crate ahead,
/// which leaves a pick-up; the tank drives onto it, the battle stops on the offer, the shield is
/// taken and shows round the tank, and the battle goes on until the shield has run out.
/// </summary>
public sealed class SkillOfferWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-skilloffer-" + Guid.NewGuid().ToString("N"));

    public SkillOfferWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");

    // Pixels inside the fraction box that pass the test.
    static int Count(PngImage png, float x0, float x1, float y0, float y1, Func<(byte r, byte g, byte b), bool> test)
    {
        int n = 0;
        for (int y = (int)(png.Height * y0); y < (int)(png.Height * y1); y++)
            for (int x = (int)(png.Width * x0); x < (int)(png.Width * x1); x++)
                if (test(png.At(x, y))) n++;
        return n;
    }

    static bool BannerBlue((byte r, byte g, byte b) c) => Math.Abs(c.r - 0x3C) < 25 && Math.Abs(c.g - 0x8C) < 25 && c.b > 200;
    static bool EntryCard((byte r, byte g, byte b) c) => c.r > 225 && c.g > 232 && c.b > 242 && c.b > c.r + 8;
    static bool ShuffleGold((byte r, byte g, byte b) c) => c.r > 235 && c.g > 180 && c.b < 90;
    // The shield's glass over the sand and over the tank: light, with more green and blue than red.
    static bool ShieldGlass((byte r, byte g, byte b) c) => c.r > 110 && c.g > c.r + 20 && c.b > c.r + 10;

    [DisplayFact]
    public void A_broken_crate_leaves_a_pick_up_whose_offer_stops_the_battle_and_gives_the_chosen_skill()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string script = Path.Combine(dir, "pickup.txt");
        // With seed 16 the crate in front of the player breaks at 8.4 s and leaves its pick-up two cells
        // ahead. A change to what the battle draws from the seeded random source can move that drop:
        // then pick another seed where a crate next to the player leaves one early.
        File.WriteAllText(script, $"""
            at 8.6 key W down
            at 9.0 key W up
            at 9.6 screenshot {Shot("offer")}
            # the left entry: Force Shield
            at 9.7 click 115 455
            at 10.3 screenshot {Shot("shield")}
            at 13.0 screenshot {Shot("after")}
            """);
        string data = Path.Combine(dir, "data");

        // The unattended arena of another test takes pick-ups without an offer: not in this run.
        var attended = new Dictionary<string, string?> { ["TANKFRONT_DEV_ARENA"] = null };
        var run = GameProcess.Run(TimeSpan.FromSeconds(180), attended, "--scene", "95", "--seed", "16", "--frames", "790", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.DoesNotMatch(@"(\w+)/\1 not found!", log);
        Assert.DoesNotContain("script line", log);

        var offer = PngImage.Read(Shot("offer"));
        Assert.True(Count(offer, 0.2f, 0.8f, 0.19f, 0.26f, BannerBlue) > 3000, "no offer title banner on the screen");
        for (int i = 0; i < 3; i++)
        {
            int cards = Count(offer, 0.08f + i * 0.29f, 0.33f + i * 0.29f, 0.36f, 0.59f, EntryCard);
            Assert.True(cards > 4000, $"the offer's entry {i + 1} is missing ({cards} card pixels)");
        }
        Assert.True(Count(offer, 0.3f, 0.7f, 0.66f, 0.72f, ShuffleGold) > 3000, "no shuffle button under the entries");

        var shield = PngImage.Read(Shot("shield"));
        int glass = Count(shield, 0.3f, 0.7f, 0.38f, 0.6f, ShieldGlass);
        Assert.True(glass > 1500, $"the chosen shield does not show round the tank ({glass} glass pixels)");
        Assert.True(Count(shield, 0.2f, 0.8f, 0.19f, 0.26f, BannerBlue) < 500, "the offer is still open after the choice");

        // Two seconds of shield pass only while the battle runs again.
        var after = PngImage.Read(Shot("after"));
        int left = Count(after, 0.3f, 0.7f, 0.38f, 0.6f, ShieldGlass);
        Assert.True(left < glass / 4, $"the shield never ran out, so the battle stayed stopped ({left} glass pixels)");
    }
}
