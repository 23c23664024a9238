/*
 * Holds at most one rewarded advertisement, loaded in the same request and callback steps as the
 * interstitial slot. OnRequest drops the held one and starts a load, OnLoaded keeps the result if
 * Attach accepts it, and OnShow plays it and passes the earned reward on to the caller.
 */
using Tankfront.Engine.Sdk;

namespace Tankfront.Services;

/// <summary>The rewarded slot: pays through the caller's completion only once the reward is earned.</summary>
public class RewardedAdmob : Admob
{
    public RewardedAd? rewardBasedVideo;

    public RewardedAdmob(string AdUnitId) : base(AdUnitId, Type.Rewarded)
    {
        Initialize();
    }

    protected override void OnRequest()
    {
        // Clears the field as well, so IsLoaded is false until the new load succeeds.
        DestroyAd();
        RewardedAd.Load(AdUnitId, GetAdRequest(), OnLoaded);
    }

    void OnLoaded(RewardedAd? ad, AdError? error)
    {
        if (Attach(ad, error)) rewardBasedVideo = ad;
    }

    public override bool IsLoaded() => rewardBasedVideo is not null && rewardBasedVideo.CanShowAd();

    protected override void OnShow()
    {
        // The lambda is the SDK's reward callback, not a closing callback, so a player who leaves
        // before earning the reward does not trigger OnComplete from here. The reward's own
        // contents are ignored.
        if (IsLoaded()) rewardBasedVideo!.Show(_ => Call(OnComplete, 0));
    }

    public override void Destroy() { }

    public override void DestroyAd()
    {
        rewardBasedVideo?.Destroy();
        rewardBasedVideo = null;
    }
}
