/*
 * Builds the tank shop and the tank objects around it. Register ties the avatar, preview rig, list
 * cell and popup names to their builders. BuildShop splits the frame into a show side, filled by
 * Preview and StatBars, and a pick side, filled by List with the tank row and the unlock controls.
 * StatChips is a compact alternative to StatBars; both walk the Stats table and pass their labels
 * to Wire, which assigns them to a CharacterStatsView by index. The builders only create and
 * connect parts; the attached components supply the values.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The tank shop, its list cell, the turning preview and its rig, the stat views and the home screen's avatar, built in code.</summary>
internal static class TankShopKit
{
    public const string Avatar = "Prefabs/Home/TankAvatar";
    public const string PreviewRig = "Prefabs/UI/CharacterRenderTexture";
    public const string TankCell = "Prefabs/UI/TankUIItem";

    /// <summary>
    /// The order is a contract with Wire, which takes index 0 as damage, 1 as health, 2 as defense
    /// and so on. Moving a row here without changing Wire would put a value under another stat's
    /// icon. StatBars also treats index 4 specially.
    /// </summary>
    static readonly (string label, string icon)[] Stats =
    [
        ("DAMAGE", IconAtlas.Item("Damage", 1)), ("HEALTH", IconAtlas.StatHeart), ("ARMOR", IconAtlas.Item("Armor", 1)),
        ("SPEED", IconAtlas.StatSpeed), ("CRITICAL", IconAtlas.StatCrit), ("FIRE RATE", IconAtlas.StatClock),
        ("RANGE", IconAtlas.StatRange), ("PIERCING", IconAtlas.Item("ArmorPiercing", 1)),
    ];

    /// <summary>
    /// Has to run before the shop is built, because List loads the tank cell by its registered
    /// name.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(Avatar, BuildAvatar);
        Resources.RegisterTemplate(PreviewRig, BuildRig);
        Resources.RegisterTemplate(TankCell, BuildTankCell);
        PopupResources.Register(nameof(TankShopPopup), BuildShop);
    }

    // The home screen's tank: a character that wears the chosen colour, breaks apart when replaced and takes taps.
    static GameObject BuildAvatar()
    {
        var go = new GameObject("TankAvatar");
        // These components belong on the root: TankAvatar looks for Character and ExplosionWhenDie
        // on the instance itself, and TankColorChange accepts a tap when its ray hits a collider
        // within its own transform, which the box below provides.
        go.AddComponent<Character>();
        go.AddComponent<TankColorChange>();
        go.AddComponent<ExplosionWhenDie>();
        var hit = go.AddComponent<BoxCollider>();
        // With its centre at 0.5 and a height of 1.1, the box reaches from -0.05 to 1.05 above the
        // root.
        hit.size = new Vector3(1.6f, 1.1f, 2.2f);
        hit.center = new Vector3(0, 0.5f, 0);
        return go;
    }

    // A camera looking at an empty mount from above and in front; the preview's backdrop stays see-through.
    static GameObject BuildRig()
    {
        var go = new GameObject("CharacterRenderTexture");
        var rig = go.AddComponent<CharacterRenderTexture>();
        var mount = new GameObject("Model");
        mount.transform.SetParent(go.transform, false);
        var eye = new GameObject("Camera");
        eye.transform.SetParent(go.transform, false);
        // Position and pitch belong together: over the 2.8 units to the mount, a 30 degree slope
        // drops 2.8 × tan 30° ≈ 1.62, so the view axis passes about 0.13 above the mount's origin.
        // Changing one value alone moves the tank off centre.
        eye.transform.localPosition = new Vector3(0, 1.75f, -2.8f);
        eye.transform.localRotation = Rotation.Euler(30f, 0, 0);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 38f;
        camera.backgroundColor = Palette.PreviewBackdrop;
        camera.depth = -10;
        rig.camera = camera;
        rig.parent = mount.transform;
        return go;
    }

    /// <summary>The turning preview of the used tank, <paramref name="size"/> units across, with its colour button.</summary>
    public static TankViewUI Preview(RectTransform area, Vector2 position, float size)
    {
        var holder = ScreenKit.Place(area, "Preview", new Vector2(0.5f, 1f), position, new Vector2(size, size));
        var disc = holder.gameObject.AddComponent<Image>();
        disc.sprite = UiSprites.Circle;
        disc.color = ScreenKit.PaperShade;
        disc.raycastTarget = false;
        var picture = ScreenKit.Place(holder, "Tank", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TankViewUI.TextureSize, TankViewUI.TextureSize));
        // The picture's rectangle keeps the texture's own size and is scaled instead, so it ends
        // up size units across whatever TextureSize is.
        picture.transform.localScale = new Vector3(size / TankViewUI.TextureSize, size / TankViewUI.TextureSize, 1);
        var icon = picture.gameObject.AddComponent<RawImage>();
        icon.raycastTarget = false;
        var view = holder.gameObject.AddComponent<TankViewUI>();
        view.characterIcon = icon;
        // The button is a child of area, not of the holder, so the preview's position is added to
        // its offset. For a size of 480 that offset is 201.6 to the right and 182.4 down, near the
        // disc's lower right edge.
        view.colorButton = ScreenKit.IconButton(area, "Colour", IconAtlas.Colours, ScreenKit.Primary, new Vector2(0.5f, 1f),
            position + new Vector2(size * 0.42f, -size * 0.38f), new Vector2(110, 110));
        return view;
    }

    /// <summary>Eight small labels of the used tank's stats with its gear on, four to a row.</summary>
    public static CharacterStatsView StatChips(RectTransform area, Vector2 position, float chipWidth)
    {
        var holder = ScreenKit.Place(area, "Stats", new Vector2(0.5f, 1f), position, new Vector2(980, 140));
        var view = holder.gameObject.AddComponent<CharacterStatsView>();
        var labels = new Text[Stats.Length];
        for (int i = 0; i < Stats.Length; i++)
        {
            // Subtracting 1.5 centres four columns on the holder. With a chipWidth of 200 the step
            // is 210, so index 5, in column 1 of row 1, lands at x = -0.5 × 210 = -105 and y = -34
            // - 70 = -104.
            var chip = ScreenKit.Place(holder, Stats[i].label, new Vector2(0.5f, 1f), new Vector2((i % 4 - 1.5f) * (chipWidth + 10), -34 - (i / 4) * 70), new Vector2(chipWidth, 60));
            ScreenKit.Block(chip, ScreenKit.PaperShade, 22).raycastTarget = false;
            ScreenKit.Icon(chip, "Icon", Stats[i].icon, new Vector2(0f, 0.5f), new Vector2(38, 0), new Vector2(50, 50));
            labels[i] = ScreenKit.Label(ScreenKit.Place(chip, "Value", new Vector2(1f, 0.5f), new Vector2(-84, 0), new Vector2(150, 56)), "0", 36, ScreenKit.Ink, TextAnchor.MiddleRight);
        }
        // Chips have no bars, so Wire gets null and sets the labels alone.
        Wire(view, labels, null);
        return view;
    }

    /// <summary>The stats as labelled bars of the used tank's own values against the best tank's.</summary>
    static CharacterStatsView StatBars(RectTransform area, Vector2 position, float width)
    {
        // Eight stats at two to a row make four rows of 76; a longer Stats table would need a
        // taller holder.
        var holder = ScreenKit.Place(area, "Stats", new Vector2(0.5f, 1f), position, new Vector2(width, 4 * 76));
        var view = holder.gameObject.AddComponent<CharacterStatsView>();
        var labels = new Text[Stats.Length];
        var bars = new Image?[Stats.Length];
        float column = (width - 20) / 2;
        for (int i = 0; i < Stats.Length; i++)
        {
            // Columns sit half a step either side of the middle. At a width of 980 each column is
            // 480 wide and the step is 500, so index 3 lands at x = 250 and y = -36 - 76 = -112.
            var row = ScreenKit.Place(holder, Stats[i].label, new Vector2(0.5f, 1f), new Vector2((i % 2 - 0.5f) * (column + 20), -36 - (i / 2) * 76), new Vector2(column, 66));
            ScreenKit.Icon(row, "Icon", Stats[i].icon, new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(52, 52));
            ScreenKit.Label(ScreenKit.Place(row, "Name", new Vector2(0f, 1f), new Vector2(170, -16), new Vector2(220, 32)), Stats[i].label, 26, ScreenKit.InkSoft, TextAnchor.MiddleLeft);
            labels[i] = ScreenKit.Label(ScreenKit.Place(row, "Value", new Vector2(1f, 1f), new Vector2(-70, -16), new Vector2(140, 34)), "0", 30, ScreenKit.Ink, TextAnchor.MiddleRight);
            // Adding half the bar's length to 64 fixes its left end at 64, past the icon. A column
            // of 480 gives a bar 410 long, centred on 269.
            var track = ScreenKit.Place(row, "Bar", new Vector2(0f, 0f), new Vector2(64 + (column - 70) / 2, 16), new Vector2(column - 70, 18));
            ScreenKit.Block(track, ScreenKit.PaperShade, 9).raycastTarget = false;
            // CRITICAL keeps an empty track: its entry in bars stays null, and Wire assigns no bar
            // for index 4.
            if (i == 4) continue;
            var fill = ScreenKit.Fill(track, "Fill");
            var image = ScreenKit.Block(fill, i % 2 == 0 ? ScreenKit.Primary : ScreenKit.Confirm, 9);
            // A filled image shows its value through fillAmount, from 0 to 1, without a change to
            // its rectangle. It starts empty until the stats view sets it.
            image.type = Image.Type.Filled;
            image.fillMethod = Image.FillMethod.Horizontal;
            image.fillAmount = 0;
            image.raycastTarget = false;
            bars[i] = image;
        }
        Wire(view, labels, bars);
        return view;
    }

    // In the order of the Stats table.
    static void Wire(CharacterStatsView view, Text[] labels, Image?[]? bars)
    {
        (view.damage, view.health, view.defense, view.moveSpeed) = (labels[0], labels[1], labels[2], labels[3]);
        (view.critical, view.attackSpeed, view.attackRange, view.armorPiercing) = (labels[4], labels[5], labels[6], labels[7]);
        // Without bars the view's bar fields are left as they were.
        if (bars is null) return;
        (view.damageProcess, view.healthProcess, view.defenseProcess, view.moveSpeedProcess) = (bars[0], bars[1], bars[2], bars[3]);
        (view.attackSpeedProcess, view.attackRangeProcess, view.armorPiercingProcess) = (bars[5], bars[6], bars[7]);
    }

    static GameObject BuildTankCell()
    {
        var root = MetaScreenKit.CellRoot("TankUIItem", new Vector2(184, 236));
        var cell = root.gameObject.AddComponent<TankUIItem>();
        // This block on the root keeps its raycast setting, while the background and the locked
        // overlay turn theirs off, so taps on the cell reach the RippleButton on the same root.
        // The face is inset by 7, which leaves a rim of this block visible as the border.
        cell.boder = ScreenKit.Block(root, Color.white, 30);
        var face = ScreenKit.Fill(root, "Face", 7);
        cell.bg = ScreenKit.Block(face, ScreenKit.PaperShade, 26);
        cell.bg.raycastTarget = false;
        cell.colors = [Palette.UiPanelShade, Palette.Shade(Palette.TierRare, 0.75f), Palette.Shade(Palette.TierUncommon, 0.75f), Palette.Shade(Palette.TierEpic, 0.75f), Palette.Shade(Palette.TierLegendary, 0.75f)];
        cell.character = MetaScreenKit.NativeSized(face, "Tank", new Vector2(0.5f, 0.5f), new Vector2(0, 22), 140);
        cell.title = ScreenKit.Label(ScreenKit.Place(face, "Name", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(164, 44)), "", 30, ScreenKit.Ink);
        var used = ScreenKit.Place(face, "InUse", new Vector2(1f, 1f), new Vector2(-28, -28), new Vector2(52, 52));
        ScreenKit.Icon(used, "Star", IconAtlas.Star, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52));
        cell.focusIcon = used.gameObject;
        // Made after the tank, name and star so that the overlay covers the whole face. Block and
        // padlock hang on one object, which lets lockIcon switch both together.
        var locked = ScreenKit.Fill(face, "Locked");
        ScreenKit.Block(locked, Palette.UiOverlay, 26).raycastTarget = false;
        ScreenKit.Icon(locked, "Lock", IconAtlas.Lock, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(80, 80));
        cell.lockIcon = locked.gameObject;
        cell.selectedColor = Palette.Coin;
        cell.button = root.gameObject.AddComponent<RippleButton>();
        cell.button.activeScale = 1.06f;
        return root.gameObject;
    }

    static GameObject BuildShop(bool portrait)
    {
        var body = MetaScreenKit.FullFrame<TankShopPopup>("TANKS", out var root, out var frame);
        var (show, pick) = MetaScreenKit.Split(body, portrait, 140, 1000, 0.5f);
        // Both parts hang from the top middle of the show side. The preview, 480 high and centred
        // 290 down, ends at 530; the bars, 304 high and centred 720 down, begin at 568. A larger
        // preview would therefore need the bars moved down.
        Preview(show, new Vector2(0, -290), 480);
        StatBars(show, new Vector2(0, -720), portrait ? 980 : 880);
        List(pick, frame);
        return root;
    }

    /// <summary>
    /// Fills the pick side: the row of tank cells on top and the unlock controls beneath. The view
    /// makes its cells under the same row that carries it, while the lock, price, button and badge
    /// are handed to the frame.
    /// </summary>
    static void List(RectTransform area, TankShopPopup frame)
    {
        var row = ScreenKit.Place(area, "Tanks", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1000, 240));
        MetaScreenKit.Row(row, 14);
        var view = row.gameObject.AddComponent<TankUIViews>();
        view.itemPrefab = Resources.Load<GameObject>(TankCell);
        view.parent = row.transform;

        var unlock = ScreenKit.Place(area, "Unlock", new Vector2(0.5f, 1f), new Vector2(0, -400), new Vector2(900, 160));
        var locked = ScreenKit.Place(unlock, "Lock", new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(120, 120));
        ScreenKit.Icon(locked, "Icon", IconAtlas.Lock, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        frame.lockIcon = locked.gameObject;
        var button = ScreenKit.Button(unlock, "UnlockTank", "UNLOCK", ScreenKit.Confirm, new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(520, 150), out var text);
        var labelRect = text.gameObject.GetOrAddRectTransform();
        // Keeps the label out of the lowest 60 units of the button, where the price is placed.
        labelRect.offsetMin = new Vector2(12, 60);
        frame.cost = MetaScreenKit.Price(button.transform.Find("Face")!, IconAtlas.Coin, new Vector2(0.5f, 0f), new Vector2(10, 34), 220, 40, ScreenKit.Paper);
        frame.buttonUnlock = button.gameObject;
        // The badge is attached to the unlock button, so hiding buttonUnlock hides it too.
        frame.notification = MetaScreenKit.Badge(button);
    }
}
