using Tankfront.Engine.Rendering;
using Tankfront.Core.Ui;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The look of one battle-mode row: name, plays left, energy price, rewards, and the two play buttons.</summary>
internal static class OpenBattleModeButtonKit
{
    public static OpenBattleModeButton Build(RectTransform row, BattleModeResource mode, string title)
    {
        ScreenKit.Block(row, ScreenKit.PaperShade, 30);
        var w = row.sizeDelta.X;
        var name = ScreenKit.Place(row, "Name", new Vector2(0f, 1f), new Vector2(200, -50), new Vector2(360, 70));
        ScreenKit.Label(name, title, 46, ScreenKit.Ink, TextAnchor.MiddleLeft);
        var plays = ScreenKit.Place(row, "Plays", new Vector2(0f, 0f), new Vector2(120, 50), new Vector2(200, 60));
        var rewards = ScreenKit.Place(row, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(-20, 0), new Vector2(w * 0.36f, 170));
        var button = row.gameObject.AddComponent<OpenBattleModeButton>();
        button.battleModeResource = mode;
        button.playCount = ScreenKit.Label(plays, "", 36, ScreenKit.InkSoft, TextAnchor.MiddleLeft);
        button.rewardGetsView = RewardGetsView.Build(rewards);
        var play = ScreenKit.Button(row, "Play", "PLAY", ScreenKit.Confirm, new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(250, 130), out var playLabel);
        button.playButton = play.gameObject;
        var cost = ScreenKit.Place(play.GetComponent<RectTransform>()!, "Cost", new Vector2(0.5f, 0f), new Vector2(0, -22), new Vector2(200, 44));
        button.energyCost = ScreenKit.Label(cost, "", 34, Palette.EnergyDark);
        var ads = ScreenKit.Button(row, "PlayWithAds", "FREE", ScreenKit.Gold, new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(250, 130), out _);
        button.playWithAdsButton = ads.gameObject;
        ads.gameObject.SetActive(false);
        return button;
    }
}
