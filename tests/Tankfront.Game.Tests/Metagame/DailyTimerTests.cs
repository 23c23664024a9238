/*
 * Runs the daily reset, the energy refill and the day counter base against a fake network clock.
 * Each keeps a stored anchor time; a poll reads the clock, measures the time since the anchor and
 * acts on it, while a failed reading leaves everything as it was. Two times are in play:
 * Host.StepSeconds runs game time, which brings the polls round, and Clock.Advance moves the
 * network time they read. An anchor must be stored before its component is added, since the first
 * poll comes with the first step.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Storage;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The daily reset and energy on network time: what a poll finds after how long, and what a failed one changes (nothing).</summary>
public class DailyTimerTests : DailyFixture
{
    const string DailyKey = DailyTimeHandle.TimeOfflineCache;
    const string EnergyKey = EnergyManager.TimeOfflineCache;

    readonly List<EventKey> heard = new();

    public DailyTimerTests()
    {
        EventDispatcher.Instance.AddListener(EventKey.DAILY_TIME_HANDLE, OnReset);
        EventDispatcher.Instance.AddListener(EventKey.DAILY_TIME_HANDLE_FAIL, OnFail);
    }

    void OnReset() => heard.Add(EventKey.DAILY_TIME_HANDLE);
    void OnFail() => heard.Add(EventKey.DAILY_TIME_HANDLE_FAIL);

    public override void Dispose()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.DAILY_TIME_HANDLE, OnReset);
        EventDispatcher.Instance.RemoveListener(EventKey.DAILY_TIME_HANDLE_FAIL, OnFail);
        base.Dispose();
    }

    (int spins, int chests, int special) Counters() => (Settings.LuckySpin, Settings.Chest, Settings.SpecialChest);

    void StartDaily()
    {
        new GameObject("Daily").AddComponent<DailyTimeHandle>();
        // One step is enough for the first poll; callers check its result straight away.
        Host.Step();
    }

    [Fact]
    public void The_first_good_poll_stores_its_time_as_the_anchor_and_changes_nothing_else()
    {
        var before = Counters();
        StartDaily();
        Assert.Equal(Clock.LocalNow, DailyTimeHandle.TimeCache);
        // Stored in the binary date form of a local time: negative, nineteen digits.
        Assert.Matches("^-[0-9]{19}$", IPlayerPrefs.GetString(DailyKey, ""));
        Assert.Equal(before, Counters());
        Assert.Empty(heard);
    }

    /// <summary>
    /// The limit is inclusive: 86399 s resets nothing and 86400 s resets once. Three days and 5000
    /// s also reset once, not three times, because the old anchor is given up rather than moved on
    /// day by day.
    /// </summary>
    [Theory]
    [InlineData(86399, 0)]
    [InlineData(86400, 1)]
    [InlineData(3 * 86400 + 5000, 1)]
    public void A_full_day_since_the_anchor_resets_once_however_long_the_absence(int secondsAgo, int resets)
    {
        Anchor(DailyKey, secondsAgo);
        var arena = GameResource.Instance.battleModeResources[0];
        // Everything a reset restores is first put in its used-up state, so a restored value can
        // only come from the reset.
        arena.CurrentPlayCount = 0;
        DailyTimeHandle.FreeSpin = DailyTimeHandle.FreeChest = DailyTimeHandle.FreeSpecialChest = true;
        MissionsData.DailyMissionDatas = [];
        var (spins, chests, special) = Counters();

        StartDaily();
        // Long enough for the later polls at 10 and 20 s, which must not reset a second time.
        Host.StepSeconds(25);

        Assert.Equal(resets, heard.Count(k => k == EventKey.DAILY_TIME_HANDLE));
        Assert.Equal((spins + resets, chests + resets, special + resets), Counters());
        bool reset = resets > 0;
        Assert.Equal(!reset, DailyTimeHandle.FreeSpin);
        Assert.Equal(!reset, DailyTimeHandle.FreeChest);
        Assert.Equal(!reset, DailyTimeHandle.FreeSpecialChest);
        Assert.Equal(reset ? arena.playCount : 0, arena.CurrentPlayCount);
        // A reset refills the emptied list with one entry for each mission in the catalogue.
        Assert.Equal(reset ? MissionsResource.Instance.missionResources.Count : 0, MissionsData.DailyMissionDatas!.Count);
        // The new day counts from the first good poll after the reset, 10 s later.
        var anchor = DailyTimeHandle.TimeCache;
        Assert.Equal(reset ? Clock.LocalNow : Clock.LocalNow.AddSeconds(-secondsAgo), anchor);
    }

    [Fact]
    public void Polls_follow_each_other_10_s_apart_and_a_failed_one_says_so_and_changes_nothing()
    {
        Anchor(DailyKey, 86000);
        var before = Counters();
        Clock.Failure = "offline";
        StartDaily();
        Host.StepSeconds(10.5f);
        // One reading at the start and one after 10 s.
        Assert.Equal(2, Clock.Readings);
        // 86000 s and 1000 s more pass the full day of 86400 s, so a reset is due, yet the next
        // poll fails and must not grant it.
        Clock.Advance(1000);
        Host.StepSeconds(10);
        Assert.Equal(3, Clock.Readings);
        Assert.Equal([EventKey.DAILY_TIME_HANDLE_FAIL, EventKey.DAILY_TIME_HANDLE_FAIL, EventKey.DAILY_TIME_HANDLE_FAIL], heard);
        Assert.Equal(before, Counters());

        Clock.Failure = null;
        Host.StepSeconds(10);
        // The overdue reset is not lost: the first good reading finds the day gone by and grants
        // it.
        Assert.Contains(EventKey.DAILY_TIME_HANDLE, heard);
        Assert.Equal(before.spins + 1, Settings.LuckySpin);
    }

    [Theory]
    [InlineData("-86400", "an anchor in the future")]
    [InlineData("yesterday", "a text that is no date")]
    public void An_anchor_that_cannot_count_resets_nothing_and_stops_no_poll(string stored, string what)
    {
        // The stored text is just a switch here: a leading minus selects an anchor two days in the
        // future, whatever number follows it.
        if (stored.StartsWith('-')) Anchor(DailyKey, -86400 * 2);
        else IPlayerPrefs.SetString(DailyKey, stored);
        var before = Counters();
        StartDaily();
        Host.StepSeconds(25);
        Assert.Equal(before, Counters());
        // Polls at 0, 10 and 20 s: the unusable anchor must not end the loop.
        Assert.True(Clock.Readings >= 3, what);
        if (!stored.StartsWith('-'))
        {
            // Read as no anchor, said once; the next good poll starts a day.
            Assert.Single(Logs, l => l.text.Contains("\"yesterday\", not a stored date"));
            Assert.Equal(Clock.LocalNow, DailyTimeHandle.TimeCache);
        }
    }

    /// <summary>
    /// Points are the seconds divided by 300, rounded down: 1000 s give 3, and the 100 s left over
    /// are lost as the anchor moves to now. From 49, 3000 s would give 10 but stop at 50, while 55
    /// is already above the maximum and is not cut. Once 300 s have passed the anchor moves even if
    /// no point could be added; 299 s or an anchor in the future leave it in place.
    /// </summary>
    [Theory]
    // energy, seconds since the anchor, energy after, anchor moved
    [InlineData(10, 1000, 13, true)]
    [InlineData(49, 3000, 50, true)]
    [InlineData(55, 3000, 55, true)]
    [InlineData(50, 600, 50, true)]
    [InlineData(10, 299, 10, false)]
    [InlineData(0, 300, 1, true)]
    [InlineData(0, -4000, 0, false)]
    public void Energy_comes_back_one_point_per_300_s_up_to_the_maximum_and_drops_the_remainder(int energy, int secondsAgo, int after, bool moved)
    {
        Settings.Energy = energy;
        Anchor(EnergyKey, secondsAgo);
        // Read back from the store, to compare with the value after the poll.
        var anchor = EnergyManager.TimeCache;
        new GameObject("Energy").AddComponent<EnergyManager>();
        Host.Step();
        Assert.Equal(after, Settings.Energy);
        Assert.Equal(moved ? Clock.LocalNow : anchor, EnergyManager.TimeCache);
    }

    [Fact]
    public void While_the_game_runs_each_poll_302_s_apart_adds_one_point()
    {
        Settings.Energy = 10;
        new GameObject("Energy").AddComponent<EnergyManager>();
        Host.Step();
        Assert.Equal(Clock.LocalNow, EnergyManager.TimeCache);
        for (int i = 1; i <= 3; i++)
        {
            // Network time moves first, so the poll reached during the following wait reads it.
            // The 302 s are worth one point, and the 2 s over are dropped.
            Clock.Advance(302);
            Host.StepSeconds(302, 0.25f);
            Assert.Equal(10 + i, Settings.Energy);
        }
        Clock.Failure = "offline";
        Clock.Advance(302);
        Host.StepSeconds(302, 0.25f);
        // Another 302 s have gone by, but a failed reading adds nothing to the 13 reached.
        Assert.Equal(13, Settings.Energy);
    }

    [Fact]
    public void A_zero_time_bonus_never_adds_energy_nor_moves_the_anchor()
    {
        Settings.Energy = 10;
        Anchor(EnergyKey, 5000);
        var anchor = EnergyManager.TimeCache;
        var go = new GameObject("Energy");
        // Off while timeBonus is set, so the first poll already sees 0 and not the default.
        go.SetActive(false);
        go.AddComponent<EnergyManager>().timeBonus = 0;
        go.SetActive(true);
        Host.Step();
        // At 300 s a point, 5000 s would be worth 16. A bonus time of 0 gives no rate to count by,
        // so both the energy and the anchor stay.
        Assert.Equal((10, anchor), (Settings.Energy, EnergyManager.TimeCache));
    }

    [Fact]
    public void The_day_counter_base_shows_its_content_only_while_network_time_is_known()
    {
        var go = new GameObject("Counter");
        go.SetActive(false);
        var counter = go.AddComponent<TimeHandleBase>();
        counter.main = new GameObject("Main");
        counter.loadingIcon = new GameObject("Loading");
        Clock.Failure = "offline";
        go.SetActive(true);
        Host.Step();
        Assert.False(counter.main.activeSelf);
        Assert.True(counter.loadingIcon.activeSelf);
        // A failed reading must not leave an anchor behind, or the count would start from an
        // unknown time.
        Assert.False(IPlayerPrefs.HasKey(counter.TimeOfflineCache));

        Clock.Failure = null;
        Host.StepSeconds(10.5f);
        Assert.True(counter.main.activeSelf);
        Assert.False(counter.loadingIcon.activeSelf);
        Assert.Equal("DEFAULT_TIME_KEY_CACHE", counter.TimeOfflineCache);
        Assert.Equal(Clock.LocalNow, counter.TimeCache);
    }

    [Fact]
    public void A_cleared_anchor_reads_as_none_and_survives_a_restart_of_the_store()
    {
        TimeAnchor.Clear(DailyKey);
        // Clearing stores "0" and keeps the key, so IsSet, not the key's presence, tells whether
        // there is an anchor.
        Assert.Equal("0", IPlayerPrefs.GetString(DailyKey, ""));
        Assert.False(TimeAnchor.IsSet(DailyTimeHandle.TimeCache));
        var when = new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc).ToLocalTime();
        TimeAnchor.Write(DailyKey, when);
        IPlayerPrefs.Save();
        // A new store on the same folder must read what Save wrote, not what the old one held in
        // memory.
        PreferencesStore.Current = new PreferencesStore(Host.DataRoot);
        Assert.Equal(when, DailyTimeHandle.TimeCache);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, DailyTimeHandle.TimeCache.Kind);
    }
}
