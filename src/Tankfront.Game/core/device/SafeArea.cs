/*
 * Keeps a panel clear of a top banner by changing its rect, in one of two ways depending on
 * whether its anchors coincide or stretch. Enabling tries the shift at once, for a banner that
 * loaded earlier, and listens for one that loads later. The shift itself runs from the main-thread
 * queue, and hasBanner limits it to one; disabling does not undo it. ApplyX and RestoreX work
 * separately, from the cached original values.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Core;

/// <summary>
/// Moves a panel down once a banner advertisement has loaded, so the banner at the top does not
/// cover it; can also apply or remove top and bottom margins.
/// </summary>
public class SafeArea : Behaviour
{
    public float top;
    public float bottom;
    public bool hasBanner;

    [NonSerialized] Vector2? _originalPosition;
    [NonSerialized] Vector2? _originalOffsetMin;
    [NonSerialized] Vector2? _originalOffsetMax;

    RectTransform Rect => gameObject.GetOrAddRectTransform();

    /// <summary>
    /// Captured on first read and then kept, so whatever the rect holds at that moment is the base
    /// for ApplyX and RestoreX.
    /// </summary>
    public Vector2 OriginalPosition => _originalPosition ??= Rect.anchoredPosition;
    public Vector2 OriginalOffsetMin => _originalOffsetMin ??= Rect.offsetMin;
    public Vector2 OriginalOffsetMax => _originalOffsetMax ??= Rect.offsetMax;

    bool AnchorsCoincide => Vector2.DistanceSquared(Rect.anchorMin, Rect.anchorMax) < 0.0001f;

    public override void OnEnable()
    {
        BannerLoaded();
        EventDispatcher.Instance.AddListener(EventKey.BANNER_ADMOB_LOADED, BannerLoaded);
    }

    public override void OnDisable() =>
        EventDispatcher.Instance.RemoveListener(EventKey.BANNER_ADMOB_LOADED, BannerLoaded);

    public static float GetTotalBannerHeight()
    {
        float ratio = Screen.height / (float)Math.Max(1, Screen.width);
        if (ratio >= 2.2f) return 310;
        if (ratio >= 2.1f) return 300;
        return 230;
    }

    /// <summary>Shifts the rect down by the banner's height once, after a banner has loaded.</summary>
    public void BannerLoaded()
    {
        if (hasBanner) return;
        float shift = GetTotalBannerHeight();
        MainThreadDispatcher.Enqueue(() => Shift(shift));
    }

    void Shift(float shift)
    {
        if (!this.IsAlive()) return;
        // Checked again because several calls may have been queued before the first ran. With no
        // banner loaded, hasBanner stays false and a later event can still shift.
        if (hasBanner || !Media.BannerLoaded) return;
        hasBanner = true;
        var rt = Rect;
        // A rect with coinciding anchors moves whole; a stretched one only has its top edge
        // lowered, so it gets shorter.
        if (AnchorsCoincide) rt.anchoredPosition -= new Vector2(0, shift);
        else rt.offsetMax -= new Vector2(0, shift);
    }

    public void ApplyX()
    {
        var rt = Rect;
        if (AnchorsCoincide)
        {
            var p = OriginalPosition;
            // Anchored at the bottom it rises by bottom, otherwise it drops by top; starting from
            // the original keeps repeated calls from adding up.
            rt.anchoredPosition = MathF.Abs(rt.anchorMin.Y) < 0.001f ? new Vector2(p.X, p.Y + bottom) : new Vector2(p.X, p.Y - top);
            return;
        }
        var min = OriginalOffsetMin;
        var max = OriginalOffsetMax;
        rt.offsetMin = new Vector2(min.X, min.Y + bottom);
        rt.offsetMax = new Vector2(max.X, max.Y - top);
    }

    public void RestoreX()
    {
        var rt = Rect;
        if (AnchorsCoincide)
        {
            rt.anchoredPosition = OriginalPosition;
            return;
        }
        rt.offsetMin = OriginalOffsetMin;
        rt.offsetMax = OriginalOffsetMax;
    }

    public void Apply() => RestoreX();
}
