using System.Collections;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// Today's missions, collectable ones first, then the most advanced; hidden behind its loading marker
/// after a failed network-time poll until network time comes back.
/// </summary>
public class DailyMissionView : View
{
    public GameObject? main;
    public GameObject? loadingIcon;
    public GameObject? completeNotification;

    [NonSerialized] bool loading;

    public bool Loading => loading;

    /// <summary>The missions whose catalogue entry exists, collectable first, then by progress; ties keep their stored order.</summary>
    public override IList? GetData()
    {
        var stored = MissionsData.DailyMissionDatas;
        var rows = new List<object>();
        if (stored is null) return rows;
        var kept = new List<MissionData>(stored.Count);
        for (int i = 0; i < stored.Count; i++)
            if (stored[i].GetMissionResource() is not null) kept.Add(stored[i]);
        // Insertion sort: stable, and the list is a handful long.
        for (int i = 1; i < kept.Count; i++)
        {
            var m = kept[i];
            int j = i - 1;
            while (j >= 0 && Before(m, kept[j]))
            {
                kept[j + 1] = kept[j];
                j--;
            }
            kept[j + 1] = m;
        }
        for (int i = 0; i < kept.Count; i++) rows.Add(kept[i]);
        return rows;
    }

    static bool Before(MissionData a, MissionData b)
    {
        if (a.CanCollect != b.CanCollect) return a.CanCollect;
        return a.ProcessValue > b.ProcessValue;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.MISSION_PROCESS_CHANGED, Generate);
        // Progress is announced before the list is written; the write's notice is the one that shows it.
        hub.AddListener(EventKey.MISSION_DATA_CHANGED, Generate);
        hub.AddListener(EventKey.DAILY_TIME_HANDLE, OnDailyTimeHandle);
        hub.AddListener(EventKey.DAILY_TIME_HANDLE_FAIL, OnDailyTimeHandleFail);
        hub.AddListener(EventKey.DAILY_TIME_HANDLE_SUCCESS, OnDailyTimeHandleSuccess);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.MISSION_PROCESS_CHANGED, Generate);
        hub.RemoveListener(EventKey.MISSION_DATA_CHANGED, Generate);
        hub.RemoveListener(EventKey.DAILY_TIME_HANDLE, OnDailyTimeHandle);
        hub.RemoveListener(EventKey.DAILY_TIME_HANDLE_FAIL, OnDailyTimeHandleFail);
        hub.RemoveListener(EventKey.DAILY_TIME_HANDLE_SUCCESS, OnDailyTimeHandleSuccess);
    }

    public override void Generate()
    {
        base.Generate();
        if (completeNotification.IsAlive()) completeNotification!.SetActive(!loading && items.Count == 0);
    }

    public void SetLoadingIcon(bool loading)
    {
        this.loading = loading;
        if (main.IsAlive()) main!.SetActive(!loading);
        if (loadingIcon.IsAlive()) loadingIcon!.SetActive(loading);
    }

    public void OnDailyTimeHandle()
    {
        SetLoadingIcon(false);
        Generate();
    }

    public void OnDailyTimeHandleFail()
    {
        SetLoadingIcon(true);
        if (completeNotification.IsAlive()) completeNotification!.SetActive(false);
    }

    /// <summary>A good poll after a failed one brings the list back.</summary>
    public void OnDailyTimeHandleSuccess()
    {
        if (!loading) return;
        SetLoadingIcon(false);
        Generate();
    }
}
