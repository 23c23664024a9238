namespace Tankfront.Window.Tests;

/// <summary>
/// A skill pick-up in the real window: in a seeded arena the player's gun breaks a crate beside it,
/// which leaves a pick-up; the tank drives onto it, the battle stops on the offer, a rewarded
/// advertisement draws it again once, the shield is taken and shows round the tank, and the battle
/// goes on until the shield has run out.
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
    public void A_broken_crate_leaves_a_pick_up_whose_offer_stops_the_battle_is_drawn_again_once_and_gives_the_chosen_skill()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // A rewarded advertisement is always there and watched in a second.
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "rewarded": { "fill": "always", "loadDelaySeconds": 0.5, "watchSeconds": 1 } }""");
        string script = Path.Combine(dir, "pickup.txt");
        // With seed 19 the crate beside the player breaks at 9.2 s and leaves its pick-up a cell to
        // the right and three down. A change to what the battle draws from the seeded random source
        // can move that drop: then pick another seed where a crate near the player leaves one early.
        File.WriteAllText(script, $"""
            at 9.4 key D down
            at 9.62 key D up
            at 9.65 key S down
            at 10.2 key S up
            at 10.8 screenshot {Shot("offer")}
            # shuffle, watch the advertisement, close it
            at 10.9 click 270 662
            at 12.2 click 270 623
            at 12.8 screenshot {Shot("redrawn")}
            # the right entry: Force Shield
            at 12.9 click 425 455
            at 13.5 screenshot {Shot("shield")}
            at 16.2 screenshot {Shot("after")}
            """);

        // The unattended arena of another test takes pick-ups without an offer: not in this run.
        var attended = new Dictionary<string, string?> { ["TANKFRONT_DEV_ARENA"] = null };
        var run = GameProcess.Run(TimeSpan.FromSeconds(180), attended, "--scene", "95", "--seed", "19", "--frames", "980", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.DoesNotMatch(@"(\w+)/\1 not found!", log);
        Assert.DoesNotContain("script line", log);

        var offer = PngImage.Read(Shot("offer"));
        AssertOffer(offer, "the offer");
        Assert.True(Count(offer, 0.3f, 0.7f, 0.66f, 0.72f, ShuffleGold) > 3000, "no shuffle button under the entries");

        var redrawn = PngImage.Read(Shot("redrawn"));
        AssertOffer(redrawn, "the drawn-again offer");
        Assert.True(Count(redrawn, 0.3f, 0.7f, 0.66f, 0.72f, ShuffleGold) < 300, "the shuffle button is still there after its one re-draw");
        Assert.True(Changed(offer, redrawn, 0.08f, 0.92f, 0.36f, 0.59f) > 3000, "the re-draw shows the same entries");

        var shield = PngImage.Read(Shot("shield"));
        int glass = Count(shield, 0.3f, 0.7f, 0.38f, 0.6f, ShieldGlass);
        Assert.True(glass > 1500, $"the chosen shield does not show round the tank ({glass} glass pixels)");
        Assert.True(Count(shield, 0.2f, 0.8f, 0.19f, 0.26f, BannerBlue) < 500, "the offer is still open after the choice");

        // Two seconds of shield pass only while the battle runs again.
        var after = PngImage.Read(Shot("after"));
        int left = Count(after, 0.3f, 0.7f, 0.38f, 0.6f, ShieldGlass);
        Assert.True(left < glass / 4, $"the shield never ran out, so the battle stayed stopped ({left} glass pixels)");
    }

    static void AssertOffer(PngImage png, string what)
    {
        Assert.True(Count(png, 0.2f, 0.8f, 0.19f, 0.26f, BannerBlue) > 3000, $"{what}: no title banner on the screen");
        for (int i = 0; i < 3; i++)
        {
            int cards = Count(png, 0.08f + i * 0.29f, 0.33f + i * 0.29f, 0.36f, 0.59f, EntryCard);
            Assert.True(cards > 4000, $"{what}: entry {i + 1} is missing ({cards} card pixels)");
        }
    }

    // Pixels inside the fraction box that differ clearly between two pictures.
    static int Changed(PngImage a, PngImage b, float x0, float x1, float y0, float y1)
    {
        int n = 0;
        for (int y = (int)(a.Height * y0); y < (int)(a.Height * y1); y++)
            for (int x = (int)(a.Width * x0); x < (int)(a.Width * x1); x++)
            {
                var (r1, g1, b1) = a.At(x, y);
                var (r2, g2, b2) = b.At(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) n++;
            }
        return n;
    }
}
