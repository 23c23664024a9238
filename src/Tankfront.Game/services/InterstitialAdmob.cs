/*
 * Holds at most one interstitial advertisement and loads it asynchronously. OnRequest discards the
 * held one and starts a load, OnLoaded stores the result, and OnShow displays it if it can still
 * be shown. Between a request and a successful load the field is null and IsLoaded is false.
 */
using Tankfront.Engine.Sdk;

namespace Tankfront.Services;

/// <summary>The interstitial slot: one advertisement held at a time, the next loaded once it closes.</summary>
public class InterstitialAdmob : Admob
{
    public InterstitialAd? interstitial;

    public InterstitialAdmob(string AdUnitId) : base(AdUnitId, Type.Interstitial)
    {
        Initialize();
    }

    protected override void OnRequest()
    {
        DestroyAd();
        InterstitialAd.Load(AdUnitId, GetAdRequest(), OnLoaded);
    }

    void OnLoaded(InterstitialAd? ad, AdError? error)
    {
        // Attach, from the base class, decides whether the result is usable; if it refuses, the
        // field stays as OnRequest left it, null.
        if (Attach(ad, error)) interstitial = ad;
    }

    /// <summary>
    /// Holding an advertisement is not enough: CanShowAd is asked on each call, so the answer can
    /// change without a new load.
    /// </summary>
    public override bool IsLoaded() => interstitial is not null && interstitial.CanShowAd();

    protected override void OnShow()
    {
        if (IsLoaded()) interstitial!.Show();
    }

    public override void Destroy() => interstitial?.Destroy();

    public override void DestroyAd()
    {
        interstitial?.Destroy();
        interstitial = null;
    }
}
