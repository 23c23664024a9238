/*
 * Checks how the SDK settings are loaded from a JSON file: written when missing, replaced by
 * defaults when unreadable, and repaired value by value when only some are bad. Each test works in
 * its own temporary folder, and the log capture keeps just the lines that mention that folder, so
 * log counts are not disturbed by tests running alongside.
 */
using System.Text.Json;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Sdk;
using Tankfront.Engine.Tests.Storage;

namespace Tankfront.Engine.Tests.Sdk;

public class SdkSettingsTests : IDisposable
{
    readonly TempDir dir = new();
    readonly LogCapture log;

    /// <summary>
    /// Created here because it needs dir, and a field initializer cannot refer to another instance
    /// field.
    /// </summary>
    public SdkSettingsTests() => log = new LogCapture(dir.Path);

    string PathOf => dir.File(SdkSettings.FileName);

    public void Dispose()
    {
        log.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void A_missing_file_is_written_with_the_defaults_and_reads_back_the_same()
    {
        var first = SdkSettings.Load(PathOf);
        Assert.True(File.Exists(PathOf));
        var again = SdkSettings.Load(PathOf);
        // Comparing the serialized bytes covers every written value at once.
        Assert.Equal(first.ToJsonBytes(), again.ToJsonBytes());
        Assert.Equal(FillMode.Always, again.rewarded.fill);
        Assert.DoesNotContain(log.Lines, l => l.level != LogLevel.Info);

        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf));
        Assert.Equal("always", doc.RootElement.GetProperty("rewarded").GetProperty("fill").GetString());
        Assert.StartsWith("https://", doc.RootElement.GetProperty("timeHost").GetString());
    }

    [Fact]
    public void A_broken_file_gives_the_defaults_with_a_warning_and_is_left_alone()
    {
        // The closing braces are missing. The "never" before the cut must not be picked up, so
        // fill stays at its default, and the user's text stays on disk to be corrected.
        File.WriteAllText(PathOf, "{ \"rewarded\": { \"fill\": \"never\" ");
        var s = SdkSettings.Load(PathOf);
        Assert.Equal(FillMode.Always, s.rewarded.fill);
        Assert.Contains(log.Lines, l => l.level == LogLevel.Warning && l.text.Contains("not valid JSON"));
        Assert.Equal("{ \"rewarded\": { \"fill\": \"never\" ", File.ReadAllText(PathOf));
    }

    [Fact]
    public void Each_bad_value_falls_back_alone_and_is_named_in_the_log()
    {
        // Good and bad values are mixed within one section: rewarded keeps its delay of 3 and
        // closeEarly, while "sometimes" and -1 fall back to Always and 5.
        File.WriteAllText(PathOf, """
            {
              "rewarded": { "fill": "sometimes", "loadDelaySeconds": 3, "watchSeconds": -1, "closeEarly": true },
              "interstitial": { "fill": 0.25 },
              "banner": { "fill": "NEVER" },
              "testDeviceIds": "abc",
              "consentStatus": "required",
              "timeHost": "ftp://time.example.com",
              "analyticsBackendErrors": 1,
              "colour": "red"
            }
            """);
        var s = SdkSettings.Load(PathOf);

        Assert.Equal(FillMode.Always, s.rewarded.fill);
        Assert.Equal(3, s.rewarded.loadDelaySeconds);
        Assert.Equal(5, s.rewarded.watchSeconds);
        Assert.True(s.rewarded.closeEarly);
        // A number as fill means random filling at that rate, so 0.25 sets two fields.
        Assert.Equal((FillMode.Random, 0.25), (s.interstitial.fill, s.interstitial.fillRate));
        // The names of fill modes are read without regard to case.
        Assert.Equal(FillMode.Never, s.banner.fill);
        Assert.Empty(s.testDeviceIds);
        Assert.Equal(ConsentStatus.Required, s.consentStatus);
        Assert.Equal(new SdkSettings().timeHost, s.timeHost);
        Assert.False(s.analyticsBackendErrors);

        // The value 1 is not accepted as a boolean, nor a lone string as a list, and an unknown
        // key such as "colour" is reported too.
        string[] named = ["rewarded.fill", "rewarded.watchSeconds", "testDeviceIds", "timeHost", "analyticsBackendErrors", "colour"];
        foreach (var field in named)
            Assert.Contains(log.Lines, l => l.level == LogLevel.Warning && l.text.Contains($"\"{field}\""));
        // Six names and six lines: each fault is logged once and the accepted values log nothing.
        Assert.Equal(named.Length, log.Lines.Count);
    }

    [Fact]
    public void An_empty_address_is_a_choice_not_a_fault()
    {
        // An empty string is kept as given and not replaced by the default address, and no line is
        // logged at any level.
        File.WriteAllText(PathOf, """{ "timeHost": "", "storeAddress": "", "privacyAddress": "" }""");
        var s = SdkSettings.Load(PathOf);
        Assert.Equal(("", "", ""), (s.timeHost, s.storeAddress, s.privacyAddress));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_unreadable_file_gives_the_defaults()
    {
        // A directory at the file's path makes reading fail even though the path exists.
        Directory.CreateDirectory(PathOf);
        var s = SdkSettings.Load(PathOf);
        Assert.Equal(FillMode.Always, s.interstitial.fill);
        Assert.Contains(log.Lines, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void The_engine_reads_the_settings_of_its_data_folder()
    {
        // Must be written before the host is created, as the settings are read from the data
        // folder at that point. The time host is not named here, so its default has to reach
        // HttpService.
        File.WriteAllText(PathOf, "{\"rewarded\":{\"fill\":\"never\"}}");
        using var host = EngineHost.Create(dir.Path);
        Assert.Equal(FillMode.Never, SdkSettings.Current.rewarded.fill);
        Assert.Equal(SdkSettings.Current.timeHost, Tankfront.Engine.Net.HttpService.TimeHost);
    }
}
