using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense blocks of the result frames, built into the frames' cards: on the win card
/// three stars under the banner, the rewards and the collect and x3 buttons; on the lose card the
/// rewards of the laps reached beside the x3 button.
/// </summary>
internal static class DefenseResultKit
{
    public const string WinBlock = "DefenseWin";
    public const string LoseBlock = "DefenseLose";
    public const string CollectName = "Collect";
    public const string X3Name = "X3";

    public static GameObject AddWinBlock(GameObject root)
    {
        var frame = root.GetComponent<WinUI>()!;
        var body = Body(frame.rewardGetsView);
        if (body is null) return root;
        var block = ScreenKit.Fill(body, WinBlock);
        var win = block.gameObject.AddComponent<WinWithRewards>();
        win.replaces.Add(frame.rewardGetsView!.gameObject);
        if (frame.homeButton.IsAlive()) win.replaces.Add(frame.homeButton!.gameObject);
        // The stars take the level line's place.
        if (frame.levelText.IsAlive()) win.replaces.Add(frame.levelText!.gameObject);

        var stars = DefenseHudKit.Row(block, "Stars", new Vector2(0.5f, 1f), new Vector2(0, -290), new Vector2(520, 150), 16);
        var view = stars.gameObject.AddComponent<DotProcessView>();
        view.parent = stars.transform;
        view.itemPrefab = Star(block);
        win.dotProcessView = view;

        var rewards = ScreenKit.Place(block, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(760, 160));
        win.rewardGetsView = RewardGetsView.Build(rewards);
        var collect = ResultFrameKit.Button(block, CollectName, "COLLECT", ScreenKit.Primary, -200, 120);
        collect.onClick.AddListener(win.Collect);
        X3Button(block, 200, 120).onClick.AddListener(win.X3Collect);
        return root;
    }

    /// <summary>The rewards of the laps reached in one row with the x3 button, between the level line and the frame's buttons.</summary>
    public static GameObject AddLoseBlock(GameObject root)
    {
        var frame = root.GetComponent<LoseUI>()!;
        var body = Body(frame.homeButton);
        if (body is null) return root;
        var block = ScreenKit.Fill(body, LoseBlock);
        var lose = block.gameObject.AddComponent<DefenseLoseWithReward>();
        var rewards = ScreenKit.Place(block, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(-170, -60), new Vector2(420, 130));
        lose.rewardGetsView = RewardGetsView.Build(rewards);
        var x3 = X3Button(block, 0, 0);
        var at = x3.GetComponent<RectTransform>()!;
        at.anchorMin = at.anchorMax = new Vector2(0.5f, 0.5f);
        at.anchoredPosition = new Vector2(230, -60);
        at.sizeDelta = new Vector2(280, 120);
        x3.onClick.AddListener(lose.X3Reward);
        return root;
    }

    static RectTransform? Body(Component? inCard)
    {
        var parent = inCard.IsAlive() ? inCard!.transform.parent : null;
        return parent.IsAlive() ? parent!.GetComponent<RectTransform>() : null;
    }

    /// <summary>"x3" with the advertisement badge: the rewards three times over.</summary>
    static RippleButton X3Button(RectTransform block, float x, float y)
    {
        var button = ResultFrameKit.Button(block, X3Name, "x3", ScreenKit.Confirm, x, y);
        var face = button.transform.Find("Face")!.GetComponent<RectTransform>()!;
        var label = face.transform.Find("Label")!.GetComponent<Text>()!;
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform.offsetMin = new Vector2(70, label.rectTransform.offsetMin.Y);
        ScreenKit.Icon(face, "Ad", IconAtlas.Ad, new Vector2(1f, 0.5f), new Vector2(-80, 0), new Vector2(84, 84));
        return button;
    }

    // The star template stays switched off inside the block; the row copies it.
    static GameObject Star(RectTransform block)
    {
        var go = new GameObject("Star");
        go.SetActive(false);
        go.transform.SetParent(block.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(140, 140);
        var item = go.AddComponent<DotProcessItem>();
        item.alpha = 1f;
        item.bg = Icon(rt, "Bg", 140, Palette.UiPanelDark.WithAlpha(0.3f));
        item.main = Icon(rt, "Lit", 140, Color.white);
        return go;
    }

    static Image Icon(RectTransform parent, string name, float size, Color color)
    {
        var image = ScreenKit.Icon(parent, name, IconAtlas.Star, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        image.color = color;
        return image;
    }
}
