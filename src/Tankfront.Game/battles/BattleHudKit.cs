using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// The battle HUD's pieces, built in code: the stage label at the top, the kill feed down the left
/// under the exit button, the radar arrow on the ground round the player, and the aim icon that the
/// player's tank puts in front of its gun.
/// </summary>
public static class BattleHudKit
{
    public const string Hud = "Prefabs/Battle/BattleHud";
    public const string Radar = "Prefabs/Battle/Radar";
    public const string AimIcon = "Prefabs/Battle/AimIcon";
    public const string ExitButtonName = "ExitButton";
    public const string StageName = "Stage";
    const float RowHeight = 58f;
    const int FeedRows = 5;

    public static void Register()
    {
        Resources.RegisterTemplate(Hud, BuildHud);
        Resources.RegisterTemplate(Radar, BuildRadar);
        Resources.RegisterTemplate(AimIcon, BuildAimIcon);
    }

    /// <summary>The HUD root on its own canvas over the sticks, with the exit button at the top left.</summary>
    public static GamePlayUI BuildRoot()
    {
        var canvas = ScreenKit.ScreenCanvas("Battle HUD", 6);
        var root = ScreenKit.Fill(canvas, "GamePlayUI");
        var ui = root.gameObject.AddComponent<GamePlayUI>();
        var exit = ScreenKit.IconButton(root, ExitButtonName, IconAtlas.Home, ScreenKit.Primary, new Vector2(0f, 1f), new Vector2(110, -95), new Vector2(150, 130));
        exit.onClick.AddListener(ui.Home);
        exit.gameObject.AddComponent<CanvasGroup>();
        ui.backButton = exit.gameObject;
        return ui;
    }

    /// <summary>The stage label and the kill feed, stretched over the screen.</summary>
    public static GameObject BuildHud()
    {
        var root = new GameObject("BattleHud");
        ScreenKit.Stretch(root.AddComponent<RectTransform>());

        var pill = ScreenKit.Place(root.GetComponent<RectTransform>()!, StageName, new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(400, 100));
        ScreenKit.Block(pill, Palette.UiHud, 50).raycastTarget = false;
        var stage = pill.gameObject.AddComponent<StageUI>();
        stage.stage = ScreenKit.Label(pill, "Text", "STAGE 1-1", 52, ScreenKit.Ink);

        // Newest row on top; the rows beyond the box are clipped until they fade.
        var feed = ScreenKit.Place(root.GetComponent<RectTransform>()!, "KillFeed", new Vector2(0f, 1f), new Vector2(330, -300 - FeedRows * RowHeight / 2), new Vector2(600, FeedRows * RowHeight));
        feed.gameObject.AddComponent<RectMask2D>();
        var layout = feed.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 0;
        layout.childControlHeight = true;
        layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.UpperLeft;
        var view = feed.gameObject.AddComponent<BattleInfoView>();
        view.itemPrefab = FeedRow();
        view.itemPrefab.transform.SetParent(root.transform, false);
        return root;
    }

    // The row template stays switched off inside the HUD; the feed copies it.
    static GameObject FeedRow()
    {
        var go = new GameObject("KillRow");
        go.SetActive(false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(600, RowHeight - 6);
        var size = go.AddComponent<LayoutElement>();
        size.minHeight = RowHeight;
        size.preferredHeight = RowHeight;
        ScreenKit.Block(rt, Palette.FeedRow, 18).raycastTarget = false;
        var item = go.AddComponent<BattleInfoItem>();
        item.killer = ScreenKit.Label(ScreenKit.Place(rt, "Killer", new Vector2(0f, 0.5f), new Vector2(140, 0), new Vector2(250, 46)), "", 36, Palette.FeedKiller, TextAnchor.MiddleRight);
        var icon = ScreenKit.Place(rt, "Icon", new Vector2(0f, 0.5f), new Vector2(300, 0), new Vector2(46, 46));
        item.icon = icon.gameObject.AddComponent<Image>();
        item.icon.sprite = IconAtlas.Get(IconAtlas.Target);
        item.icon.preserveAspect = true;
        item.icon.raycastTarget = false;
        item.deadMan = ScreenKit.Label(ScreenKit.Place(rt, "Fallen", new Vector2(0f, 0.5f), new Vector2(460, 0), new Vector2(250, 46)), "", 36, Palette.FeedFallen, TextAnchor.MiddleLeft);
        return go;
    }

    // An arrow head lying on the ground two units out from the player, turned with the marker.
    static GameObject BuildRadar()
    {
        var go = new GameObject("Radar");
        go.AddComponent<RadarFollowTarget>();
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(go.transform, false);
        arrow.transform.localPosition = new Vector3(0, 0.62f, 2.3f);
        arrow.transform.localRotation = Rotation.Euler(90, 0, 0);
        arrow.transform.localScale = new Vector3(1.6f, 1.6f, 1.6f);
        Flat(arrow, IconAtlas.Radar);
        return go;
    }

    // The icon's first child is the part that shows and jolts; it lies flat, so its local z is up.
    static GameObject BuildAimIcon()
    {
        var go = new GameObject("AimIcon");
        var view = new GameObject("View");
        view.transform.SetParent(go.transform, false);
        view.transform.localRotation = Rotation.Euler(90, 0, 0);
        view.transform.localScale = new Vector3(2.4f, 2.4f, 2.4f);
        Flat(view, IconAtlas.Target);
        return go;
    }

    static void Flat(GameObject go, string icon)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = IconAtlas.Get(icon);
        sprite.billboard = false;
    }
}
