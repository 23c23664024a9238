using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The week calendar button's badge: on while today's week reward waits. It reads network time once
/// and the calendar's stored state at every refresh, and stores nothing itself. A cycle that is over
/// counts as a new one whose first day waits, as the calendar will start it when it opens.
/// </summary>
public class WeekRewardButtonNotification : Behaviour
{
    public GameObject? notification;
    public int loop = 7;
    [NonSerialized] public int CurrentIndex;
    [NonSerialized] DateTime? now;

    string TimeOfflineCache => "TIME_OFFLINE_CACHE_TIME_" + loop;
    string DayCollectedKey => "TIME_OFFLINE_CACHE_DAY_COLLECTED_" + loop;

    public override void Start()
    {
        CurrentIndex = 0;
        StartCoroutine(Extension.GetInternetTime(OnTime, OnFail));
    }

    public override void OnEnable() => EventDispatcher.Instance.AddListener(EventKey.GET_DAY_REWARD, OnGetReward);

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.GET_DAY_REWARD, OnGetReward);

    void OnTime(DateTime currentTime)
    {
        now = currentTime;
        OnGetReward();
    }

    void OnFail()
    {
        if (notification.IsAlive()) notification!.SetActive(false);
    }

    /// <summary>Looks at the calendar's state again, with the network time read at start.</summary>
    public void OnGetReward()
    {
        if (now is null || !notification.IsAlive()) return;
        notification!.SetActive(Waiting(now.Value));
    }

    bool Waiting(DateTime currentTime)
    {
        var map = DayMap.Read(DayCollectedKey);
        if (map is null) return true;
        var anchor = TimeAnchor.Read(TimeOfflineCache);
        if (!TimeAnchor.IsSet(anchor))
        {
            // No cycle is running: the calendar's next good poll starts one at its first day.
            CurrentIndex = 0;
        }
        else
        {
            long days = TimeAnchor.Seconds(currentTime, anchor) / DailyTimeHandle.SecondsInDay;
            if (days >= loop) return true;
            CurrentIndex = (int)Math.Max(days, int.MinValue);
        }
        return map.TryGetValue(DayMap.Key(CurrentIndex), out int v) && v == RewardPopup.NotReached;
    }
}
