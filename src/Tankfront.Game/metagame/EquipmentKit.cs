/*
 * Builds the equipment UI in code and registers it, so that other code can ask for it by path or
 * popup name. Register hands over the cell and line builders under the path constants and the two
 * popup builders under their class names. The popup builders lay out panels, wire each control
 * into a field of the frame or view, and load the cell templates through those same paths, so
 * Register has to run before a popup is built. Cells that show an item share BuildCard, which
 * scales with the size it is given. Most positions are offsets from an anchor, where (0, 1) is the
 * top left corner and (0.5, 0) the middle of the bottom edge.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The equipment screen, the details popup and their cells, built in code.</summary>
internal static class EquipmentKit
{
    /// <summary>
    /// These paths are used both to register a template and to load it, so the two sides must go
    /// through the constants.
    /// </summary>
    public const string SlotCell = "Prefabs/UI/EquipmentItem";
    public const string ItemCell = "Prefabs/UI/InventoryItem";
    public const string MaterialCell = "Prefabs/UI/EquipmentMaterialItem";
    public const string StatLine = "Prefabs/UI/UpgraderDataView";
    public const string MaterialLine = "Prefabs/UI/EquipmentMaterialInfo";

    /// <summary>Width and height of an item cell.</summary>
    public const float Cell = 170;

    /// <summary>
    /// The filter tabs in their order from left to right; ItemsSection makes one button for each
    /// pair. A new entry also needs room in the row, whose tab widths are fixed.
    /// </summary>
    static readonly (EquipmentFilter.Type filter, string icon)[] Tabs =
    [
        (EquipmentFilter.Type.All, IconAtlas.FilterAll), (EquipmentFilter.Type.Armor, IconAtlas.KindArmor),
        (EquipmentFilter.Type.Damage, IconAtlas.KindDamage), (EquipmentFilter.Type.Chip, IconAtlas.KindChip),
        (EquipmentFilter.Type.AmmoTray, IconAtlas.KindAmmoTray), (EquipmentFilter.Type.Energy, IconAtlas.KindEnergy),
        (EquipmentFilter.Type.ArmorPiercing, IconAtlas.KindArmorPiercing),
    ];

    public static void Register()
    {
        // The builders are passed as delegates. Cells are registered ahead of the popups because
        // the popup builders load them.
        Resources.RegisterTemplate(SlotCell, BuildSlotCell);
        Resources.RegisterTemplate(ItemCell, () => BuildItemCell<InventoryItem>("InventoryItem").gameObject);
        Resources.RegisterTemplate(MaterialCell, BuildMaterialCell);
        Resources.RegisterTemplate(StatLine, BuildStatLine);
        Resources.RegisterTemplate(MaterialLine, BuildMaterialLine);
        PopupResources.Register(nameof(EquipmentPopup), BuildEquipmentPopup);
        PopupResources.Register(nameof(EquipmentInfoPopup), BuildInfoPopup);
    }

    // ---- cells ----

    /// <summary>The look every item cell shares: the tier frame, the picture, the kind badge, the level and the count.</summary>
    public struct Card
    {
        public Image background, icon, kind;
        public Text level, count;
        public RectTransform root;
    }

    /// <summary>
    /// Adds the shared picture parts under parent and returns them for the caller to wire into its
    /// own component. Every measure is a fraction of size: at 170 the icon is 119 and the kind
    /// badge 51, at 220 they are 154 and 66. Later children draw over earlier ones, so the frame
    /// comes first and the badge, level and count lie on top.
    /// </summary>
    public static Card BuildCard(RectTransform parent, float size)
    {
        var card = new Card { root = parent };
        card.background = MetaScreenKit.NativeSized(parent, "Frame", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        card.icon = MetaScreenKit.NativeSized(parent, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, size * 0.04f), size * 0.7f);
        var badge = ScreenKit.Place(parent, "Kind", new Vector2(0f, 1f), new Vector2(size * 0.17f, -size * 0.17f), new Vector2(size * 0.3f, size * 0.3f));
        var disc = badge.gameObject.AddComponent<Image>();
        disc.sprite = UiSprites.Circle;
        disc.color = Palette.UiPanelDark;
        // Decoration must not catch the pointer, or a tap on it would miss the cell root beneath,
        // which carries the button. The level and count strips are set the same way.
        disc.raycastTarget = false;
        card.kind = MetaScreenKit.NativeSized(badge, "Mark", new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.22f);
        var strip = ScreenKit.Place(parent, "Level", new Vector2(0.5f, 0f), new Vector2(0, size * 0.13f), new Vector2(size * 0.62f, size * 0.22f));
        ScreenKit.Block(strip, Palette.UiPanelDark, 16).raycastTarget = false;
        card.level = ScreenKit.Label(strip, "Text", "Lv.1", (int)(size * 0.17f), ScreenKit.Paper);
        var pill = ScreenKit.Place(parent, "Count", new Vector2(1f, 1f), new Vector2(-size * 0.18f, -size * 0.15f), new Vector2(size * 0.3f, size * 0.22f));
        ScreenKit.Block(pill, ScreenKit.Paper, 14).raycastTarget = false;
        card.count = ScreenKit.Label(pill, "Text", "2", (int)(size * 0.16f), ScreenKit.Ink);
        // Hidden from the start, so a card shows no count until the code that uses it turns the
        // pill on.
        pill.gameObject.SetActive(false);
        return card;
    }

    /// <summary>A cell root: a light block that takes the pointer, with the press-scale button when it is tappable.</summary>
    public static (RectTransform root, RippleButton? button) TapCell(string name, float size, bool tappable = true)
    {
        var root = MetaScreenKit.CellRoot(name, new Vector2(size, size));
        // This block is what the pointer hits; the cell's other blocks pass the pointer through.
        ScreenKit.Block(root, ScreenKit.PaperShade, 26);
        if (!tappable) return (root, null);
        var button = root.gameObject.AddComponent<RippleButton>();
        button.activeScale = 1.08f;
        return (root, button);
    }

    /// <summary>
    /// Makes a complete inventory cell with the component type the caller picks, so a subclass of
    /// InventoryItem can reuse the look. The details popup calls it directly with a larger size,
    /// while the template uses the default.
    /// </summary>
    public static T BuildItemCell<T>(string name, float size = Cell) where T : InventoryItem, new()
    {
        var (root, button) = TapCell(name, size);
        var card = BuildCard(root, size);
        var cell = root.gameObject.AddComponent<T>();
        // Never null here, because TapCell is called with its default of a tappable cell.
        cell.button = button;
        cell.background = card.background;
        cell.icon = card.icon;
        cell.filterIcon = card.kind;
        cell.level = card.level;
        cell.count = card.count;
        return cell;
    }

    /// <summary>
    /// Materials show only a frame, a picture and a count, so this cell does without BuildCard. Its
    /// count pill sits at the bottom, where an item has its level, and starts out visible.
    /// </summary>
    static GameObject BuildMaterialCell()
    {
        var (root, button) = TapCell("EquipmentMaterialItem", Cell);
        var cell = root.gameObject.AddComponent<EquipmentMaterialItem>();
        cell.button = button;
        cell.background = MetaScreenKit.NativeSized(root, "Frame", new Vector2(0.5f, 0.5f), Vector2.Zero, Cell);
        cell.icon = MetaScreenKit.NativeSized(root, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, Cell * 0.72f);
        var pill = ScreenKit.Place(root, "Count", new Vector2(0.5f, 0f), new Vector2(0, Cell * 0.13f), new Vector2(Cell * 0.5f, Cell * 0.22f));
        ScreenKit.Block(pill, ScreenKit.Paper, 14).raycastTarget = false;
        cell.count = ScreenKit.Label(pill, "Text", "2", (int)(Cell * 0.17f), ScreenKit.Ink);
        return root.gameObject;
    }

    /// <summary>
    /// Stacks three full-size layers on one root, Main, Empty and Locked, which EquipmentItem
    /// switches on and off. Locked is created last so that it covers whatever lies under it.
    /// </summary>
    static GameObject BuildSlotCell()
    {
        var (root, button) = TapCell("EquipmentItem", Cell);
        var cell = root.gameObject.AddComponent<EquipmentItem>();
        cell.button = button;
        var main = ScreenKit.Fill(root, "Main");
        var card = BuildCard(main, Cell);
        cell.background = card.background;
        cell.icon = card.icon;
        cell.level = card.level;
        // The badge on the card and the large mark on the empty layer both join filterIcons, so
        // one loop in EquipmentItem gives them the same kind icon.
        cell.filterIcons.Add(card.kind);
        var empty = ScreenKit.Fill(root, "Empty");
        var mark = MetaScreenKit.NativeSized(empty, "Kind", new Vector2(0.5f, 0.5f), Vector2.Zero, Cell * 0.5f);
        mark.color = Palette.UiTextMuted.WithAlpha(0.6f);
        cell.filterIcons.Add(mark);
        var locked = ScreenKit.Fill(root, "Locked");
        ScreenKit.Block(locked, Palette.UiLocked, 26).raycastTarget = false;
        ScreenKit.Icon(locked, "Lock", IconAtlas.Lock, new Vector2(0.5f, 0.5f), new Vector2(0, 18), Vector2.One * (Cell * 0.45f));
        // Lives inside the Locked layer, so the required level is seen only while the slot is
        // locked.
        cell.activeLevel = ScreenKit.Label(ScreenKit.Place(locked, "Level", new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(Cell, 44)), "Lv.1", 34, ScreenKit.Paper);
        cell.main = main.gameObject;
        cell.empty = empty.gameObject;
        cell.lockIcon = locked.gameObject;
        return root.gameObject;
    }

    /// <summary>
    /// The name is anchored to the left edge and the value to the right. With the root 820 wide,
    /// the name covers about 100 to 400 and the value about 430 to 810, so widening either one can
    /// make them overlap.
    /// </summary>
    static GameObject BuildStatLine()
    {
        var root = MetaScreenKit.CellRoot("UpgraderDataView", new Vector2(820, 84));
        ScreenKit.Block(root, ScreenKit.PaperShade, 24).raycastTarget = false;
        var line = root.gameObject.AddComponent<UpgraderDataView>();
        line.icon = MetaScreenKit.NativeSized(root, "Icon", new Vector2(0f, 0.5f), new Vector2(50, 0), 60);
        line.name = ScreenKit.Label(ScreenKit.Place(root, "Name", new Vector2(0f, 0.5f), new Vector2(250, 0), new Vector2(300, 70)), "", 38, ScreenKit.Ink, TextAnchor.MiddleLeft);
        line.description = ScreenKit.Label(ScreenKit.Place(root, "Value", new Vector2(1f, 0.5f), new Vector2(-200, 0), new Vector2(380, 70)), "", 38, ScreenKit.Ink, TextAnchor.MiddleRight);
        return root.gameObject;
    }

    /// <summary>
    /// Frame and icon share one centre, with the 60 icon drawn over the 80 frame. Name and count
    /// are stacked to the right of them, 14 above and 20 below the middle line.
    /// </summary>
    static GameObject BuildMaterialLine()
    {
        var root = MetaScreenKit.CellRoot("EquipmentMaterialInfo", new Vector2(400, 96));
        ScreenKit.Block(root, ScreenKit.PaperShade, 24).raycastTarget = false;
        var line = root.gameObject.AddComponent<EquipmentMaterialInfo>();
        line.background = MetaScreenKit.NativeSized(root, "Frame", new Vector2(0f, 0.5f), new Vector2(52, 0), 80);
        line.icon = MetaScreenKit.NativeSized(root, "Icon", new Vector2(0f, 0.5f), new Vector2(52, 0), 60);
        line.name = ScreenKit.Label(ScreenKit.Place(root, "Name", new Vector2(0f, 0.5f), new Vector2(190, 14), new Vector2(180, 44)), "", 30, ScreenKit.InkSoft, TextAnchor.MiddleLeft);
        line.count = ScreenKit.Label(ScreenKit.Place(root, "Count", new Vector2(0f, 0.5f), new Vector2(190, -20), new Vector2(180, 48)), "0/0", 38, ScreenKit.Ink, TextAnchor.MiddleLeft);
        return root.gameObject;
    }

    // ---- the equipment screen ----

    static GameObject BuildEquipmentPopup(bool portrait)
    {
        // Splits the body between the tank and the items, and both sections write their controls
        // into the same frame object.
        var body = MetaScreenKit.FullFrame<EquipmentPopup>("EQUIPMENT", out var root, out var frame);
        var (tank, items) = MetaScreenKit.Split(body, portrait, 140, 760, 0.48f);
        TankSection(tank, frame, portrait);
        ItemsSection(items, frame, portrait);
        return root;
    }

    /// <summary>
    /// Fills the tank's part: the power figure, the preview with the slots around it, and the stat
    /// chips.
    /// </summary>
    static void TankSection(RectTransform area, EquipmentPopup frame, bool portrait)
    {
        var power = ScreenKit.Place(area, "Power", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(520, 80));
        ScreenKit.Block(power, Palette.UiPanelDark, 40);
        ScreenKit.Icon(power, "Icon", IconAtlas.StatCrit, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(64, 64));
        ScreenKit.Label(ScreenKit.Place(power, "Label", new Vector2(0f, 0.5f), new Vector2(190, 0), new Vector2(200, 60)), "POWER", 40, Palette.Coin, TextAnchor.MiddleLeft);
        frame.combatPower = ScreenKit.Label(ScreenKit.Place(power, "Value", new Vector2(1f, 0.5f), new Vector2(-110, 0), new Vector2(200, 64)), "0", 48, ScreenKit.Paper, TextAnchor.MiddleRight);

        TankShopKit.Preview(area, new Vector2(0, -335), 440);
        // Tall enough for three rows of cells with two gaps: 3 * 170 + 2 * 25 = 560. It shares its
        // position with the preview above, so the slots stand on either side of the tank.
        var slots = ScreenKit.Place(area, "Slots", new Vector2(0.5f, 1f), new Vector2(0, -335), new Vector2(860, 3 * Cell + 2 * 25));
        var grid = slots.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(Cell, Cell);
        // The horizontal gap takes all the width the two columns leave: 860 - 2 * 170 = 520. That
        // pushes the columns to the outer edges and keeps the middle free for the 440 preview.
        grid.spacing = new Vector2(860 - 2 * Cell, 25);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        var view = slots.gameObject.AddComponent<EquipmentView>();
        view.itemPrefab = Resources.Load<GameObject>(SlotCell);
        // Tells the view where its cells go; the grid on that same object then arranges them.
        view.parent = slots.transform;
        TankShopKit.StatChips(area, new Vector2(0, -685), portrait ? 235 : 212);
    }

    static void ItemsSection(RectTransform area, EquipmentPopup frame, bool portrait)
    {
        // Landscape gives this part a little less width: narrower buttons and tabs, four columns.
        var buttons = ScreenKit.Place(area, "Buttons", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(1000, 120));
        // Button centres lie w + gap apart, at -1.5, -0.5, 0.5 and 1.5 steps from the middle. In
        // portrait that is 255 per step, so they sit at -382.5, -127.5, 127.5 and 382.5, and 4 *
        // 235 + 3 * 20 fills the 1000 row exactly. Landscape needs 4 * 230 + 3 * 12 = 956.
        float w = portrait ? 235 : 230, gap = portrait ? 20 : 12;
        var fusion = Action(buttons, "Fusion", "FUSION", IconAtlas.Fusion, ScreenKit.Primary, -1.5f * (w + gap), w);
        fusion.gameObject.AddComponent<FusionButtonNotification>().notification = MetaScreenKit.Badge(fusion);
        frame.fusionButton = fusion;
        frame.skillButton = Action(buttons, "Skills", "SKILLS", IconAtlas.SkillRocket, ScreenKit.Primary, -0.5f * (w + gap), w);
        // Has no label of its own, because the gem price placed on its face below takes that
        // space.
        frame.randomTankButton = Action(buttons, "RandomTankGem", "", IconAtlas.Dice, Palette.Gem, 0.5f * (w + gap), w);
        var gems = MetaScreenKit.Price(frame.randomTankButton.transform.Find("Face")!, IconAtlas.Gem, new Vector2(0.5f, 0.5f), new Vector2(40, 0), 150, 36, ScreenKit.Paper);
        // Written once while the screen is built, from the cost held in TanksResource.
        gems.text = Tankfront.Battles.TanksResource.Instance.randomTankCost.ToString();
        frame.randomTankFreeButton = Action(buttons, "RandomTankAd", "FREE", IconAtlas.Ad, Palette.UiButtonWarn, 1.5f * (w + gap), w);

        var tabs = ScreenKit.Place(area, "Tabs", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(1000, 96));
        MetaScreenKit.Row(tabs, 8);
        var grid = ScreenKit.Fill(area, "Inventory");
        // The top inset of 260 keeps the scrolling list below the buttons and tabs; the other
        // sides get a margin of 20.
        grid.offsetMax = new Vector2(-20, -260);
        grid.offsetMin = new Vector2(20, 20);
        // Five columns need 5 * 170 + 4 * 22 = 938 in width, four need 746.
        var content = MetaScreenKit.ScrollGrid(grid, new Vector2(Cell, Cell), new Vector2(22, 22), portrait ? 5 : 4);
        var view = grid.gameObject.AddComponent<InventoryView>();
        view.itemPrefab = Resources.Load<GameObject>(ItemCell);
        view.materialPrefab = Resources.Load<GameObject>(MaterialCell);
        // The view sits on the scroll area, but its cells belong under the scrolled content.
        view.parent = content.transform;
        // Seven tabs of 134 take 938 of the 1000 row in portrait, and seven of 122 take 854 in
        // landscape; the rest is left for the gaps.
        foreach (var (filter, icon) in Tabs) view.filterButtons.Add(Tab(tabs, filter, icon, portrait ? 134 : 122));
    }

    /// <summary>A button with an icon on the left and a short label, placed in a row by its x.</summary>
    public static RippleButton Action(RectTransform row, string name, string label, string icon, Color colour, float x, float width)
    {
        var button = ScreenKit.Button(row, name, label, colour, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(width, 116), out var text);
        text.fontSize = 36;
        // The maximum for automatic resizing is lowered along with the font size, so a short label
        // cannot grow past 36.
        text.resizeTextMaxSize = 36;
        var labelRect = text.gameObject.GetOrAddRectTransform();
        // Moves only the left edge of the label, which clears the 64 wide icon at x 50, and keeps
        // its lower edge as it was.
        labelRect.offsetMin = new Vector2(84, labelRect.offsetMin.Y);
        ScreenKit.Icon(text.transform.parent!, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(64, 64));
        return button;
    }

    static FilterButton Tab(RectTransform row, EquipmentFilter.Type filter, string icon, float width)
    {
        var root = ScreenKit.Place(row, "Tab " + filter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 92));
        ScreenKit.Block(root, Palette.UiPanelDark, 24);
        // The negative margin lets the marker stand out by 5 on every side, as a rim around the
        // tab. It is created before the icon so that the icon draws over it.
        var selected = ScreenKit.Fill(root, "Selected", -5);
        var marker = ScreenKit.Block(selected, Palette.Coin, 28);
        marker.raycastTarget = false;
        var tab = root.gameObject.AddComponent<FilterButton>();
        root.gameObject.AddComponent<RippleButton>().activeScale = 1.08f;
        tab.equipmentFilter = filter;
        tab.icon = ScreenKit.Icon(root, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        tab.selected = selected.gameObject;
        tab.selectedColor = Color.white;
        tab.disableColor = Palette.UiTextMuted;
        return tab;
    }

    // ---- the details popup ----

    static GameObject BuildInfoPopup(bool portrait)
    {
        // Builds one of two layouts: portrait has the stats above the materials, landscape has
        // them side by side in a wider, lower panel. Texts start out empty or as "Lv.1" and are
        // filled by the popup's UpdateUI.
        var root = YesNoPopup.FrameRoot(nameof(EquipmentInfoPopup), out var motion);
        var size = portrait ? new Vector2(960, 1420) : new Vector2(1560, 1000);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        var popup = root.AddComponent<EquipmentInfoPopup>();
        popup.name = MetaScreenKit.Header(body, root, popup, "");
        // A live card built straight into the panel, not a template; UpdateUI refills this same
        // one on each redraw.
        var card = BuildItemCell<InventoryItem>("Item", 220);
        card.transform.SetParent(body.transform, false);
        var cardRect = card.gameObject.GetOrAddRectTransform();
        // Both anchors on one point make the position an offset from the panel's top left corner,
        // without stretching the card.
        cardRect.anchorMin = cardRect.anchorMax = new Vector2(0f, 1f);
        cardRect.anchoredPosition = new Vector2(170, -270);
        // The card is only a picture here; a tap on it must not act as it does in the inventory.
        card.button!.interactable = false;
        popup.inventoryItem = card;
        popup.type = ScreenKit.Label(ScreenKit.Place(body, "Tier", new Vector2(0f, 1f), new Vector2(520, -220), new Vector2(440, 64)), "", 44, ScreenKit.InkSoft, TextAnchor.MiddleLeft);
        popup.level = ScreenKit.Label(ScreenKit.Place(body, "Level", new Vector2(0f, 1f), new Vector2(520, -300), new Vector2(440, 72)), "Lv.1", 56, ScreenKit.Ink, TextAnchor.MiddleLeft);

        var lists = ScreenKit.Place(body, "Lists", new Vector2(0.5f, 1f), new Vector2(0, portrait ? -700 : -560), new Vector2(size.X - 80, portrait ? 560 : 300));
        var stats = ScreenKit.Fill(lists, "Stats");
        // Only the edges that differ from a full fill are moved. In portrait the stats take the
        // top 55% of the 560 height, 308, and the materials the bottom 42%, about 235. In
        // landscape they take 55% and 43% of the width, with a 2% gap between.
        stats.anchorMin = new Vector2(0, portrait ? 0.45f : 0);
        if (!portrait) stats.anchorMax = new Vector2(0.55f, 1);
        MetaScreenKit.Column(stats, 12);
        var materials = ScreenKit.Fill(lists, "Materials");
        materials.anchorMax = new Vector2(1, portrait ? 0.42f : 1);
        if (!portrait) materials.anchorMin = new Vector2(0.57f, 0);
        MetaScreenKit.Column(materials, 12);
        popup.parent = stats.transform;
        popup.materialParent = materials.transform;
        // Loaded once here and copied by the popup for each line it draws.
        popup.buffStatPrefab = Resources.Load<GameObject>(StatLine);
        popup.materialInfoPrefab = Resources.Load<GameObject>(MaterialLine);
        InfoButtons(body, popup, size);
        return root;
    }

    static void InfoButtons(RectTransform body, EquipmentInfoPopup popup, Vector2 size)
    {
        var levelUp = ScreenKit.Button(body, "LevelUp", "LEVEL UP", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(560, 150), out var text);
        var labelRect = text.gameObject.GetOrAddRectTransform();
        // Raises the label's lower edge by 60 to make room for the price along the bottom of the
        // button.
        labelRect.offsetMin = new Vector2(12, 60);
        // The child named "Face" carries the button's coloured image. The popup tints it to show
        // whether a level-up is possible, and the price is placed on it too.
        var face = levelUp.transform.Find("Face")!;
        popup.levelUpFace = face.GetComponent<Image>();
        popup.upgradeCostUI = MetaScreenKit.Price(face, IconAtlas.Coin, new Vector2(0.5f, 0f), new Vector2(10, 34), 220, 40, ScreenKit.Paper);
        popup.levelUpButton = levelUp;
        // Equip and Sell stand this far right and left of the middle: about 211 on the 960 panel
        // and 343 on the 1560 one. Unequip sits at the middle of the same row, which works because
        // UpdateUI never shows it together with the other two.
        float half = size.X * 0.22f;
        popup.equipButton = ScreenKit.Button(body, "Equip", "EQUIP", ScreenKit.Primary, new Vector2(0.5f, 0f), new Vector2(half, 120), ScreenKit.ButtonSize, out _).gameObject;
        popup.unequipButton = ScreenKit.Button(body, "Unequip", "REMOVE", ScreenKit.Muted, new Vector2(0.5f, 0f), new Vector2(0, 120), ScreenKit.ButtonSize, out _).gameObject;
        popup.sellButton = ScreenKit.Button(body, "Sell", "SELL", ScreenKit.Danger, new Vector2(0.5f, 0f), new Vector2(-half, 120), ScreenKit.ButtonSize, out _).gameObject;
    }
}
