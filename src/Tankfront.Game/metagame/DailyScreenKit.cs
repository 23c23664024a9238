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
        PopupResources.Register(nameof(ShopPopup), ShopPopup.BuildTemplate);
        PopupResources.Register(nameof(Services.RateMePopup), Services.RateMePopup.BuildTemplate);
        DailyMissionItem.Register();
        RewardMonthPopup.Register();
        SpinItem.Register();
    }

    /// <summary>A frame root with a card of the orientation's size; returns the card's body.</summary>
    public static RectTransform Card(string name, bool portrait, Vector2 portraitSize, Vector2 landscapeSize, out GameObject root)
    {
        root = YesNoPopup.FrameRoot(name, out var motion);
        var size = portrait ? portraitSize : landscapeSize;
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        return body;
    }

    /// <summary>The card's title and its close button (the meta-game's header), bound to the frame; returns the button.</summary>
    public static RippleButton Header(RectTransform body, GameObject root, MonoFrame frame, string title)
    {
        MetaScreenKit.Header(body, root, frame, title);
        return body.transform.Find("Close")!.GetComponent<RippleButton>()!;
    }

    /// <summary>The part of a card below its header, less a margin.</summary>
    public static RectTransform Content(RectTransform body, float header = 170, float margin = 40, float bottom = 40)
    {
        var area = ScreenKit.Fill(body, "Content");
        area.offsetMin = new Vector2(margin, bottom);
        area.offsetMax = new Vector2(-margin, -header);
        return area;
    }

    /// <summary>What a screen shows instead of its content while network time is not known.</summary>
    public static GameObject WaitingForTime(RectTransform parent) =>
        Note(parent, "Loading", IconAtlas.NoTime, "Waiting for network time...", ScreenKit.PaperShade, ScreenKit.InkSoft);

    /// <summary>A hidden block in the middle of a screen: an icon over a line or two of text.</summary>
    public static GameObject Note(RectTransform parent, string name, string icon, string text, Color colour, Color textColour)
    {
        var holder = ScreenKit.Place(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 340));
        ScreenKit.Block(holder, colour, 40).raycastTarget = false;
        ScreenKit.Icon(holder, "Icon", icon, new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(130, 130));
        var line = ScreenKit.Place(holder, "Text", new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(740, 130));
        ScreenKit.Label(line, text, ScreenKit.BodySize, textColour);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    /// <summary>The screen kit's bar with a label over it.</summary>
    public static Slider Bar(RectTransform rt, Color fillColour, out Text label, int textSize)
    {
        var slider = ScreenKit.Bar(rt, fillColour);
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
