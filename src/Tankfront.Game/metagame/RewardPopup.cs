using System.Collections;
using System.Globalization;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// A login calendar of <see cref="loop"/> days on network time. A cycle starts at the first good
/// poll of an open calendar; each following 86,400 s is the next day. Today's reward is collected
/// from its cell; days passed without collecting are marked missed; once the cycle's length has
/// passed a new cycle starts at its first day. Calendars of one length share their stored state.
/// </summary>
public abstract class RewardPopup : MonoFrame
{
    public const int NotReached = -1, Missed = 0, Collected = 1;

    public GameObject? main;
    public GameObject? loadingIcon;
    public DailyRewardsResource? dailyRewardsResource;
    public int loop = 7;
    [NonSerialized] int currentIndex;

    /// <summary>Today's day in the cycle; negative while the anchor lies in the future.</summary>
    public int CurrentIndex
    {
        get => currentIndex;
        set => currentIndex = value;
    }

    public string TimeOfflineCache => "TIME_OFFLINE_CACHE_TIME_" + loop.ToString(CultureInfo.InvariantCulture);
    public string DayCollectedKey => "TIME_OFFLINE_CACHE_DAY_COLLECTED_" + loop.ToString(CultureInfo.InvariantCulture);

    public DateTime TimeCache
    {
        get => TimeAnchor.Read(TimeOfflineCache);
        set => TimeAnchor.Write(TimeOfflineCache, value);
    }

    /// <summary>The day map, read afresh on every access (null when none is stored) and written at once in day order.</summary>
    public Dictionary<string, int>? DayCollected
    {
        get => DayMap.Read(DayCollectedKey);
        set
        {
            if (value is not null) DayMap.Write(DayCollectedKey, value);
        }
    }

    /// <summary>A new cycle: no anchor, and every day not reached.</summary>
    public void ResetDayCollected()
    {
        TimeAnchor.Clear(TimeOfflineCache);
        var map = new Dictionary<string, int>(Math.Max(0, loop));
        for (int i = 0; i < loop; i++) map[DayMap.Key(i)] = NotReached;
        DayCollected = map;
    }

    public void SetDayCollected(int index, int value)
    {
        var map = DayCollected ?? new Dictionary<string, int>();
        map[DayMap.Key(index)] = value;
        DayCollected = map;
    }

    public void OnCollect() => SetDayCollected(CurrentIndex, Collected);

    public bool OnCollected(int index) => DayCollected is { } map && map.TryGetValue(DayMap.Key(index), out int v) && v == Collected;

    public bool OnNotCollect(int index) =>
        DayCollected is { } map && map.TryGetValue(DayMap.Key(index), out int v) && v == Missed && index != CurrentIndex;

    public void SetLoadingIcon(bool loading)
    {
        if (main.IsAlive()) main!.SetActive(!loading);
        if (loadingIcon.IsAlive()) loadingIcon!.SetActive(loading);
    }

    public override void Start() => StartCoroutine(Poll());

    protected virtual IEnumerator Poll()
    {
        SetLoadingIcon(true);
        if (DayCollected is null) ResetDayCollected();
        return Extension.PollInternetTime(OnTime, OnFail, DailyTimeHandle.PollSeconds);
    }

    void OnTime(DateTime now)
    {
        OffsetTimeHandle(now, TimeAnchor.SinceOrStart(TimeOfflineCache, now));
        SetLoadingIcon(false);
    }

    void OnFail() => SetLoadingIcon(true);

    protected virtual void OffsetTimeHandle(DateTime currentTime, long sc)
    {
        long days = sc / DailyTimeHandle.SecondsInDay;
        CurrentIndex = (int)Math.Clamp(loop == 0 ? days : days % loop, int.MinValue, int.MaxValue);
        if (days >= loop)
        {
            ResetDayCollected();
            CurrentIndex = 0;
            return;
        }
        var map = DayCollected;
        if (map is null) return;
        for (int i = 0; i < CurrentIndex; i++)
            if (map.TryGetValue(DayMap.Key(i), out int v) && v == NotReached) SetDayCollected(i, Missed);
    }

    /// <summary>Fills each cell that has a day reward; a cell without one keeps its template look.</summary>
    protected void FillCells(IReadOnlyList<RewardWeekItem> cells)
    {
        if (!dailyRewardsResource.IsAlive()) return;
        for (int i = 0; i < cells.Count; i++)
        {
            var reward = dailyRewardsResource!.GetDailyReward(i);
            if (reward is null || !cells[i].IsAlive()) continue;
            cells[i].rewardPopup = this;
            cells[i].dailyRewardResource = reward;
            cells[i].index = i;
            cells[i].UpdateUI();
        }
    }
}
