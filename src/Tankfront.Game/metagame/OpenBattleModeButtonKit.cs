using Tankfront.Engine.Rendering;
using Tankfront.Core.Ui;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// The look of one battle-mode row: the name and plays left across the top, the rewards in a
/// compact row beneath, and on the right the play buttons with the energy price inside.
/// Everything is placed from the row's own size, so portrait and landscape rows both hold it.
/// </summary>
internal static class OpenBattleModeButtonKit
{
    const float Margin = 28, ButtonWidth = 250, PlaysWidth = 110, TitleHeight = 56;

    public static OpenBattleModeButton Build(RectTransform row, BattleModeResource mode, string title)
    {
        ScreenKit.Block(row, ScreenKit.PaperShade, 30);
        var w = row.sizeDelta.X;
        var h = row.sizeDelta.Y;
        float left = w - ButtonWidth - 2 * Margin;

        var name = ScreenKit.Place(row, "Name", new Vector2(0f, 1f), new Vector2(Margin + (left - PlaysWidth - 12) / 2, -12 - TitleHeight / 2), new Vector2(left - PlaysWidth - 12, TitleHeight));
        ScreenKit.Label(name, title, 46, ScreenKit.Ink, TextAnchor.MiddleLeft);
        var plays = ScreenKit.Place(row, "Plays", new Vector2(0f, 1f), new Vector2(Margin + left - PlaysWidth / 2, -12 - TitleHeight / 2), new Vector2(PlaysWidth, TitleHeight));

        float rewardsHeight = RewardGetItem.Height;
        var rewards = ScreenKit.Place(row, "Rewards", new Vector2(0f, 0f), new Vector2(Margin + left / 2, 10 + rewardsHeight / 2), new Vector2(left, rewardsHeight));

        var button = row.gameObject.AddComponent<OpenBattleModeButton>();
        button.battleModeResource = mode;
        button.playCount = ScreenKit.Label(plays, "", 36, ScreenKit.InkSoft, TextAnchor.MiddleRight);
        button.rewardGetsView = RewardGetsView.Build(rewards);
        rewards.GetComponent<HorizontalLayoutGroup>()!.childAlignment = TextAnchor.MiddleLeft;

        var buttonSize = new Vector2(ButtonWidth, Math.Min(140, h - 24));
        var buttonAt = new Vector2(-Margin - ButtonWidth / 2, 0);
        var play = ScreenKit.Button(row, "Play", "PLAY", ScreenKit.Confirm, new Vector2(1f, 0.5f), buttonAt, buttonSize, out var playLabel);
        button.playButton = play.gameObject;
        // The label takes the upper part of the face, the price the lower.
        playLabel.rectTransform.offsetMin = new Vector2(12, buttonSize.Y * 0.42f);
        button.energyCost = Price(playLabel.transform.parent!, buttonSize);
        var ads = ScreenKit.Button(row, "PlayWithAds", "FREE", ScreenKit.Gold, new Vector2(1f, 0.5f), buttonAt, buttonSize, out var adsLabel);
        adsLabel.rectTransform.offsetMin = new Vector2(12 + buttonSize.Y * 0.4f, 12);
        var adIcon = ScreenKit.Place(adsLabel.transform.parent!, "Icon", new Vector2(0f, 0.5f), new Vector2(18 + buttonSize.Y * 0.2f, 0), new Vector2(buttonSize.Y * 0.4f, buttonSize.Y * 0.4f));
        Icon(adIcon, IconAtlas.Ad);
        button.playWithAdsButton = ads.gameObject;
        ads.gameObject.SetActive(false);
        return button;
    }

    // The energy icon and the price, centred in the lower part of a button face.
    static Text Price(Transform face, Vector2 buttonSize)
    {
        float height = buttonSize.Y * 0.36f;
        var holder = ScreenKit.Place(face, "Cost", new Vector2(0.5f, 0f), new Vector2(0, 8 + height / 2), new Vector2(buttonSize.X - 40, height));
        var icon = ScreenKit.Place(holder, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-40, 0), new Vector2(height, height));
        Icon(icon, IconAtlas.Energy);
        var text = ScreenKit.Place(holder, "Value", new Vector2(0.5f, 0.5f), new Vector2(height / 2 + 6, 0), new Vector2(100, height));
        return ScreenKit.Label(text, "", 34, ScreenKit.Paper, TextAnchor.MiddleLeft);
    }

    static void Icon(RectTransform rt, string icon)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = IconAtlas.Get(icon);
        img.preserveAspect = true;
        img.raycastTarget = false;
    }
}
