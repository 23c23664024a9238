/*
 * Keeps the state of one banner and reports how its loads went. The constructor registers the view
 * with the current SdkSystem and Destroy takes it out again; in between, LoadAd asks that system
 * for an answer, whose callback sets IsLoaded or raises LoadFailed. Visibility is a separate flag,
 * so a banner hidden before its load is answered stays hidden.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Sdk;

/// <summary>A banner strip at the top or bottom of the window; visible once loaded unless hidden.</summary>
public sealed class BannerView
{
    /// <summary>
    /// Captured at construction, so loading and removal go to the system the view was registered
    /// with, even if the current one has changed.
    /// </summary>
    readonly SdkSystem system;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        system = SdkSystem.Current;
        AdUnitId = adUnitId ?? "";
        Size = size;
        Position = position;
        system.AddBanner(this);
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsVisible { get; private set; } = true;
    public bool IsDestroyed { get; private set; }
    public int LoadCount { get; private set; }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;

    /// <summary>Raised when full-window content opened from the banner is closed (never, in the stand-in).</summary>
    public event Action? FullScreenClosed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            Debug.LogWarning("banner load asked of a destroyed banner view; ignored");
            return;
        }
        LoadCount++;
        system.BeginLoad(AdKind.Banner, AdUnitId, filled =>
        {
            // The view may have been destroyed while the load was pending; the answer is then
            // dropped without an event.
            if (IsDestroyed) return;
            if (filled)
            {
                IsLoaded = true;
                Loaded?.Invoke();
            }
            else
            {
                // IsLoaded is left alone, so a failed reload does not undo an earlier successful
                // one.
                LoadFailed?.Invoke(AdError.NoFill());
            }
        });
    }

    public void Show()
    {
        if (!IsDestroyed) IsVisible = true;
    }

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
        system.RemoveBanner(this);
    }

    internal void RaiseFullScreenClosed() => system.Deliver(() => FullScreenClosed?.Invoke());
}
