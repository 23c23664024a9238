namespace Tankfront.Engine.Sdk;

/// <summary>A full-window advertisement between screens.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    InterstitialAd(SdkSystem system, string adUnitId) : base(system, AdKind.Interstitial, adUnitId) { }

    /// <summary>Loads one advertisement; the callback gets it, or an error, after the load delay.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        var system = SdkSystem.Current;
        string id = adUnitId ?? "";
        system.BeginLoad(AdKind.Interstitial, id, filled =>
        {
            if (filled) onLoaded(new InterstitialAd(system, id), null);
            else onLoaded(null, AdError.NoFill());
        });
    }

    public void Show() => ShowPlaceholder(null);
}
