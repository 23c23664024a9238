/*
 * Keeps one banner view at the top of the screen and reports its loading to the rest of the game.
 * Construction runs Initialize, which builds the view, attaches the handlers and requests an
 * advertisement. When the load succeeds, HandleOnAdLoaded sets the flag that IsLoaded returns and
 * dispatches an event.
 */
using Tankfront.Core;
using Tankfront.Engine.Sdk;

namespace Tankfront.Services;

/// <summary>The top banner. Once it has loaded it counts as loaded for the rest of the session.</summary>
public class BannerAdmob : Admob
{
    public BannerView? bannerView;
    public AdRequest? request;
    public bool isBannerLoaded;

    public BannerAdmob(string AdUnitId) : base(AdUnitId, Type.Banner)
    {
        Initialize();
    }

    public override void Initialize()
    {
        DestroyAd();
        bannerView = new BannerView(AdUnitId, AdSize.Banner, AdPosition.Top);
        // The handlers are attached before Request, so the outcome of the first load can't arrive
        // unheard.
        bannerView.Loaded += HandleOnAdLoaded;
        bannerView.LoadFailed += HandleOnAdFailedToLoad;
        bannerView.FullScreenClosed += HandleOnAdClosed;
        Request();
    }

    protected override void OnRequest()
    {
        bannerView ??= new BannerView(AdUnitId, AdSize.Banner, AdPosition.Top);
        request = GetAdRequest();
        bannerView.LoadAd(request);
    }

    public override bool IsLoaded() => isBannerLoaded;

    protected override void OnShow()
    {
        // Each showing starts a fresh load first; this call also creates the view if there is
        // none, which is why the next line can rely on it.
        OnRequest();
        bannerView!.Show();
    }

    public override void HandleOnAdLoaded()
    {
        base.HandleOnAdLoaded();
        // Set before the dispatch, so a listener that asks IsLoaded during the event gets true.
        isBannerLoaded = true;
        EventDispatcher.Instance.Dispatch(EventKey.BANNER_ADMOB_LOADED);
    }

    public override void Hide() => bannerView?.Hide();

    public override void Destroy()
    {
        if (bannerView is null) return;
        bannerView.Hide();
        bannerView.Destroy();
    }

    public override void DestroyAd()
    {
        bannerView?.Destroy();
        // With the field cleared, Hide and Destroy do nothing until a new view is made.
        bannerView = null;
    }
}
