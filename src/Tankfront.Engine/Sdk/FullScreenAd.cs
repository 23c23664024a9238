/*
 * Holds what interstitial and rewarded advertisements share: loading, and a single showing with
 * its events. Load asks SdkSystem for an answer and builds the concrete type through a factory
 * only when the load is filled. ShowPlaceholder marks the advertisement spent, rolls for a failure
 * and tries to open an AdPlaceholder, whose callbacks lead back here for the reward and the
 * closing. Events and the reward go out through SdkSystem.Deliver.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Sdk;

/// <summary>A loaded interstitial or rewarded advertisement: shown once, then spent.</summary>
public abstract class FullScreenAd
{
    internal readonly SdkSystem system;
    bool spent;
    bool destroyed;

    internal FullScreenAd(SdkSystem system, AdKind kind, string adUnitId)
    {
        this.system = system;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    /// <summary>Loads one advertisement; the callback gets it, or an error, after the load delay.</summary>
    private protected static void Load<TAd>(AdKind kind, string adUnitId, AdRequest request, Action<TAd?, AdError?> onLoaded,
        Func<SdkSystem, string, TAd> create) where TAd : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        var system = SdkSystem.Current;
        string id = adUnitId ?? "";
        system.BeginLoad(kind, id, filled =>
        {
            if (filled) onLoaded(create(system, id), null);
            else onLoaded(null, AdError.NoFill());
        });
    }

    public AdKind Kind { get; }
    public string AdUnitId { get; }

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;

    /// <summary>True until it has been shown (or failed to show) or destroyed.</summary>
    public bool CanShowAd() => !spent && !destroyed;

    /// <summary>
    /// Only blocks later shows: a placeholder already on screen stays open and still delivers its
    /// reward and Closed.
    /// </summary>
    public void Destroy() => destroyed = true;

    protected void ShowPlaceholder(Action<AdReward>? onReward)
    {
        if (!CanShowAd())
        {
            Debug.LogWarning($"{Kind} advertisement shown after it was spent or destroyed");
            Fail(AdError.ShowFailedCode, "The advertisement was already shown or destroyed.");
            return;
        }
        // Set before the outcome is known, so a show that fails, or is refused because another
        // advertisement is open, uses this one up too and a new one must be loaded.
        spent = true;
        var settings = system.Settings.For(Kind);
        if (system.Roll(settings.showFailureRate))
        {
            Fail(AdError.ShowFailedCode, "The advertisement failed to open.");
            return;
        }
        // Without a reward callback this must stay null, because AdPlaceholder.GivesReward tests
        // for null.
        Action? rewardTime = onReward is null ? null : () => system.Deliver(() => onReward(new AdReward("Reward", 1)));
        // Declared ahead of its construction because the close callback captures it. That callback
        // runs only from Close, after the assignment, so the value is not null by then.
        AdPlaceholder? placeholder = null;
        placeholder = new AdPlaceholder(Kind, AdUnitId, settings, Application.isHeadless, rewardTime, () =>
        {
            // The system is told first, so a Closed handler that shows another advertisement runs
            // after OnClosed has returned.
            system.OnClosed(placeholder!);
            system.Deliver(RaiseClosed);
        });
        if (!system.TryOpen(placeholder))
        {
            Fail(AdError.AlreadyShowingCode, "Another advertisement is on screen.");
            return;
        }
        system.Deliver(() => Opened?.Invoke());
    }

    void RaiseClosed()
    {
        Closed?.Invoke();
    }

    void Fail(int code, string message)
    {
        var error = new AdError(code, message);
        system.Deliver(() => FailedToShow?.Invoke(error));
    }
}
