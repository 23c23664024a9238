using System.Text;
using Tankfront.Core;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Rendering;
using Tankfront.GameScenes;

namespace Tankfront.Game.Tests.Core;

/// <summary>The player is told, on the home screen, when the save was damaged or cannot be written, and plays on.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    const string GoodSave = "{\"format\":1,\"int\":{\"COIN\":1234,\"GEM\":7},\"float\":{},\"string\":{\"PLAYER_NAME\":\"Ace\"}}";

    readonly string dataRoot = Path.Combine(Path.GetTempPath(), "tankfront-notice-" + Guid.NewGuid().ToString("N"));
    readonly LogRecorder log = new();
    EngineHost? host;

    public SaveNoticeTests() => Directory.CreateDirectory(dataRoot);

    public void Dispose()
    {
        log.Dispose();
        host?.Dispose();
        try { Directory.Delete(dataRoot, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string File(string name) => Path.Combine(dataRoot, name);

    void StartHome()
    {
        host = EngineHost.Create(dataRoot, seed: 3);
        // The daily timers read this machine's clock: a test asks nothing of the network.
        Tankfront.Engine.Sdk.SdkSettings.Current.timeHost = "";
        Screen.SetSize(1080, 1920);
        Screen.orientation = ScreenOrientation.Portrait;
        host.Scenes.Register(0, "Home", HomeScene.Build);
        Scenes.LoadScene(0);
        host.Step(3);
    }

    static SaveNotice Notice => SaveNotice.Instance!;

    // Each shape a damaged save was found in; a good copy from the write before is beside it.
    public static TheoryData<string, string?> Damaged => new()
    {
        { "cut in half", GoodSave[..(GoodSave.Length / 2)] },
        { "random bytes", "\u0007\u00ff\u0012garbage\u0000{{" },
        { "a JSON array", "[1,2,3]" },
        { "a section of the wrong shape", "{\"format\":1,\"int\":\"COIN\"}" },
        { "a number too big", "{\"format\":1,\"int\":{\"COIN\":1e400}}" },
        { "deleted", null },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_save_is_replaced_by_the_previous_copy_and_the_player_is_told_once(string shape, string? damaged)
    {
        System.IO.File.WriteAllText(File("prefs.json.bak"), GoodSave);
        if (damaged is not null) System.IO.File.WriteAllText(File("prefs.json"), damaged, new UTF8Encoding(false));

        StartHome();

        Assert.True((1234, 7, "Ace") == (Settings.Coin, Settings.Gem, Settings.PlayerName), shape);
        Assert.Equal(1, log.Count(damaged is null ? LogLevel.Warning : LogLevel.Error, "restored the last good copy"));
        Assert.True(Notice.IsShowing, shape);
        Assert.Equal(SaveNotice.RestoredText, Notice.label!.text);

        // It goes after a few seconds, on real time, and is not said again in this run.
        host!.StepSeconds(SaveNotice.ShowSeconds + 0.5f);
        Assert.False(Notice.IsShowing);
        Scenes.LoadScene(0);
        host.Step(3);
        Assert.Same(Notice, SaveNotice.Instance);
        Assert.False(Notice.IsShowing);
    }

    [Fact]
    public void A_damaged_save_without_a_good_copy_starts_afresh_and_says_so()
    {
        System.IO.File.WriteAllText(File("prefs.json"), "{\"format\":1,\"int\":{\"CO");

        StartHome();

        Assert.Equal(0, Settings.Coin);
        Assert.True(Notice.IsShowing);
        Assert.Equal(SaveNotice.StartedEmptyText, Notice.label!.text);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_said_after_the_restore_notice_and_play_goes_on()
    {
        System.IO.File.WriteAllText(File("prefs.json.bak"), GoodSave);
        System.IO.File.WriteAllText(File("prefs.json"), "garbage");
        // A folder where the temporary file must go: every write fails, as on a read-only folder.
        Directory.CreateDirectory(File("prefs.json.tmp"));

        StartHome();
        Settings.AddCoin(100);
        host!.StepSeconds(4.5f);

        Assert.True(log.Count(LogLevel.Error, "Could not save preferences") >= 1);
        // The restore notice is up first; the failure waits for it to go.
        Assert.Equal(SaveNotice.RestoredText, Notice.label!.text);
        host.StepSeconds(1f);
        Assert.True(Notice.IsShowing);
        Assert.Equal(SaveNotice.FailedText + "the data folder cannot be written to", Notice.label.text);
        Assert.Equal(1334, Settings.Coin);

        host.StepSeconds(SaveNotice.ShowSeconds + 10f);
        Assert.True(log.Count(LogLevel.Error, "Could not save preferences") >= 2);
        Assert.False(Notice.IsShowing);
    }
}
