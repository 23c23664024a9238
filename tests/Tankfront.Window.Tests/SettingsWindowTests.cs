namespace Tankfront.Window.Tests;

/// <summary>The settings screen in the real window: its two sound switches show their state and each flips the channel it names.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Shot(string name) => Path.Combine(dir, name + ".png");

    static bool On((byte r, byte g, byte b) c) => c.g > 170 && c.r < 110 && c.b < 130;
    static bool Off((byte r, byte g, byte b) c) => Math.Abs(c.r - 168) < 12 && Math.Abs(c.g - 176) < 12 && Math.Abs(c.b - 188) < 12;

    // The track shows beside the knob: left of the middle when on (knob right), right of it when off.
    static void AssertSwitch(PngImage png, int y, bool on, string what)
    {
        int x = on ? 400 : 440;
        var c = png.At(x, y);
        Assert.True(on ? On(c) : Off(c), $"{what} should read {(on ? "on" : "off")}: ({c.r},{c.g},{c.b}) at {x},{y}");
    }

    [DisplayFact]
    public void The_settings_switches_show_their_state_and_each_flips_the_channel_it_is_labelled_with()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string data = GameProcess.TutorialDone(Path.Combine(dir, "data"));
        string script = Path.Combine(dir, "settings.txt");
        File.WriteAllText(script, $"""
            at 1.0 click 490 118
            at 2.0 screenshot {Shot("open")}
            at 2.2 click "Sound effects"
            at 2.8 screenshot {Shot("effects")}
            at 3.0 click Music
            at 3.6 screenshot {Shot("both")}
            at 3.7 quit
            """);

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "400", "--seed", "1", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("script line", File.ReadAllText(Path.Combine(data, "tankfront.log")));
        // Music on the top row, sound effects below it; both start on.
        var open = PngImage.Read(Shot("open"));
        AssertSwitch(open, 425, true, "music");
        AssertSwitch(open, 515, true, "sound effects");
        var effects = PngImage.Read(Shot("effects"));
        AssertSwitch(effects, 425, true, "music");
        AssertSwitch(effects, 515, false, "sound effects");
        AssertSwitch(PngImage.Read(Shot("both")), 425, false, "music");
        // The sound-effects row drives the effects switch, the music row the music switch.
        string prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"sfxmode\": 0", prefs);
        Assert.Contains("\"soundmode\": 0", prefs);
    }
}
