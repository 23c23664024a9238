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

    [NonSerialized] (EventKey key, Action call)[]? listeners;

    // Progress is announced before the list is written; the write's notice is the one that shows it.
    (EventKey key, Action call)[] Listeners => listeners ??=
    [
        (EventKey.MISSION_PROCESS_CHANGED, Generate),
        (EventKey.MISSION_DATA_CHANGED, Generate),
        (EventKey.DAILY_TIME_HANDLE, OnDailyTimeHandle),
        (EventKey.DAILY_TIME_HANDLE_FAIL, OnDailyTimeHandleFail),
        (EventKey.DAILY_TIME_HANDLE_SUCCESS, OnDailyTimeHandleSuccess),
    ];

    public override void OnEnable()
    {
        base.OnEnable();
        foreach (var (key, call) in Listeners) EventDispatcher.Instance.AddListener(key, call);
    }

    public override void OnDisable()
    {
        foreach (var (key, call) in Listeners) EventDispatcher.Instance.RemoveListener(key, call);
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
