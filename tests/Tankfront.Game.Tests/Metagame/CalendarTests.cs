/*
 * Plays the week and month reward calendars and the week button's badge against a fake network
 * clock and stored preferences. A test may first store an anchor time and a map of days; the popup
 * then works out today's index from the anchor and brings the map up to date. In the map, -1 is a
 * day still uncollected, 1 a collected day and 0 a day that went by unclaimed. The keys end in the
 * calendar's number of days, so calendars of equal length share their state.
 */
using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The week and month calendars on network time, and the week button's badge.</summary>
public class CalendarTests : DailyFixture
{
    const string WeekAnchor = "TIME_OFFLINE_CACHE_TIME_7";
    const string WeekMap = "TIME_OFFLINE_CACHE_DAY_COLLECTED_7";
    const int Day = 86400;

    int dayRewards;

    /// <summary>
    /// Counts the rewards announced. Dispose has to remove this same method, because the dispatcher
    /// is reached through a static instance that this object does not own.
    /// </summary>
    public CalendarTests() => EventDispatcher.Instance.AddListener(EventKey.GET_DAY_REWARD, OnDayReward);

    void OnDayReward() => dayRewards++;

    public override void Dispose()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.GET_DAY_REWARD, OnDayReward);
        base.Dispose();
    }

    RewardWeekPopup OpenWeek()
    {
        Stack.Show<RewardWeekPopup>(null, false, true);
        // Callers read the popup's state straight after this, so the steps must cover its start
        // and its first reading of the clock.
        Host.Step(2);
        return Top<RewardWeekPopup>();
    }

    static string Map() => IPlayerPrefs.GetString(WeekMap, "");

    /// <summary>
    /// Stores one value per day, keyed by its position as text: StoreMap(1, -1) puts 1 under "0"
    /// and -1 under "1".
    /// </summary>
    static void StoreMap(params int[] days)
    {
        var map = new Dictionary<string, int>();
        for (int i = 0; i < days.Length; i++) map[i.ToString()] = days[i];
        DayMap.Write(WeekMap, map);
    }

    [Fact]
    public void The_first_opening_starts_a_cycle_whose_first_day_can_be_collected_once()
    {
        var week = OpenWeek();
        Assert.Equal("{\"0\":-1,\"1\":-1,\"2\":-1,\"3\":-1,\"4\":-1,\"5\":-1,\"6\":-1}", Map());
        Assert.Equal(Clock.LocalNow, week.TimeCache);
        Assert.Equal(0, week.CurrentIndex);
        Assert.False(week.loadingIcon!.activeSelf);
        var today = week.rewardWeekItems[0];
        Assert.True(today.button!.interactable);
        Assert.True(today.activeUI!.activeSelf);
        Assert.False(week.rewardWeekItems[1].button!.interactable);
        Assert.Equal(("DAY 1", "500"), (today.indexText!.text, today.countText!.text));
        int coins = Settings.Coin;

        Click(today.button);
        // The second click must pay nothing: below, the coins have risen by 500 once and the event
        // was heard once.
        Click(today.button);

        Assert.Equal(coins + 500, Settings.Coin);
        Assert.Equal(1, dayRewards);
        Assert.StartsWith("{\"0\":1,\"1\":-1", Map());
        Assert.False(today.button.interactable);
        Assert.True(today.clearUI!.activeSelf);
        Assert.True(today.clearText!.activeSelf);
        Assert.Equal("500", Top<RewardGetPopup>().rewardGetItem!.count!.text);
    }

    [Theory]
    // days since the anchor, the stored map before, today's index, the map after
    [InlineData(2, "-1,-1,-1,-1,-1,-1,-1", 2, "{\"0\":0,\"1\":0,\"2\":-1,\"3\":-1,\"4\":-1,\"5\":-1,\"6\":-1}")]
    [InlineData(3, "1,-1,1,-1,-1,-1,-1", 3, "{\"0\":1,\"1\":0,\"2\":1,\"3\":-1,\"4\":-1,\"5\":-1,\"6\":-1}")]
    [InlineData(6, "1,1,1,1,1,1,-1", 6, "{\"0\":1,\"1\":1,\"2\":1,\"3\":1,\"4\":1,\"5\":1,\"6\":-1}")]
    [InlineData(8, "1,0,1,1,1,1,0", 0, "{\"0\":-1,\"1\":-1,\"2\":-1,\"3\":-1,\"4\":-1,\"5\":-1,\"6\":-1}")]
    [InlineData(-2, "-1,-1,-1,-1,-1,-1,-1", -1, "{\"0\":-1,\"1\":-1,\"2\":-1,\"3\":-1,\"4\":-1,\"5\":-1,\"6\":-1}")]
    public void Opening_days_later_marks_the_days_gone_by_and_a_cycle_s_end_starts_a_new_one(int days, string before, int today, string after)
    {
        // The extra 100 s put the clock past the day's boundary: 2 days become 172900 s, which
        // gives index 2. At -2 the anchor lies 172700 s in the future, so no day is today and the
        // map stays as it was.
        Anchor(WeekAnchor, days * (double)Day + 100);
        StoreMap(before.Split(',').Select(int.Parse).ToArray());
        var week = OpenWeek();
        Assert.Equal(today, week.CurrentIndex);
        Assert.Equal(after, Map());
        // Just today's button may be live. With today at -1 the comparison is false for all seven,
        // so none may be.
        for (int i = 0; i < 7; i++)
            Assert.Equal(i == today, week.rewardWeekItems[i].button!.interactable);
        // Eight days is beyond a seven-day cycle, so the collected 1s are wiped to -1 and the
        // first day opens even before a new anchor exists.
        if (days >= 7)
        {
            // The cycle's anchor is cleared; the next good poll sets it.
            Assert.False(TimeAnchor.IsSet(week.TimeCache));
            // A little more than the 10 s between polls.
            Host.StepSeconds(10.5f);
            Assert.Equal(Clock.LocalNow, week.TimeCache);
        }
        // On the row for 3 days, index 1 was missed and went from -1 to 0. It gets the cleared
        // mark but not the text, which a collected day shows as well.
        if (days == 3) Assert.True(week.rewardWeekItems[1].clearUI!.activeSelf);
        if (days == 3) Assert.False(week.rewardWeekItems[1].clearText!.activeSelf);
    }

    [Fact]
    public void Without_network_time_the_calendar_waits_behind_its_marker_and_fills_no_day()
    {
        // Set before the popup opens, so that even its first reading fails.
        Clock.Failure = "offline";
        var week = OpenWeek();
        Assert.True(week.loadingIcon!.activeSelf);
        Assert.False(week.main!.activeSelf);
        Assert.False(TimeAnchor.IsSet(week.TimeCache));
        Assert.Null(week.rewardWeekItems[0].rewardPopup);
        // Called directly, past the button, because an item that was never filled must ignore the
        // request itself.
        week.rewardWeekItems[0].OnGetReward();
        Assert.Equal(0, dayRewards);
    }

    [Fact]
    public void The_month_makes_a_cell_per_reward_and_marks_every_seventh_day()
    {
        Stack.Show<RewardMonthPopup>(null, false, true);
        Host.Step(2);
        var month = Top<RewardMonthPopup>();
        Assert.Equal(28, month.loop);
        Assert.Equal(28, month.rewardMonthItems.Count);
        // The index counts from 0, so the cell at index 6 is day 7.
        var special = month.rewardMonthItems.Where(c => c.glow!.color == Palette.DaySpecial).Select(c => c.index + 1);
        Assert.Equal([7, 14, 21, 28], special);
        Assert.True(IPlayerPrefs.HasKey("TIME_OFFLINE_CACHE_TIME_28"));
        // Opening the month must leave the week's key alone: 28 days and 7 days give different key
        // names.
        Assert.False(IPlayerPrefs.HasKey(WeekAnchor));
    }

    [Fact]
    public void A_month_of_seven_days_shares_the_week_s_stored_state()
    {
        var week = OpenWeek();
        Click(week.rewardWeekItems[0].button!);
        week.OnCloseButtonClicked();
        Stack.Pop();
        Host.Step(2);
        var seven = ScriptableObject.CreateInstance<DailyRewardsResource>();
        seven.dailyRewards.AddRange(week.dailyRewardsResource!.dailyRewards);
        // The popup is handed over before it has been stepped, so its rewards can be swapped for
        // the seven-day list in time for loop to become 7.
        Stack.Show<RewardMonthPopup>(out var month, null, false, true);
        month!.dailyRewardsResource = seven;
        Host.Step(2);
        Assert.Equal(7, month.loop);
        // The day was collected in the week popup, and the month finds it in the shared map.
        Assert.True(month.rewardMonthItems[0].Collected);
        Assert.False(month.rewardMonthItems[0].button!.interactable);
    }

    GameObject WeekBadge()
    {
        var go = new GameObject("WeekButton");
        // The object stays off until its badge is assigned, so the rule first runs with the field
        // set. The badge starts off too, so a badge that is on was switched on by the rule.
        go.SetActive(false);
        var rule = go.AddComponent<WeekRewardButtonNotification>();
        rule.notification = new GameObject("Badge");
        rule.notification.SetActive(false);
        go.SetActive(true);
        Host.Step();
        return rule.notification;
    }

    /// <summary>
    /// With nothing stored, the first reward waits. One day on, today is index 1: open in "1,-1",
    /// collected in "1,1". Nine days is past the cycle, so a reward waits although all seven were
    /// collected. An anchor in the future leaves no day to collect, and a map without an anchor is
    /// read at its first day, here already collected.
    /// </summary>
    [Theory]
    // days since the anchor (null: none stored), the stored map (null: none), badge on
    [InlineData(null, null, true)]
    [InlineData(1.0, "1,-1,-1,-1,-1,-1,-1", true)]
    [InlineData(1.0, "1,1,-1,-1,-1,-1,-1", false)]
    [InlineData(9.0, "1,1,1,1,1,1,1", true)]
    [InlineData(-3.0, "-1,-1,-1,-1,-1,-1,-1", false)]
    [InlineData(null, "1,-1,-1,-1,-1,-1,-1", false)]
    public void The_week_badge_is_on_while_today_s_reward_waits(double? days, string? map, bool on)
    {
        if (days.HasValue) Anchor(WeekAnchor, days.Value * Day + 100);
        if (map is not null) StoreMap(map.Split(',').Select(int.Parse).ToArray());
        Assert.Equal(on, WeekBadge().activeSelf);
    }

    [Fact]
    public void The_week_badge_goes_out_when_today_is_collected_and_stays_out_without_network_time()
    {
        var badge = WeekBadge();
        Assert.True(badge.activeSelf);
        var week = OpenWeek();
        Click(week.rewardWeekItems[0].button!);
        // This badge was made before the collection, so it has to follow the change by itself.
        Assert.False(badge.activeSelf);

        Clock.Failure = "offline";
        Assert.False(WeekBadge().activeSelf);
    }
}
