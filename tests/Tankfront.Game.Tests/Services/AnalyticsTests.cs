/*
 * Sends events through the game's analytics and reads them back from the JSON-lines file under the
 * host's data root, so names, parameter order and raw value types are checked as they reach the
 * disk. Events parses that file and Show flattens one event's parameters to text, which lets a
 * whole run of events be compared as a list of strings. The last two tests block the file or make
 * the back end throw, and check that calls still return and what gets logged.
 */
using System.Text.Json;
using Tankfront.Engine.Sdk;
using Tankfront.Game.Tests.Core;

namespace Tankfront.Game.Tests.Services;

public class AnalyticsTests : CoreFixture
{
    string FilePath => Path.Combine(Host.DataRoot, "analytics.jsonl");

    /// <summary>
    /// Reading throws when the file does not exist, so call this only after an event has been
    /// written.
    /// </summary>
    List<(string name, List<(string key, string value)> ps)> Events()
    {
        var list = new List<(string, List<(string, string)>)>();
        foreach (var line in File.ReadAllLines(FilePath))
        {
            using var doc = JsonDocument.Parse(line);
            var ps = new List<(string, string)>();
            // GetRawText keeps the quotes of a string value, so "3" and 3 stay distinct, and its
            // string outlives the parsed document.
            foreach (var p in doc.RootElement.GetProperty("params").EnumerateObject()) ps.Add((p.Name, p.Value.GetRawText()));
            list.Add((doc.RootElement.GetProperty("name").GetString()!, ps));
        }
        return list;
    }

    static string Show(List<(string key, string value)> ps) => string.Join(", ", ps.Select(p => $"{p.key}={p.value}"));

    [Fact]
    public void A_win_and_a_loss_report_their_events_with_the_parameters_in_order()
    {
        kv.Analytics.StartLevel("IO", 3);
        kv.Analytics.LevelFinish("IO", "win", 3, 2, 75.9f);
        kv.Analytics.StartLevel("Defense", 4);
        // The time is cut to whole seconds, not rounded: 75.9 is reported as 75 and 12.2 as 12.
        kv.Analytics.LevelFinish("Defense", "lose", 4, 0, 12.2f);

        var e = Events();
        Assert.Equal(
            [
                "level_start: game_mode=\"IO\", level_number=3",
                "level_finish: game_mode=\"IO\", level=3, result=\"win\", difficult=2, time=75",
                "level_start: game_mode=\"Defense\", level_number=4",
                "level_finish: game_mode=\"Defense\", level=4, result=\"lose\", difficult=0, time=12",
            ],
            e.Select(x => $"{x.name}: {Show(x.ps)}"));
    }

    [Fact]
    public void Every_other_event_goes_out_with_its_parameters()
    {
        kv.Analytics.RandomTank();
        kv.Analytics.SkinUnlock("Tiger", "ads");
        kv.Analytics.SkillUnlock("skill_7");
        kv.Analytics.GetReward("spin_reward", "0");
        kv.Analytics.DefenseSelect("Flamer");
        kv.Analytics.LogEventName("use_equipment");
        kv.Analytics.LogEvent("rate_us", new Dictionary<string, object> { { "rate_result", -1 } });

        Assert.Equal(
            [
                "random_tank: ",
                "skin_unlock: skin_type=\"tank\", skin_name=\"Tiger\", unlock_type=\"ads\"",
                "skill_unlock: id=\"skill_7\"",
                "get_reward: reward_type=\"spin_reward\", location=\"0\"",
                "select_defense: name=\"Flamer\"",
                "use_equipment: ",
                "rate_us: rate_result=-1",
            ],
            Events().Select(x => $"{x.name}: {Show(x.ps)}"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_play_goes_on()
    {
        // A directory at the file's own path makes opening it for writing fail on both events, yet
        // only one log line may appear.
        Directory.CreateDirectory(FilePath);
        kv.Analytics.StartLevel("IO", 1);
        kv.Analytics.LevelFinish("IO", "win", 1, 0, 3);
        Assert.Single(Logs, l => l.text.Contains("analytics: cannot write"));

        // With the path free again the next event is written. The two lost ones are not replayed,
        // so the file holds one line.
        Directory.Delete(FilePath);
        kv.Analytics.RandomTank();
        Assert.Equal("random_tank", Assert.Single(Events()).name);
    }

    [Fact]
    public void A_back_end_that_throws_on_the_events_or_the_flush_does_not_stop_a_win()
    {
        SdkSettings.Current.analyticsBackendErrors = true;
        kv.Analytics.StartLevel("IO", 1);
        kv.Analytics.LevelFinish("IO", "win", 1, 0, 3);
        // Two events give two dropped sends and two failed flushes, and neither exception reaches
        // the caller.
        Assert.Equal(2, Logs.Count(l => l.text.Contains("dropped")));
        Assert.Equal(2, Logs.Count(l => l.text.Contains("sending the buffered events failed")));
        Assert.False(File.Exists(FilePath));
    }
}
