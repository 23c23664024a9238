/*
 * Gives the game one place to request, show, hide and destroy advertisements of different kinds.
 * Initialize configures the SDK and then adds a banner, an interstitial and a rewarded slot to a
 * list kept per engine context. The other calls walk that list in order and leave the work to the
 * slots. Unit identifiers come from the IDResource asset, chosen by platform.
 */
using Tankfront.Engine.Sdk;

namespace Tankfront.Services;

/// <summary>The front over the advertisement slots: creates them and shows the first loaded one of a kind.</summary>
public static class Media
{
    static readonly ContextLocal<List<Ads>> slots = new();

    /// <summary>The advertisement slots of this engine context.</summary>
    public static List<Ads> adss => slots.Value ??= new List<Ads>();

    /// <summary>
    /// The SDK settings come before the slots because creating a slot can already request an
    /// advertisement, as BannerAdmob does in its constructor. Each call appends three more slots to
    /// the list; it does not replace the earlier ones.
    /// </summary>
    public static void Initialize()
    {
        AdsSdk.RaiseAdEventsOnMainThread = true;
        AdsSdk.SetRequestConfiguration(new RequestConfiguration { TestDeviceIds = new List<string>(SdkSettings.Current.testDeviceIds) });
        AdsSdk.Initialize(null);
        AdsSdk.SetPauseAppOnFullScreen(true);
        adss.Add(new BannerAdmob(BannerAdUnitId));
        adss.Add(new InterstitialAdmob(InterstitialAdUnitId));
        adss.Add(new RewardedAdmob(RewardedAdUnitId));
    }

    static IDResource Ids => AdsResource.Instance.iDResource!;

    /// <summary>
    /// On a desktop system neither test holds, so the identifier is an empty string.
    /// </summary>
    static string ForPlatform(string android, string ios) =>
        OperatingSystem.IsAndroid() ? android : OperatingSystem.IsIOS() ? ios : "";

    public static string AppId => ForPlatform(AndroidAppId, IOSAppId);
    public static string BannerAdUnitId => ForPlatform(BannerAndroidAdUnitId, BannerIOSAdUnitId);
    public static string InterstitialAdUnitId => ForPlatform(InterstitialAndroidAdUnitId, InterstitialIOSAdUnitId);
    public static string RewardedAdUnitId => ForPlatform(RewardedAndroidAdUnitId, RewardedIOSAdUnitId);
    public static string NativeAdUnitId => ForPlatform(NativeAndroidAdUnitId, NativeIOSAdUnitId);

    public static string AndroidAppId => Ids.AndroidAppId;
    public static string BannerAndroidAdUnitId => Ids.BannerAndroidAdUnitId;
    public static string InterstitialAndroidAdUnitId => Ids.InterstitialAndroidAdUnitId;
    public static string RewardedAndroidAdUnitId => Ids.RewardedAndroidAdUnitId;
    public static string NativeAndroidAdUnitId => Ids.NativeAndroidAdUnitId;
    public static string IOSAppId => Ids.IOSAppId;
    public static string BannerIOSAdUnitId => Ids.BannerIOSAdUnitId;
    public static string InterstitialIOSAdUnitId => Ids.InterstitialIOSAdUnitId;
    public static string RewardedIOSAdUnitId => Ids.RewardedIOSAdUnitId;
    public static string NativeIOSAdUnitId => Ids.NativeIOSAdUnitId;

    public static bool BannerLoaded => AnyLoaded(Ads.Type.Banner);
    public static bool InterstitialLoaded => AnyLoaded(Ads.Type.Interstitial);
    public static bool RewardedLoaded => AnyLoaded(Ads.Type.Rewarded);
    /// <summary>
    /// Initialize adds no native slot, so this is false unless other code puts one into adss.
    /// </summary>
    public static bool NativeLoaded => AnyLoaded(Ads.Type.Native);

    static bool AnyLoaded(Ads.Type type)
    {
        for (int i = 0; i < adss.Count; i++)
            if (adss[i].type == type && adss[i].IsLoaded()) return true;
        return false;
    }

    /// <summary>
    /// When no slot of the kind is loaded, this returns without calling onComplete or onFail, so a
    /// caller can't wait on either of them. An exception is logged and goes no further, and the
    /// catch calls neither callback. Native falls to the default case and is not shown from here.
    /// </summary>
    public static void Show(Ads.Type type, Action? onComplete, Action? onFail)
    {
        try
        {
            bool loaded = type switch
            {
                Ads.Type.Rewarded => RewardedLoaded,
                Ads.Type.Interstitial => InterstitialLoaded,
                Ads.Type.Banner => BannerLoaded,
                _ => false,
            };
            if (!loaded) return;
            for (int i = 0; i < adss.Count; i++)
            {
                if (adss[i].type != type || !adss[i].IsLoaded()) continue;
                adss[i].Show(onComplete, onFail);
                // Stops after one slot, so with two loaded slots of a kind only the earlier in the
                // list is shown.
                return;
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning($"showing the {type} advertisement failed: {e.Message}");
        }
    }

    public static void RequestAll()
    {
        for (int i = 0; i < adss.Count; i++)
            if (!adss[i].IsLoaded()) adss[i].Request();
    }

    public static void HideAll()
    {
        for (int i = 0; i < adss.Count; i++) adss[i].Hide();
    }

    /// <summary>
    /// The slots stay in the list afterwards; only their own Destroy runs.
    /// </summary>
    public static void DestroyAll()
    {
        for (int i = 0; i < adss.Count; i++) adss[i].Destroy();
    }
}
