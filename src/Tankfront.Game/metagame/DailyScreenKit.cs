using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// The pieces the daily loop's screens share: a card with a title and a close button, pictures at a
/// chosen size, the badge of a home button, the waiting-for-time marker and a progress bar.
/// </summary>
internal static class DailyScreenKit
{
    /// <summary>The daily loop's frames and the templates of their rows, cells and slices; the rating prompt too.</summary>
    public static void Register()
    {
        PopupResources.Register(nameof(MissionsPopup), MissionsPopup.BuildTemplate);
        PopupResources.Register(nameof(RewardWeekPopup), RewardWeekPopup.BuildTemplate);
        PopupResources.Register(nameof(RewardMonthPopup), RewardMonthPopup.BuildTemplate);
        PopupResources.Register(nameof(LuckySpinPopup), LuckySpinPopup.BuildTemplate);
        PopupResources.Register(nameof(EnergyBonusPopup), EnergyBonusPopup.BuildTemplate);
        PopupResources.Register(nameof(RewardGetPopup), RewardGetPopup.BuildTemplate);
        PopupResources.Register(nameof(Services.RateMePopup), Services.RateMePopup.BuildTemplate);
        DailyMissionItem.Register();
        RewardMonthPopup.Register();
        SpinItem.Register();
    }

    /// <summary>Units an atlas icon covers at its native size.</summary>
    public const float NativeIcon = 64f;

    /// <summary>A frame root with a card of the orientation's size; returns the card's body.</summary>
    public static RectTransform Card(string name, bool portrait, Vector2 portraitSize, Vector2 landscapeSize, out GameObject root)
    {
        root = YesNoPopup.FrameRoot(name, out var motion);
        var size = portrait ? portraitSize : landscapeSize;
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        return body;
    }

    /// <summary>The title across the card's top and the round close button at its top right, bound to the frame.</summary>
    public static RippleButton Header(RectTransform body, GameObject root, MonoFrame frame, string title)
    {
        var bar = ScreenKit.Fill(body, "Header");
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(0.5f, 1);
        bar.sizeDelta = new Vector2(-300, 140);
        bar.anchoredPosition = new Vector2(0, -20);
        ScreenKit.Label(bar, "Title", title, ScreenKit.TitleSize, ScreenKit.Ink);
        var close = ScreenKit.IconButton(body, "Close", IconAtlas.Close, ScreenKit.Danger, new Vector2(1f, 1f), new Vector2(-84, -90), new Vector2(112, 112));
        root.AddComponent<CloseBinding>().Set(close, frame);
        return close;
    }

    /// <summary>The part of a card below its header, less a margin.</summary>
    public static RectTransform Content(RectTransform body, float header = 170, float margin = 40, float bottom = 40)
    {
        var area = ScreenKit.Fill(body, "Content");
        area.offsetMin = new Vector2(margin, bottom);
        area.offsetMax = new Vector2(-margin, -header);
        return area;
    }

    /// <summary>
    /// A picture whose sprite is given later and shown at its native size (64 units for an atlas
    /// icon), scaled so that it covers <paramref name="size"/> units.
    /// </summary>
    public static Image NativePicture(Component parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var rt = ScreenKit.Place(parent, name, anchor, position, new Vector2(NativeIcon, NativeIcon));
        rt.transform.localScale = new Vector3(size / NativeIcon, size / NativeIcon, 1);
        var image = rt.gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The red dot of a badge at the top right of a button; hidden until its rule holds.</summary>
    public static GameObject Badge(Component button)
    {
        var dot = ScreenKit.Place(button, "Badge", new Vector2(1f, 1f), new Vector2(-12, -12), new Vector2(48, 48));
        var image = dot.gameObject.AddComponent<Image>();
        image.sprite = UiSprites.Circle;
        image.color = Palette.UiBadge;
        image.raycastTarget = false;
        ScreenKit.Label(dot, "Mark", "!", 34, ScreenKit.Paper);
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    /// <summary>What a screen shows instead of its content while network time is not known.</summary>
    public static GameObject WaitingForTime(RectTransform parent, string name = "Loading")
    {
        var holder = ScreenKit.Place(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 320));
        ScreenKit.Block(holder, ScreenKit.PaperShade, 40).raycastTarget = false;
        ScreenKit.Icon(holder, "Icon", IconAtlas.NoTime, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(120, 120));
        var text = ScreenKit.Place(holder, "Text", new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(700, 120));
        ScreenKit.Label(text, "Waiting for network time...", ScreenKit.BodySize, ScreenKit.InkSoft);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    /// <summary>A flat bar from 0 to 1 with a label over it; the slider takes no input.</summary>
    public static Slider Bar(RectTransform rt, Color fillColour, out Text label, int textSize)
    {
        ScreenKit.Block(rt, ScreenKit.PaperShade, 20).raycastTarget = false;
        var fillArea = ScreenKit.Fill(rt, "Fill Area");
        var fill = ScreenKit.Fill(fillArea, "Fill");
        ScreenKit.Block(fill, fillColour, 20).raycastTarget = false;
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill;
        label = ScreenKit.Label(rt, "Value", "", textSize, ScreenKit.Ink);
        return slider;
    }

    /// <summary>A strip across the parent between two insets from its sides, at a height from its top (or bottom).</summary>
    public static RectTransform Strip(Component parent, string name, float left, float right, float y, float height, bool fromTop)
    {
        var rt = ScreenKit.Fill(parent, name);
        float a = fromTop ? 1 : 0;
        rt.anchorMin = new Vector2(0, a);
        rt.anchorMax = new Vector2(1, a);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.offsetMin = new Vector2(left, 0);
        rt.offsetMax = new Vector2(-right, 0);
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, height);
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);
        return rt;
    }

    /// <summary>A rectangle placed by its corners' offsets inside the parent (fractions of its size).</summary>
    public static RectTransform Anchored(Component parent, string name, Vector2 min, Vector2 max)
    {
        var rt = ScreenKit.Fill(parent, name);
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }
}
