namespace Tankfront.Engine.Sdk;

/// <summary>A full-window advertisement that pays the player once it has been watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    RewardedAd(SdkSystem system, string adUnitId) : base(system, AdKind.Rewarded, adUnitId) { }

    /// <summary>Loads one advertisement; the callback gets it, or an error, after the load delay.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded) =>
        Load(AdKind.Rewarded, adUnitId, request, onLoaded, (system, id) => new RewardedAd(system, id));

    /// <summary>Shows it; <paramref name="onRewardEarned"/> is called when the countdown ends, never when closed early.</summary>
    public void Show(Action<AdReward> onRewardEarned)
    {
        ArgumentNullException.ThrowIfNull(onRewardEarned);
        ShowPlaceholder(onRewardEarned);
    }
}
