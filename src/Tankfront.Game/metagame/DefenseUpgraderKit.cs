/*
 * Builds the upgrader popup and its row template from code, with sizes and button placement chosen
 * by the portrait flag. Register gives PopupResources the builder, which leads to Popup; that
 * makes the card, header and scroll grid, then hands the result of Row to a DefenseUpgraderView as
 * its item template. Row creates the graphics and stores them in the fields of a
 * DefenseUpgraderItem, which fills in names, levels and prices later from its record.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The defense upgrader's card and its row, built in code.</summary>
public static class DefenseUpgraderKit
{
    public const string LevelButtonName = "DefenseLevelUp";
    public const string RankButtonName = "DefenseRankUp";
    public const string RowName = "DefenseUpgraderItem";

    /// <summary>Each tier's label and colour, lowest first.</summary>
    static readonly (string rate, Color color)[] Tiers =
    [
        ("BASIC", Color.Hex("#7C8BA3")), ("ADVANCED", Palette.UiButton), ("ELITE", Palette.Gem),
    ];

    public static void Register() => PopupResources.Register(nameof(DefenseUpgraderPopup), DefenseUpgraderPopup.BuildTemplate);

    public static GameObject Popup(bool portrait)
    {
        var body = DailyScreenKit.Card(nameof(DefenseUpgraderPopup), portrait, new Vector2(1000, 1400), new Vector2(1560, 980), out var root);
        var frame = root.AddComponent<DefenseUpgraderPopup>();
        DailyScreenKit.Header(body, root, frame, "DEFENSES");
        var area = DailyScreenKit.Content(body);
        // One column in both layouts: portrait rows are taller because their two buttons are
        // stacked, landscape rows are wide enough to hold them side by side.
        var cell = portrait ? new Vector2(860, 330) : new Vector2(1420, 250);
        var content = MetaScreenKit.ScrollGrid(area, cell, new Vector2(0, 20), 1);
        // Switched off while it is set up, so it builds its rows once it has its template.
        area.gameObject.SetActive(false);
        var view = area.gameObject.AddComponent<DefenseUpgraderView>();
        view.parent = content.transform;
        // The template hangs under the root and not under the grid's content, so it takes no cell
        // in the list.
        view.itemPrefab = Row(root.transform, cell, portrait);
        area.gameObject.SetActive(true);
        return root;
    }

    // The row template, kept switched off inside the popup so each copy of the popup has its own.
    static GameObject Row(Transform under, Vector2 size, bool portrait)
    {
        var row = ScreenKit.Place(under.GetComponent<RectTransform>()!, RowName, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // Switched off before the item is added: its Awake binds the two upgrade buttons, which
        // are not assigned until further down.
        row.gameObject.SetActive(false);
        var item = row.gameObject.AddComponent<DefenseUpgraderItem>();
        item.mainBg = ScreenKit.Block(row, ScreenKit.Paper, 36);
        // The picture is a square 40 less than the row's height: 290 in portrait, 210 in
        // landscape. Its centre at half that plus 20 leaves a margin of 20 on the left.
        float picture = size.Y - 40;
        var holder = ScreenKit.Place(row, "Picture", new Vector2(0f, 0.5f), new Vector2(picture * 0.5f + 20, 0), new Vector2(picture, picture));
        item.glow = holder.gameObject.AddComponent<Image>();
        item.glow.sprite = UiSprites.Circle;
        item.glow.raycastTarget = false;
        var tex = ScreenKit.Place(holder, "Defense", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DefenseUpgraderItem.TextureSize, DefenseUpgraderItem.TextureSize));
        // The image keeps the texture's own 256 size and is scaled to fit the square: 290 / 256 is
        // about 1.13, 210 / 256 about 0.82.
        float s = picture / DefenseUpgraderItem.TextureSize;
        tex.transform.localScale = new Vector3(s, s, 1);
        item.icon = tex.gameObject.AddComponent<RawImage>();
        item.icon.raycastTarget = false;

        // The picture ends at its size plus 20, so the texts start 30 to the right of it: at 340
        // in portrait, 260 in landscape.
        float left = picture + 50;
        item.name = Text(row, "Name", left, -50, 360, 70, 54, ScreenKit.Ink);
        item.level = Text(row, "Level", left, -112, 360, 50, 38, ScreenKit.InkSoft);
        // Positioned by its centre, so half the width of 220 is added to line its left edge up
        // with the texts; the dots below do the same.
        var chip = ScreenKit.Place(row, "Tier", new Vector2(0f, 1f), new Vector2(left + 110, -170), new Vector2(220, 54));
        item.upgradeBg = ScreenKit.Block(chip, Palette.RankSilver, 27);
        item.upgradeBg.raycastTarget = false;
        item.rate = ScreenKit.Label(chip, "Text", "", 30, ScreenKit.Paper);
        var dots = DefenseHudKit.Row(row, "Rank", new Vector2(0f, 1f), new Vector2(left + 110, -232), new Vector2(220, 36), 8);
        item.dotProcessView = dots.gameObject.AddComponent<DotProcessView>();
        item.dotProcessView.parent = dots.transform;
        item.dotProcessView.itemPrefab = DefensePanelKit.LevelDot(row.transform);

        var buttonSize = new Vector2(portrait ? 250 : 300, portrait ? 130 : 150);
        // Measured from the row's right edge: half a button plus a margin of 24, giving -149 in
        // portrait and -174 in landscape.
        float x = -buttonSize.X * 0.5f - 24;
        var anchor = new Vector2(1f, 0.5f);
        float y = portrait ? 76 : 0;
        item.levelUpgradeButton = Upgrade(row, LevelButtonName, "LEVEL UP", IconAtlas.Coin, ScreenKit.Gold, anchor, new Vector2(x, y), buttonSize, out item.levelUpgradeCost);
        // In portrait the centres are 152 apart, which leaves 22 between buttons 130 high. In
        // landscape the rank button sits one button and 24 further left, at -498.
        var rankAt = portrait ? new Vector2(x, -76) : new Vector2(x - buttonSize.X - 24, 0);
        item.rankUpgradeButton = Upgrade(row, RankButtonName, "RANK UP", IconAtlas.Gem, Palette.Gem, anchor, rankAt, buttonSize, out item.rankUpgradeCost);
        // The order matters, since the item uses the type's rank as an index into this list. No
        // background is set, so the row keeps its own sprite.
        foreach (var (rate, color) in Tiers) item.defenseUpgradeItemDatas.Add(new DefenseUpgradeItemData { rate = rate, color = color });
        return row.gameObject;
    }

    static Text Text(RectTransform row, string name, float left, float y, float width, float height, int size, Color colour)
    {
        // Callers give the left edge, while Place is given the centre: left 340 with width 360
        // becomes 520.
        var rt = ScreenKit.Place(row, name, new Vector2(0f, 1f), new Vector2(left + width * 0.5f, y), new Vector2(width, height));
        return ScreenKit.Label(rt, "", size, colour, TextAnchor.MiddleLeft);
    }

    static RippleButton Upgrade(RectTransform row, string name, string caption, string icon, Color colour, Vector2 anchor, Vector2 at, Vector2 size, out Text? cost)
    {
        var button = ScreenKit.Button(row, name, caption, colour, anchor, at, size, out var text);
        var rt = text.gameObject.GetOrAddRectTransform();
        // Raises the caption's bottom edge to 45% of the button's height, so the price centred at
        // 28% fits below it. For a height of 150 those are 67.5 and 42.
        rt.offsetMin = new Vector2(8, size.Y * 0.45f);
        // Both sizes are set so that automatic fitting cannot enlarge the caption beyond 36.
        text.fontSize = text.resizeTextMaxSize = 36;
        cost = MetaScreenKit.Price(button.transform.Find("Face")!, icon, new Vector2(0.5f, 0f), new Vector2(0, size.Y * 0.28f), 170, 34, ScreenKit.Paper);
        return button;
    }
}
