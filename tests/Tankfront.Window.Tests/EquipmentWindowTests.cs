using static Tankfront.Window.Tests.Pixels;

namespace Tankfront.Window.Tests;

/// <summary>
/// The meta-game's screens in the real window, played by a script: gear granted by the cheat panel,
/// a piece equipped and the stats rising, three pieces fused, then the tank shop and the skill screen.
/// The battle button is never pressed, so a first start's tutorial plays no part.
/// </summary>
public sealed class EquipmentWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-equipment-" + Guid.NewGuid().ToString("N"));

    public EquipmentWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");


    static int Differing(PngImage a, PngImage b, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r1, g1, b1) = a.At(x, y);
                var (r2, g2, b2) = b.At(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) n++;
            }
        return n;
    }

    static bool Green((byte r, byte g, byte b) c) => c.g > c.r + 40 && c.g > c.b + 40;
    static bool Blue((byte r, byte g, byte b) c) => c.b > c.r + 80 && c.b > c.g + 40;
    static bool Light((byte r, byte g, byte b) c) => c.r > 215 && c.g > 215 && c.b > 215;

    static PngImage Picture(string path, string what)
    {
        var png = PngImage.Read(path);
        Assert.Equal((540, 960), (png.Width, png.Height));
        var stats = PictureStats.Of(png);
        Assert.True(stats.Colours > 50 && stats.BrightnessSpan > 150, $"{what}: a flat picture ({stats})");
        return png;
    }

    [DisplayFact]
    public void Gear_is_equipped_and_fused_and_the_tank_shop_and_skill_screen_open()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        // At 540x960: the first inventory cell, the first three fusion candidates, the two close buttons.
        string script = Path.Combine(dir, "equipment.txt");
        File.WriteAllText(script, $"""
            at 0.5 key F1 down
            at 0.6 key F1 up
            at 0.8 click "+99999 COIN"
            at 0.9 click "3 ARMOR"
            at 1.0 click "3 ARMOR"
            at 1.1 click CLOSE
            at 1.3 click EquipmentButton
            at 1.9 screenshot {Shot("before")}
            at 2.0 click 75 640
            at 2.5 click Equip
            at 3.0 screenshot {Shot("after")}
            at 3.1 click Fusion
            at 3.6 click 92 472
            at 3.7 click 188 472
            at 3.8 click 284 472
            at 3.9 click Merge
            at 5.2 screenshot {Shot("fused")}
            at 5.3 click 488 94
            at 5.6 click 490 47
            at 5.9 click TanksButton
            at 6.6 screenshot {Shot("tanks")}
            at 6.7 click 490 47
            at 7.0 click SkillsButton
            at 7.6 screenshot {Shot("skills")}
            at 7.7 quit
            """);
        string data = GameProcess.TutorialDone(Path.Combine(dir, "data"));

        var run = GameProcess.Run(TimeSpan.FromSeconds(180), "--frames", "600", "--seed", "3", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(data, "tankfront.log"));
        Assert.DoesNotContain("script line", log);
        Assert.DoesNotMatch(@"(\w+)/\1 not found!", log);
        // 99,999 coins less one fusion of level-0 pieces, which pays nothing back; the armor slot holds a
        // piece, and one piece of the next tier was made.
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        var texts = prefs.RootElement.GetProperty("string");
        Assert.Equal(99499, prefs.RootElement.GetProperty("int").GetProperty("COIN").GetInt32());
        Assert.Matches("^[0-9a-f-]{36}$", texts.GetProperty("INVENTORY_EQUIPMENT_SLOT_KEY_slot_armor").GetString());
        Assert.Contains("\"equipmentId\":\"armor_plating\",\"count\":1,\"type\":1", texts.GetProperty("INVENTORY_DATAS").GetString());

        var before = Picture(Shot("before"), "equipment screen");
        var after = Picture(Shot("after"), "equipment screen after equipping");
        // The armor slot was an empty light cell and shows the piece now; the power and the health figure changed.
        Assert.True(Count(before, 70, 125, 125, 175, Light) > 1000, "the armor slot starts empty");
        Assert.True(Count(after, 70, 125, 125, 175, Light) < 600, "the armor slot shows the piece");
        Assert.True(Differing(before, after, 330, 85, 400, 112) > 40, "the combat power did not change");
        Assert.True(Differing(before, after, 200, 390, 268, 414) > 20, "the health figure did not change");

        var fused = Picture(Shot("fused"), "fusion screen");
        Assert.True(Count(fused, 230, 300, 310, 370, Green) > 800, "no piece of the next tier in the result cell");

        var tanks = Picture(Shot("tanks"), "tank shop");
        Assert.True(Count(tanks, 150, 100, 390, 340, Blue) > 800, "the turning preview shows no tank");
        var skills = Picture(Shot("skills"), "skill screen");
        // Every skill's level is reached by the level rule alone: the random unlock stays hidden.
        Assert.Equal(0, Count(skills, 130, 840, 410, 930, Green));
        Assert.True(Count(skills, 40, 280, 500, 700, Light) > 20000, "the skill list is not drawn");
    }
}
