using System.Diagnostics.CodeAnalysis;
using Tankfront.Engine.Sdk;

namespace Tankfront.Services;

/// <summary>
/// Load and retry rules shared by the banner, interstitial and rewarded slots: one load at a time,
/// failed loads retried after a growing delay, every result handed to the main thread.
/// </summary>
public abstract class Admob : Ads
{
    public Action? OnComplete;
    public Action? OnFail;
    public bool requesting;
    public double[] retryTimes = { 0, 2, 5, 10, 20, 60, 60, 120, 120, 240, 240, 400, 400, 600 };
    public int retry;

    // Made once: a retry every few minutes posts the same callback.
    readonly Action requestStep;

    protected Admob(string AdUnitId, Type type) : base(AdUnitId, type) => requestStep = RequestStep;

    protected abstract void OnRequest();
    protected abstract void OnShow();

    public virtual void HandleOnAdFailedToLoad(AdError? error)
    {
        requesting = false;
        retry++;
        Call(OnFail, 0);
        Request();
    }

    public virtual void HandleOnAdClosed() => Request();

    public virtual void HandleOnAdLoaded()
    {
        requesting = false;
        retry = 0;
    }

    /// <summary>Drops any held advertisement and starts loading the next.</summary>
    public override void Initialize()
    {
        DestroyAd();
        Request();
    }

    public virtual void DestroyAd() { }

    /// <summary>
    /// Takes the result of a full-window load: an empty one counts as a failed load (false);
    /// a filled one loads the next after it closes or cannot open, since it is spent either way.
    /// </summary>
    protected bool Attach([NotNullWhen(true)] FullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            HandleOnAdFailedToLoad(error);
            return false;
        }
        HandleOnAdLoaded();
        ad.Closed += HandleOnAdClosed;
        ad.FailedToShow += HandleOnAdFailedToLoad;
        return true;
    }

    /// <summary>The wait before the next load; past either end of the table, the longest wait.</summary>
    public double GetRetryTime(int retry)
    {
        if (retry < 0 || retry >= retryTimes.Length) return retryTimes[^1];
        return retryTimes[retry];
    }

    public AdRequest GetAdRequest() => new();

    /// <summary>Runs <paramref name="callback"/> on the main thread in the dispatcher's next pass.</summary>
    public void Call(Action? callback, float delayTime)
    {
        if (callback is not null) MainThreadDispatcher.Enqueue(callback);
    }

    public override void Request()
    {
        if (requesting) return;
        requesting = true;
        MainThreadDispatcher.Enqueue(requestStep, (float)GetRetryTime(retry));
    }

    void RequestStep()
    {
        try
        {
            if (!IsLoaded()) OnRequest();
        }
        catch (Exception e)
        {
            // Counted as a failed load so the slot keeps retrying instead of staying empty.
            Debug.LogWarning($"{type} advertisement request failed: {e.Message}");
            requesting = false;
            HandleOnAdFailedToLoad(new AdError(0, e.Message));
        }
    }

    public override void Show(Action? complete, Action? fail)
    {
        OnComplete = complete;
        OnFail = fail;
        if (IsLoaded()) OnShow();
    }

    public override void Hide() { }
}
