namespace Tankfront.Engine.Sdk;

/// <summary>A full-window advertisement between screens.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    InterstitialAd(SdkSystem system, string adUnitId) : base(system, AdKind.Interstitial, adUnitId) { }

    /// <summary>Loads one advertisement; the callback gets it, or an error, after the load delay.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> onLoaded) =>
        Load(AdKind.Interstitial, adUnitId, request, onLoaded, (system, id) => new InterstitialAd(system, id));

    public void Show() => ShowPlaceholder(null);
}
