namespace Tankfront.Window.Tests;

/// <summary>The screen kit in the real window: a scrolled table, a popup and a held button, driven by a scripted pointer through the event system.</summary>
public sealed class ScreenKitWindowTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "tankfront-screens-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [DisplayFact]
    public void A_scripted_click_opens_and_closes_a_popup_and_the_popup_over_a_scrolled_list_is_drawn()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        string shot = Path.Combine(dataDir, "screens.png");

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", "93", "--frames", "200", "--screenshot", shot, "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string log = File.ReadAllText(Path.Combine(dataDir, "tankfront.log"));
        Assert.Contains("dev screens: popup opened", log);
        Assert.Contains("dev screens: popup closed", log);
        Assert.Contains("dev screens: popup opened again", log);
        Assert.Contains("dev screens: yes button held at scale 1.20", log);
        Assert.DoesNotContain("popup NOT", log);
        Assert.DoesNotContain("list scrolled to 0", log);

        var png = PngImage.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // The popup's card is white in the middle; the screen around it is dimmed.
        var (r, g, b) = png.At(270, 340);
        Assert.True(r > 235 && g > 235 && b > 235, $"the popup card is not drawn: ({r},{g},{b}) at the middle");
        var (dr, dg, db) = png.At(270, 120);
        Assert.True(dr + dg + db < 3 * 160, $"the backdrop does not dim the screen: ({dr},{dg},{db})");
        // The held yes button is green.
        var (gr, gg, gb) = png.At(450, 570);
        Assert.True(gg > gr + 40 && gg > gb + 40, $"the yes button is not drawn: ({gr},{gg},{gb})");
    }
}
