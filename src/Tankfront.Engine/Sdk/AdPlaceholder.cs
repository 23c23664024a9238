namespace Tankfront.Engine.Sdk;

/// <summary>
/// The full-window advertisement on screen: a countdown, then the reward (for a rewarded one) and
/// a close button. The window draws it and passes clicks on its close button to <see cref="Close"/>;
/// headless it closes by itself once the countdown is over.
/// </summary>
public sealed class AdPlaceholder
{
    readonly Action? onRewardTime;
    readonly Action onClosed;
    readonly bool autoClose;

    internal AdPlaceholder(AdKind kind, string adUnitId, AdKindSettings settings, bool autoClose, Action? onRewardTime, Action onClosed)
    {
        Kind = kind;
        AdUnitId = adUnitId;
        WatchSeconds = settings.watchSeconds;
        CloseEarly = settings.closeEarly;
        this.autoClose = autoClose;
        this.onRewardTime = onRewardTime;
        this.onClosed = onClosed;
    }

    public AdKind Kind { get; }
    public string AdUnitId { get; }
    public double WatchSeconds { get; }
    public bool CloseEarly { get; }
    public double Elapsed { get; private set; }
    public double Remaining => Math.Max(0, WatchSeconds - Elapsed);
    public bool CountdownDone => Elapsed >= WatchSeconds;
    public bool IsOpen { get; private set; } = true;
    public bool RewardEarned { get; private set; }
    public bool GivesReward => onRewardTime is not null;
    public bool CanClose => IsOpen && (CountdownDone || CloseEarly);

    /// <summary>The close button: false (and nothing happens) while it is not yet offered.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        IsOpen = false;
        onClosed();
        return true;
    }

    internal void Tick(double realDelta)
    {
        if (!IsOpen) return;
        Elapsed += Math.Max(0, realDelta);
        if (!CountdownDone) return;
        if (onRewardTime is not null && !RewardEarned)
        {
            RewardEarned = true;
            onRewardTime();
        }
        if (autoClose) Close();
    }
}
