/*
 * Builds the object trees of the fusion popup and its candidate cells and wires their parts into
 * the fields of the view components; the fusion itself is run elsewhere. Register hands the two
 * builders over, and BuildFusionPopup then puts together the frame, the bench with its slots, the
 * candidate grid and the block shown during a merge. The bench's EquipmentFusionView and the
 * grid's InventoryFusionView end up holding references to each other, so the bench has to be built
 * first.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The fusion screen and its cells, built in code.</summary>
internal static class FusionKit
{
    public const string CandidateCell = "Prefabs/UI/InventoryFusionItem";
    /// <summary>
    /// Tied to the literal 3 in EquipmentsButtonNotification.FusionPossible, to the caption's
    /// wording and to the (i - 1) centring in Bench; change them together.
    /// </summary>
    public const int Slots = 3;
    const float Cell = EquipmentKit.Cell;

    /// <summary>
    /// Has to run before a FusionPopup is built, because Candidates loads the cell template by the
    /// path registered here.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(CandidateCell, BuildCandidateCell);
        PopupResources.Register(nameof(FusionPopup), BuildFusionPopup);
    }

    static GameObject BuildCandidateCell()
    {
        var cell = EquipmentKit.BuildItemCell<InventoryFusionItem>("InventoryFusionItem");
        var locked = ScreenKit.Fill(cell.transform, "Locked");
        // The shade takes no raycasts, so it does not itself catch taps meant for the cell
        // beneath.
        ScreenKit.Block(locked, Palette.UiOverlay, 26).raycastTarget = false;
        ScreenKit.Icon(locked, "Lock", IconAtlas.Lock, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One * (Cell * 0.4f));
        locked.gameObject.SetActive(false);
        // The overlay starts hidden, and the cell keeps this reference so that it can be switched
        // on later.
        cell.lockUI = locked.gameObject;
        return cell.gameObject;
    }

    /// <summary>A fusion slot (tappable, to take its item out) or the result cell (not).</summary>
    public static EquipmentFusionItem FusionCell(Component parent, string name, Vector2 position, float size, bool tappable)
    {
        var (root, button) = EquipmentKit.TapCell(name, size, tappable);
        root.transform.SetParent(parent.transform, false);
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
        root.anchoredPosition = position;
        var cell = root.gameObject.AddComponent<EquipmentFusionItem>();
        cell.button = button;
        // Main holds the item card and Empty the plus sign. Both fill the same rectangle, so only
        // one of them should be active at a time.
        var main = ScreenKit.Fill(root, "Main");
        var card = EquipmentKit.BuildCard(main, size);
        cell.background = card.background;
        cell.icon = card.icon;
        cell.filterIcon = card.kind;
        cell.level = card.level;
        var empty = ScreenKit.Fill(root, "Empty");
        ScreenKit.Label(empty, "Plus", "+", 90, Palette.UiTextMuted);
        cell.main = main.gameObject;
        cell.empty = empty.gameObject;
        // Empty until it is given an item.
        main.gameObject.SetActive(false);
        return cell;
    }

    static GameObject BuildFusionPopup(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(FusionPopup), out var motion);
        var frame = root.AddComponent<FusionPopup>();
        var size = portrait ? new Vector2(1040, 1700) : new Vector2(1700, 1000);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        // The motion gets the parent of the returned body rather than the body itself.
        motion.panel = body.parentRect;
        MetaScreenKit.Header(body, root, frame, "FUSION");
        var (bench, grid) = MetaScreenKit.Split(body, portrait, 150, 550, 0.48f);
        // The candidates keep clear of the panel's edges and, in portrait, of the bench above.
        grid.offsetMax += new Vector2(-30, portrait ? -30 : 0);
        // The lower left corner is set outright, while the upper right was shifted from where
        // Split left it. The left inset is 30 in portrait but only 10 in landscape, where the
        // bench does not lie above the grid.
        grid.offsetMin = new Vector2(portrait ? 30 : 10, 30);
        var view = Bench(bench, portrait);
        // Takes the view that Bench returned, as the grid must be linked to it; portrait fits 5
        // columns, landscape 4.
        Candidates(grid, view, portrait ? 5 : 4);
        // Over everything, the close button included, from the payment until the new item is granted.
        var block = ScreenKit.Fill(root.transform, "MergeBlock");
        // Added last to the root, so it lies above its earlier siblings. It starts inactive and is
        // handed to the fusion view as alphaFill.
        var shade = block.gameObject.AddComponent<Image>();
        shade.sprite = UiSprites.White;
        shade.color = Palette.UiOverlay.WithAlpha(0.15f);
        block.gameObject.SetActive(false);
        view.alphaFill = block.gameObject;
        return root;
    }

    static EquipmentFusionView Bench(RectTransform area, bool portrait)
    {
        var view = area.gameObject.AddComponent<EquipmentFusionView>();
        // One cell plus a gap of 30 between neighbours.
        float step = Cell + 30;
        var caption = ScreenKit.Place(area, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0, 240), new Vector2(portrait ? 900 : 760, 56));
        ScreenKit.Label(caption, "Text", "Three of one item and tier make one of the next tier", 32, ScreenKit.InkSoft);
        // The three slots are centred on the bench: i = 0, 1, 2 gives x = -step, 0, +step.
        for (int i = 0; i < Slots; i++)
            view.equipmentFusionItems.Add(FusionCell(area, "Slot " + i, new Vector2((i - 1) * step, 115), Cell, tappable: true));
        ScreenKit.Icon(area, "Into", IconAtlas.Fusion, new Vector2(0.5f, 0.5f), new Vector2(0, -5), new Vector2(70, 70));
        view.completeEffect = FusionCell(area, "Result", new Vector2(0, -125), 200, tappable: false);
        view.mergeEffect = Progress(area, new Vector2(0, -250), 600);
        // Shares its centre, (0, -125), with the result cell and is added after it, so it covers
        // that cell while both are active.
        var merge = ScreenKit.Button(area, "Merge", "FUSE", ScreenKit.Confirm, new Vector2(0.5f, 0.5f), new Vector2(0, -125), new Vector2(420, 150), out var text);
        var labelRect = text.gameObject.GetOrAddRectTransform();
        // Lifts the label's lower edge by 60 of the button's 150 units, which leaves the strip
        // below for the price.
        labelRect.offsetMin = new Vector2(12, 60);
        view.mergeCost = MetaScreenKit.Price(merge.transform.Find("Face")!, IconAtlas.Coin, new Vector2(0.5f, 0f), new Vector2(10, 34), 200, 40, ScreenKit.Paper);
        view.mergeButton = merge.gameObject;
        return view;
    }

    /// <summary>
    /// Starts at 0, so the bar is empty until the fusion view moves it.
    /// </summary>
    static Slider Progress(RectTransform area, Vector2 position, float width)
    {
        var slider = ScreenKit.Bar(ScreenKit.Place(area, "Progress", new Vector2(0.5f, 0.5f), position, new Vector2(width, 36)), Palette.TierEpic);
        slider.value = 0;
        return slider;
    }

    static void Candidates(RectTransform area, EquipmentFusionView fusion, int columns)
    {
        var content = MetaScreenKit.ScrollGrid(area, new Vector2(Cell, Cell), new Vector2(16, 22), columns);
        var view = area.gameObject.AddComponent<InventoryFusionView>();
        view.itemPrefab = Resources.Load<GameObject>(CandidateCell);
        view.parent = content.transform;
        // Links both ways, so that either view can reach the other; setting only one side would
        // leave the other's field unset.
        view.equipmentFusionView = fusion;
        fusion.inventoryFusionView = view;
    }
}
