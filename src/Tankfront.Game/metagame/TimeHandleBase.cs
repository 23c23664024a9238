using System.Collections;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// A day counter on network time for subclasses to fill in; on its own it shows <see cref="main"/>
/// while network time is known and <see cref="loadingIcon"/> while waiting or after a failed poll.
/// </summary>
public class TimeHandleBase : Behaviour
{
    public const long Ticks = 10000000;

    public string timeKey = "DEFAULT_TIME_KEY";
    /// <summary>The day length offered to subclasses.</summary>
    public long scInDay = 86400;
    public GameObject? main;
    public GameObject? loadingIcon;

    public string TimeOfflineCache => timeKey + "_CACHE";

    public DateTime TimeCache
    {
        get => TimeAnchor.Read(TimeOfflineCache);
        set => TimeAnchor.Write(TimeOfflineCache, value);
    }

    public override void Start() => StartCoroutine(Poll());

    protected virtual IEnumerator Poll()
    {
        SetLoadingIcon(true);
        return Extension.PollInternetTime(OnTime, OnFail, DailyTimeHandle.PollSeconds);
    }

    void OnTime(DateTime now)
    {
        OffsetTimeHandle(now, TimeAnchor.SinceOrStart(TimeOfflineCache, now));
        SetLoadingIcon(false);
    }

    void OnFail()
    {
        SetLoadingIcon(true);
        TimeHandleFail();
    }

    protected virtual void OffsetTimeHandle(DateTime currentTime, long sc) { }

    protected virtual void TimeHandleFail() { }

    public void SetLoadingIcon(bool loading)
    {
        if (main.IsAlive()) main!.SetActive(!loading);
        if (loadingIcon.IsAlive()) loadingIcon!.SetActive(loading);
    }
}
