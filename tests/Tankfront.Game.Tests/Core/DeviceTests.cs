/*
 * Checks device facts and the screenshot tool on the desktop. The orientation theory passes
 * rotation and configuration directly, so it needs no real device. The screenshot tests give the
 * tool a folder, start a run with Shot and step the host through it, judging the outcome by the
 * log and the time scale. The host is created before the log recorder and disposed after it.
 */
using System.Text.RegularExpressions;
using Tankfront.Core;
using Tankfront.Engine.Logging;

namespace Tankfront.Game.Tests.Core;

/// <summary>Natural orientation, the tablet and notch facts, and the preset screenshot run.</summary>
public sealed class DeviceTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// At 0 or 180 degrees the current orientation is the natural one; at 90 or 270 it is swapped,
    /// so landscape at 90 means a portrait device. An undefined orientation gives portrait.
    /// </summary>
    [Theory]
    [InlineData(AndroidDeviceUtils.ROTATION_0, AndroidDeviceUtils.ORIENTATION_PORTRAIT, AndroidDeviceUtils.PORTRAIT)]
    [InlineData(AndroidDeviceUtils.ROTATION_90, AndroidDeviceUtils.ORIENTATION_LANDSCAPE, AndroidDeviceUtils.PORTRAIT)] // a phone held sideways
    [InlineData(AndroidDeviceUtils.ROTATION_270, AndroidDeviceUtils.ORIENTATION_LANDSCAPE, AndroidDeviceUtils.PORTRAIT)]
    [InlineData(AndroidDeviceUtils.ROTATION_0, AndroidDeviceUtils.ORIENTATION_LANDSCAPE, AndroidDeviceUtils.LANDSCAPE)] // a tablet at rest
    [InlineData(AndroidDeviceUtils.ROTATION_180, AndroidDeviceUtils.ORIENTATION_LANDSCAPE, AndroidDeviceUtils.LANDSCAPE)]
    [InlineData(AndroidDeviceUtils.ROTATION_90, AndroidDeviceUtils.ORIENTATION_PORTRAIT, AndroidDeviceUtils.LANDSCAPE)] // the tablet turned
    [InlineData(AndroidDeviceUtils.ROTATION_270, AndroidDeviceUtils.ORIENTATION_PORTRAIT, AndroidDeviceUtils.LANDSCAPE)]
    [InlineData(AndroidDeviceUtils.ROTATION_0, AndroidDeviceUtils.ORIENTATION_UNDEFINED, AndroidDeviceUtils.PORTRAIT)]
    [InlineData(7, AndroidDeviceUtils.ORIENTATION_PORTRAIT, AndroidDeviceUtils.PORTRAIT)] // unknown rotation
    public void Natural_orientation_from_rotation_and_configuration(int rotation, int orientation, int expected)
    {
        Assert.Equal(expected, AndroidDeviceUtils.GetDeviceDefaultOrientation(rotation, orientation));
    }

    [Fact]
    public void The_desktop_is_a_portrait_device_without_a_notch_and_the_tablet_test_is_logged_once()
    {
        // The tablet answer is remembered statically, so it is cleared first; otherwise an earlier
        // read could keep the line from being logged here. The second read below must not log
        // again.
        Device.Forget();
        Assert.Equal(AndroidDeviceUtils.PORTRAIT, AndroidDeviceUtils.GetDeviceDefaultOrientation());
        Assert.False(AndroidDeviceUtils.IsTablet);
        Assert.False(Device.IsTablet);
        Assert.False(Device.IsTablet);
        Assert.False(Device.iPhoneX);
        Assert.Equal(1, log.Count(LogLevel.Info, "Device Detected: IsTablet ? False"));
    }

    [Fact]
    public void Notch_covers_switch_themselves_off()
    {
        var covers = new GameObject("Notch covers");
        covers.AddComponent<iPhoneX>();
        // The object is switched off as soon as the component is added, with no host step needed.
        Assert.False(covers.activeSelf);
    }

    [Fact]
    public void Resolutions_print_their_sizes()
    {
        Assert.Equal("[iPhone 4 (640x960) (640dp x 960dp)]", Screenshoter.DefaultResolutions[0].ToString());
        Assert.Equal("[Tall (10x20) (5dp x 10dp)]", new Screenshoter.Resolution("Tall", 10, 20, 5, 10).ToString());
    }

    [Fact]
    public void Without_a_folder_nothing_is_captured()
    {
        var tool = new GameObject("Shooter").AddComponent<Screenshoter>();
        tool.Shot();
        host.Step(60);
        Assert.Equal(1, log.Count(LogLevel.Error, "Select Path "));
        Assert.Equal(0, log.Count(LogLevel.Info, "Screenshot saved to"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused()
    {
        // A path below an ordinary file cannot be created as a folder, which forces the failure.
        string file = Path.Combine(host.DataRoot, "not-a-folder");
        File.WriteAllText(file, "x");
        var tool = new GameObject("Shooter").AddComponent<Screenshoter>();
        tool.path = Path.Combine(file, "shots");
        tool.Shot();
        host.Step(60);
        Assert.Equal(1, log.Count(LogLevel.Error, "Invalid Path "));
        Assert.Equal(0, log.Count(LogLevel.Info, "Screenshot saved to"));
    }

    [Fact]
    public void A_run_names_one_picture_per_preset_with_time_stopped_and_then_restores_the_time_scale()
    {
        string dir = Path.Combine(host.DataRoot, "shots", "new");
        var tool = new GameObject("Shooter").AddComponent<Screenshoter>();
        tool.path = dir;
        // The list is emptied before the first step because Start fills it, and the 13 presets
        // must come from there.
        tool.resolutions = Array.Empty<Screenshoter.Resolution>();
        host.Step(); // Start puts the presets back
        Assert.Equal(13, tool.resolutions.Length);
        var saved = new List<string>();
        using var sink = Debug.AddSink((_, text) => { if (text.StartsWith("Screenshot saved to ", StringComparison.Ordinal)) saved.Add(text); });
        // A slow-down held by someone else is there again once the run has ended.
        var slow = new object();
        Pauses.Request(slow, 0.5f);

        tool.Shot();
        Assert.True(Directory.Exists(dir));
        float gameTime = Time.time;
        // The host moves on for three seconds while game time stands still, so the run cannot
        // depend on scaled time to advance.
        host.StepSeconds(3f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(gameTime, Time.time);
        host.StepSeconds(6f);

        // The other holder's request was never withdrawn, so ending the run brings back 0.5 and
        // not 1.
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal(13, saved.Count);
        // The first group takes folder and preset name together; the rest is the fixed word, a
        // date and a six-digit time.
        var pattern = new Regex(@"^Screenshot saved to (.+) Screenshot \d{4}-\d{2}-\d{2} \d{6}\.png$");
        for (int i = 0; i < 13; i++)
        {
            var m = pattern.Match(saved[i]);
            Assert.True(m.Success, saved[i]);
            Assert.Equal(Path.Combine(Path.GetFullPath(dir), Screenshoter.DefaultResolutions[i].name), m.Groups[1].Value);
        }
        // The two spaces are right: this preset's name ends in a space, and the file name adds
        // another.
        Assert.Contains("iPhone XR  Screenshot", saved[6]);
        Assert.Equal(1, log.Count(LogLevel.Info, "Capture 13/13 iPhone Xs Max"));
    }

    [Fact]
    public void Switching_the_tool_off_mid_run_gives_the_time_scale_back()
    {
        var tool = new GameObject("Shooter").AddComponent<Screenshoter>();
        tool.path = Path.Combine(host.DataRoot, "shots");
        host.Step();
        tool.Shot();
        tool.Shot(); // a second press during the run starts nothing
        host.StepSeconds(1f);
        Assert.Equal(0f, Time.timeScale);

        // Deactivating the object must release the stopped time at once, as no step follows before
        // the check. Otherwise the game would stay frozen with no run left to end it.
        tool.gameObject.SetActive(false);

        Assert.Equal(1f, Time.timeScale);
    }
}
