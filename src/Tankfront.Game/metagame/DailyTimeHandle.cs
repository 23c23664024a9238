using System.Collections;
using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The daily reset on network time: polls every 10 s while its scene is loaded and, once a full day
/// has passed since the first good poll after the last reset, renews the missions, adds a spin and a
/// chest of each kind, gives back the day's free uses and every mode's plays. A long absence resets
/// once, not once per day missed. Without network time no day passes.
/// </summary>
public class DailyTimeHandle : Behaviour
{
    public const long Ticks = 10000000;
    public const long SecondsInDay = 86400;
    public const float PollSeconds = 10f;
    public const string TimeOfflineCache = "DAILY_TIME_HANDLE_KEY_CACHE";
    public const string FREE_SPIN_KEY = "FREE_SPIN_KEY";
    public const string FREE_CHEST_KEY = "FREE_CHEST_KEY";
    public const string FREE_SPECIAL_CHEST_KEY = "FREE_SPECIAL_CHEST_KEY";

    /// <summary>Today's free spin has been taken.</summary>
    public static bool FreeSpin
    {
        get => IPlayerPrefs.GetBool(FREE_SPIN_KEY, false);
        set => IPlayerPrefs.SetBool(FREE_SPIN_KEY, value);
    }

    /// <summary>Today's free normal chest has been taken.</summary>
    public static bool FreeChest
    {
        get => IPlayerPrefs.GetBool(FREE_CHEST_KEY, false);
        set => IPlayerPrefs.SetBool(FREE_CHEST_KEY, value);
    }

    /// <summary>Today's free special chest has been taken.</summary>
    public static bool FreeSpecialChest
    {
        get => IPlayerPrefs.GetBool(FREE_SPECIAL_CHEST_KEY, false);
        set => IPlayerPrefs.SetBool(FREE_SPECIAL_CHEST_KEY, value);
    }

    public static DateTime TimeCache
    {
        get => TimeAnchor.Read(TimeOfflineCache);
        set => TimeAnchor.Write(TimeOfflineCache, value);
    }

    public static List<BattleModeResource> BattleModeResources => GameResource.Instance.battleModeResources;

    public override void Start() => StartCoroutine(Poll());

    protected virtual IEnumerator Poll() => Extension.PollInternetTime(OnTime, OnFail, PollSeconds);

    void OnTime(DateTime now)
    {
        OffsetTimeHandle(now, TimeAnchor.SinceOrStart(TimeOfflineCache, now));
        // Screens that hid behind their loading marker after a failed poll come back on this.
        EventDispatcher.Instance.Dispatch(EventKey.DAILY_TIME_HANDLE_SUCCESS);
    }

    void OnFail() => EventDispatcher.Instance.Dispatch(EventKey.DAILY_TIME_HANDLE_FAIL);

    /// <summary>A full day since the anchor: the anchor is cleared (the next good poll sets it) and the day resets.</summary>
    protected virtual void OffsetTimeHandle(DateTime currentTime, long sc)
    {
        if (sc <= SecondsInDay - 1) return;
        TimeAnchor.Clear(TimeOfflineCache);
        OnHandle();
    }

    /// <summary>The daily reset.</summary>
    public void OnHandle()
    {
        MissionsData.RenewMission();
        Settings.AddLuckySpin(1);
        Settings.AddChest(1);
        Settings.AddSpecialChest(1);
        FreeSpin = false;
        FreeChest = false;
        FreeSpecialChest = false;
        var modes = BattleModeResources;
        for (int i = 0; i < modes.Count; i++)
            if (modes[i].IsAlive()) modes[i].ResetPlayerCount();
        EventDispatcher.Instance.Dispatch(EventKey.DAILY_TIME_HANDLE);
    }
}
