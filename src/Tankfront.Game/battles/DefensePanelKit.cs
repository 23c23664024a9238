/*
 * Builds the defense slots' panels, range ring, guide and choice popup as object trees, and fills
 * the fields of the components that run them. Register hands the builders over under the path
 * constants, and AddTrigger loads three of them by the same constants, so Register has to come
 * first. Both slot panels start from Floating, which makes the canvas and the card, and then add
 * their own controls. Dots and choices are switched-off templates kept inside the tree that uses
 * them, for a view or popup to copy. Positions are fixed numbers that depend on the card sizes, so
 * a change to one size has to be checked against its neighbours.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>
/// The defense slots' screens, built in code: the locked and the open slot's panels that float
/// over a slot, the range ring, the defense choice popup and the first battle's guide.
/// </summary>
public static class DefensePanelKit
{
    /// <summary>
    /// These paths are the keys for both registering and loading; nothing else ties a template to
    /// its users here.
    /// </summary>
    public const string UnlockPanel = "Prefabs/Battle/DefenseUnlockPanel";
    public const string InfoPanel = "Prefabs/Battle/DefenseInfoPanel";
    public const string RangeCircle = "Prefabs/Battle/DefenseRange";
    public const string Tutorial = "Prefabs/Battle/DefenseTutorial";
    public const string UnlockButtonName = "UnlockSlot";
    public const string FreeButtonName = "UnlockSlotFree";
    public const string UpgradeButtonName = "UpgradeDefense";
    public const string SwapButtonName = "SwapDefense";
    public const string ChoiceName = "DefenseChoice";
    /// <summary>Over the HUD, under the popups.</summary>
    const int PanelOrder = 7;
    /// <summary>
    /// Each size serves both the template dot and the row that holds its copies, so the two stay in
    /// step.
    /// </summary>
    const float StarSize = 44f, DotSize = 36f;

    public static void Register()
    {
        Resources.RegisterTemplate(UnlockPanel, BuildUnlock);
        Resources.RegisterTemplate(InfoPanel, BuildInfo);
        Resources.RegisterTemplate(RangeCircle, BuildCircle);
        Resources.RegisterTemplate(Tutorial, BuildTutorial);
        PopupResources.Register(nameof(DefenseSelectPopup), DefenseSelectPopup.BuildTemplate);
    }

    /// <summary>What the player's tank needs to open the slots' panels.</summary>
    public static void AddTrigger(GameObject tank)
    {
        // A second call for the same tank would add a second trigger.
        var trigger = tank.AddComponent<TriggerDefense>();
        trigger.defenseUnlockPrefab = Resources.Load<GameObject>(UnlockPanel);
        trigger.defenseInfoPrefab = Resources.Load<GameObject>(InfoPanel);
        trigger.circleDrawerPrefab = Resources.Load<GameObject>(RangeCircle);
    }

    /// <summary>A screen canvas of its own with a card whose bottom middle stands on the slot.</summary>
    static RectTransform Floating(string name, Vector2 size, out GameObject root)
    {
        var canvas = ScreenKit.ScreenCanvas(name, PanelOrder);
        root = canvas.gameObject;
        var card = ScreenKit.Place(canvas, "Panel", Vector2.Zero, Vector2.Zero, size);
        // The card is anchored to the canvas's bottom left corner and pivots on its bottom middle,
        // so its anchored position is the canvas point that the card stands on.
        card.pivot = new Vector2(0.5f, 0f);
        var shadow = ScreenKit.Place(card, "Shadow", new Vector2(0.5f, 0.5f), new Vector2(0, -8), size);
        // The shadow reaches 8 below the card; without raycasts that strip takes no touches.
        ScreenKit.Block(shadow, ScreenKit.ShadowTint, 36).raycastTarget = false;
        ScreenKit.Block(card, ScreenKit.Paper, 36);
        var follow = root.AddComponent<PanelOverWorld>();
        follow.panel = card;
        follow.canvas = canvas;
        return card;
    }

    static GameObject BuildUnlock()
    {
        // On the 600 wide card the two 260 wide buttons sit 140 either side of the middle, which
        // leaves 20 between them and 30 to each edge.
        var card = Floating("DefenseUnlockPanel", new Vector2(600, 330), out var root);
        var panel = root.AddComponent<DefenseSlotUnlock>();
        ScreenKit.Label(ScreenKit.Place(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(540, 80)), "BUILD A DEFENSE", 46, ScreenKit.Ink);
        // The caption is empty because the price, built on the button's face, takes its place.
        var unlock = ScreenKit.Button(card, UnlockButtonName, "", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(-140, 110), new Vector2(260, 140), out _);
        panel.cost = MetaScreenKit.Price(unlock.transform.Find("Face")!, IconAtlas.Coin, new Vector2(0.5f, 0.5f), new Vector2(10, 0), 200, 48, ScreenKit.Paper);
        panel.unlockButton = unlock;
        var free = ScreenKit.Button(card, FreeButtonName, "FREE", ScreenKit.Gold, new Vector2(0.5f, 0f), new Vector2(140, 110), new Vector2(260, 140), out var freeText);
        // Only the left edge moves in, which shifts the caption to the right and makes room for
        // the advertisement icon centred 62 from the face's left.
        freeText.gameObject.GetOrAddRectTransform().offsetMin = new Vector2(80, 0);
        ScreenKit.Icon(free.transform.Find("Face")!, "Ad", IconAtlas.Ad, new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(70, 70));
        panel.freeButton = free;
        return root;
    }

    static GameObject BuildInfo()
    {
        // The height is used up: the last stat row ends 423 below the top and the buttons begin at
        // 425, so a fifth stat needs a taller card.
        var card = Floating("DefenseInfoPanel", new Vector2(640, 600), out var root);
        var panel = root.AddComponent<DefenseInfo>();
        panel.level = ScreenKit.Label(ScreenKit.Place(card, "Level", new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(560, 70)), "LEVEL 1", 50, ScreenKit.Ink);
        // The dot templates hang under the root and not in their rows, so a row's children do not
        // include its template.
        panel.dotStar = Dots(card, "Stars", new Vector2(0, -112), StarDot(root.transform), 5, StarSize);
        panel.dotProcessView = Dots(card, "Dots", new Vector2(0, -160), LevelDot(root.transform), 5, DotSize);
        panel.damage = Stat(card, 0, IconAtlas.Item("Damage", 1), "DAMAGE");
        panel.armorPiercing = Stat(card, 1, IconAtlas.Item("ArmorPiercing", 1), "PIERCING");
        panel.crit = Stat(card, 2, IconAtlas.StatCrit, "CRITICAL");
        panel.attackSpeed = Stat(card, 3, IconAtlas.StatClock, "SHOTS / S");
        var upgrade = ScreenKit.Button(card, UpgradeButtonName, "UPGRADE", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(-150, 100), new Vector2(280, 150), out var upText);
        panel.upgradeCost = PriceUnder(upgrade, upText);
        panel.upgradeButton = upgrade;
        var swap = ScreenKit.Button(card, SwapButtonName, "SWAP", ScreenKit.Primary, new Vector2(0.5f, 0f), new Vector2(150, 100), new Vector2(280, 150), out var swapText);
        // The swap button and its price go into the panel's reset fields.
        panel.resetCost = PriceUnder(swap, swapText);
        panel.resetButton = swap;
        return root;
    }

    // The caption in the button's upper half, the price with its coin in the lower.
    static Text PriceUnder(RippleButton button, Text caption)
    {
        var rt = caption.gameObject.GetOrAddRectTransform();
        // Raises the caption's bottom edge to 62, clear of the price line centred at 40.
        rt.offsetMin = new Vector2(8, 62);
        // The best-fit maximum is lowered together with the font size; otherwise automatic sizing
        // could enlarge the caption again.
        caption.fontSize = caption.resizeTextMaxSize = 40;
        return MetaScreenKit.Price(button.transform.Find("Face")!, IconAtlas.Coin, new Vector2(0.5f, 0f), new Vector2(0, 40), 170, 34, ScreenKit.Paper);
    }

    static Text Stat(RectTransform card, int row, string icon, string caption)
    {
        // Rows step down by 58 from 222 below the card's top, so row 3 is centred at 396; at 54
        // high they keep 4 between them.
        var line = ScreenKit.Place(card, "Stat" + row, new Vector2(0.5f, 1f), new Vector2(0, -222 - row * 58), new Vector2(540, 54));
        ScreenKit.Icon(line, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(26, 0), new Vector2(50, 50));
        var name = ScreenKit.Place(line, "Name", new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(280, 54));
        ScreenKit.Label(name, caption, 34, ScreenKit.InkSoft, TextAnchor.MiddleLeft);
        // In the 540 wide line the name spans 60 to 340 and the value 340 to 540, so they meet
        // without overlapping. Only the value's label is returned, since the icon and caption stay
        // fixed.
        var value = ScreenKit.Place(line, "Value", new Vector2(1f, 0.5f), new Vector2(-100, 0), new Vector2(200, 54));
        return ScreenKit.Label(value, "0", 38, ScreenKit.Ink, TextAnchor.MiddleRight);
    }

    static DotProcessView Dots(RectTransform card, string name, Vector2 at, GameObject template, int count, float size)
    {
        // Each dot is allowed its size plus 8: five stars of 44 get a row 260 wide, five level
        // dots of 36 get 220.
        var row = DefenseHudKit.Row(card, name, new Vector2(0.5f, 1f), at, new Vector2(count * (size + 8), size), 8);
        var view = row.gameObject.AddComponent<DotProcessView>();
        view.parent = row.transform;
        view.itemPrefab = template;
        return view;
    }

    /// <summary>A template dot, kept switched off in the panel so each copy of the panel has its own.</summary>
    static GameObject Dot(Transform under, string name, float size)
    {
        var go = new GameObject(name);
        // Switched off before anything is added, so the template is not active while StarDot or
        // LevelDot fills it in.
        go.SetActive(false);
        go.transform.SetParent(under, false);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(size, size);
        return go;
    }

    static GameObject StarDot(Transform under)
    {
        var dot = Dot(under, "Star", StarSize);
        // Unlike LevelDot, a star gets no bg and keeps the item's default alpha.
        var item = dot.AddComponent<DotProcessItem>();
        item.main = ScreenKit.Icon(dot.GetComponent<RectTransform>()!, "Lit", IconAtlas.Star, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(StarSize, StarSize));
        item.main.raycastTarget = false;
        return dot;
    }

    /// <summary>A round dot of a slot's level: dark, gold while lit.</summary>
    public static GameObject LevelDot(Transform under)
    {
        var dot = Dot(under, "Dot", DotSize);
        var rt = dot.GetComponent<RectTransform>()!;
        var item = dot.AddComponent<DotProcessItem>();
        item.alpha = 1f;
        item.bg = ScreenKit.Block(ScreenKit.Place(rt, "Bg", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DotSize, DotSize)), Palette.UiPanelDark, 18);
        // Corner radii of half the size make circles: 18 for the 36 wide back and 13 for the 26
        // wide front, which leaves a dark rim 5 wide.
        item.main = ScreenKit.Block(ScreenKit.Place(rt, "Lit", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DotSize - 10, DotSize - 10)), ScreenKit.Gold, 13);
        item.bg.raycastTarget = item.main.raycastTarget = false;
        return dot;
    }

    /// <summary>A thin ring on the ground, drawn round its own centre so it turns with its object.</summary>
    static GameObject BuildCircle()
    {
        var go = new GameObject("DefenseRange");
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.16f;
        // The 0.85 alpha needs the transparent shader kind to let the ground show through.
        line.sharedMaterial = new Material(ShaderKind.Transparent) { name = "DefenseRange", color = Color.white.WithAlpha(0.85f) };
        var drawer = go.AddComponent<CircleDrawer>();
        drawer.lineRenderer = line;
        drawer.y = 0.12f;
        return go;
    }

    /// <summary>The first defense battle's guide: the bobbing arrow that points at the nearest slot.</summary>
    static GameObject BuildTutorial()
    {
        var go = new GameObject("DefenseTutorial");
        var arrow = ModelKit.GuideArrow();
        arrow.transform.SetParent(go.transform, false);
        // The spin goes on an inner part, so it leaves alone the arrow's own transform, which
        // TutorialDefenseGame receives. If the part is missing, the whole statement is skipped and
        // the arrow just does not spin.
        ModelKit.FindPart(arrow.transform, ModelKit.Bob).Alive()?.gameObject.AddComponent<AutoRotation>().speed = 90f;
        go.AddComponent<TutorialDefenseGame>().arrow = arrow;
        return go;
    }

    /// <summary>A card with a title, a row of up to three turning previews, a re-draw button and a close control.</summary>
    public static GameObject SelectPopup(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(DefenseSelectPopup), out var motion);
        var size = portrait ? new Vector2(1000, 1000) : new Vector2(1400, 780);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), portrait ? new Vector2(0, 40) : new Vector2(0, -30), size, ScreenKit.Paper);
        // The motion gets the rect around body, so whatever else lies under that rect moves with
        // it.
        motion.panel = body.parentRect;
        // Taking 320 off the width and shifting by 30 to the left ends the banner 65 short of the
        // close button at both card sizes.
        var banner = ScreenKit.Place(body, "Banner", new Vector2(0.5f, 1f), new Vector2(-30, -40), new Vector2(size.X - 320, 150));
        ScreenKit.Block(banner, ScreenKit.Primary, 40);
        ScreenKit.Label(banner, "Title", "CHOOSE A DEFENSE", 66, ScreenKit.Paper);

        var popup = root.AddComponent<DefenseSelectPopup>();
        popup.closeButton = ScreenKit.IconButton(body, "Close", IconAtlas.Close, ScreenKit.Danger, new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(110, 110));
        float cell = portrait ? 290 : 320;
        // Three cells with 24 between them take 918 of 940 in portrait and 1008 of 1340 in
        // landscape; a fourth would fit in neither. The row's height matches the one Choice gives
        // an entry.
        var row = DefenseHudKit.Row(body, "Choices", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(size.X - 60, cell + 140), 24);
        popup.parent = row.transform;
        // Kept under the root, outside the row, so the template is not counted among the row's
        // choices.
        popup.itemPrefab = Choice(root.transform, cell);
        // The landscape card is lower: at 120 the button's top would reach 10 into the row of
        // choices, while at 95 it stays 15 below it.
        popup.shuffleButton = ScreenKit.Button(body, "Shuffle", "NEW DRAW", ScreenKit.Gold, new Vector2(0.5f, 0f), new Vector2(0, portrait ? 120 : 95), new Vector2(440, 140), out var shuffleText).gameObject;
        shuffleText.gameObject.GetOrAddRectTransform().offsetMin = new Vector2(90, 0);
        ScreenKit.Icon(popup.shuffleButton.transform.Find("Face")!, "Ad", IconAtlas.Ad, new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(80, 80));
        return root;
    }

    // The choice template, kept switched off inside the popup so each copy of the popup has its own.
    static GameObject Choice(Transform under, float cell)
    {
        var entry = ScreenKit.Place(under.GetComponent<RectTransform>()!, ChoiceName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(cell, cell + 140));
        ScreenKit.Block(entry, ScreenKit.PaperShade, 36);
        var item = entry.gameObject.AddComponent<DefenseSelectItem>();
        // For a cell of 320 the preview is 300 square and covers 20 to 320 below the top; the name
        // starts at 340, so 20 stays free between them.
        var holder = ScreenKit.Place(entry, "Preview", new Vector2(0.5f, 1f), new Vector2(0, -cell * 0.5f - 10), new Vector2(cell - 20, cell - 20));
        var disc = holder.gameObject.AddComponent<Image>();
        disc.sprite = UiSprites.Circle;
        disc.color = ScreenKit.Paper;
        disc.raycastTarget = false;
        var picture = ScreenKit.Place(holder, "Defense", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DefenseSelectItem.TextureSize, DefenseSelectItem.TextureSize));
        // The picture keeps the texture's own size and is scaled down to the disc: 300 / 1024,
        // about 0.29, for a cell of 320. A new TextureSize therefore leaves the size on screen
        // unchanged.
        float s = (cell - 20) / DefenseSelectItem.TextureSize;
        picture.transform.localScale = new Vector3(s, s, 1);
        item.icon = picture.gameObject.AddComponent<RawImage>();
        item.icon.raycastTarget = false;
        var name = ScreenKit.Place(entry, "Name", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(cell - 20, 100));
        // Despite the field's name this shows the defense type's name, which
        // DefenseSelectItem.OnUpdateUI writes in.
        item.description = ScreenKit.Label(name, "", 52, ScreenKit.Ink);
        // The button sits on the entry itself, so the whole card can be pressed.
        // DefenseSelectItem.Awake binds OnClick to this field, and a copy of the finished template
        // already has it filled.
        item.button = entry.gameObject.AddComponent<RippleButton>();
        entry.gameObject.SetActive(false);
        return entry.gameObject;
    }
}
