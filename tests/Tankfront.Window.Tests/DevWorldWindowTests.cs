namespace Tankfront.Window.Tests;

/// <summary>The engine world developer scene in the real window: it runs clean and draws a lit board with both sides on it.</summary>
public sealed class DevWorldWindowTests : IDisposable
{
    const string Scene = "90";

    readonly string dataDir = Path.Combine(Path.GetTempPath(), "tankfront-devworld-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [DisplayFact]
    public void Engine_world_scene_draws_lit_tanks_of_both_sides_without_errors()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string shot = Path.Combine(dataDir, "world.png");

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", Scene, "--frames", "120", "--screenshot", shot, "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(dataDir, "tankfront.log"));
        Assert.Contains("frame loop ran 120 frames", log);
        Assert.DoesNotContain("[error]", log);

        var stats = PictureStats.Of(PngImage.Read(shot));
        Assert.True(stats.Colours > 80, $"only {stats.Colours} colours in the picture");
        Assert.True(stats.BrightnessSpan > 150, $"the picture is flat: brightness spans {stats.Darkest}..{stats.Brightest}");
        // The enemies' warm reds and the player's cool blues both show: the models were drawn, not just the ground.
        Assert.True(stats.WarmPixels > 100, $"only {stats.WarmPixels} warm pixels: no enemy tanks drawn?");
        Assert.True(stats.CoolPixels > 100, $"only {stats.CoolPixels} cool pixels: no player tanks drawn?");
    }
}
