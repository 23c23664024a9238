/*
 * Registers and builds the skill screen. Register ties two cell names and the popup's name to
 * their builder methods. BuildPopup creates the frame, a row for the tank's default skills, a
 * scrolling grid for the upgrade skills and the random-unlock button, and gives the two views
 * their cell prefabs by the registered names. The cell builders only create the parts and store
 * them in the cell's component, whose UpdateUI fills them with a skill later.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The skill screen and its two cells, built in code.</summary>
internal static class SkillScreenKit
{
    public const string DefaultCell = "Prefabs/UI/SkillDefaultItem";
    public const string SkillCell = "Prefabs/UI/SkillItemView";

    /// <summary>
    /// Must run before the popup is built, since BuildPopup loads both cells by the names
    /// registered here.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(DefaultCell, BuildDefaultCell);
        Resources.RegisterTemplate(SkillCell, BuildSkillCell);
        PopupResources.Register(nameof(RandomSkillUnlockPopup), BuildPopup);
    }

    static GameObject BuildDefaultCell()
    {
        var root = MetaScreenKit.CellRoot("SkillDefaultItem", new Vector2(300, 110));
        ScreenKit.Block(root, ScreenKit.PaperShade, 30).raycastTarget = false;
        var cell = root.gameObject.AddComponent<SkillDefaultItem>();
        cell.icon = MetaScreenKit.NativeSized(root, "Icon", new Vector2(0f, 0.5f), new Vector2(56, 0), 88);
        cell.description = ScreenKit.Label(ScreenKit.Place(root, "Name", new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(180, 80)), "", 32, ScreenKit.Ink, TextAnchor.MiddleLeft);
        return root.gameObject;
    }

    static GameObject BuildSkillCell()
    {
        var root = MetaScreenKit.CellRoot("SkillItemView", new Vector2(220, 270));
        var cell = root.gameObject.AddComponent<SkillItemView>();
        cell.boder = ScreenKit.Block(root, ScreenKit.Paper, 30);
        cell.boder.raycastTarget = false;
        // Glow, icon and lock share one centre, 95 below the top edge, and are created from back
        // to front. SkillItemView switches glow and lock as opposites, so after an update one of
        // the two shows.
        var glow = ScreenKit.Place(root, "Glow", new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(170, 170));
        var halo = glow.gameObject.AddComponent<Image>();
        halo.sprite = UiSprites.Circle;
        halo.color = Palette.Coin.WithAlpha(0.45f);
        halo.raycastTarget = false;
        cell.glow = glow.gameObject;
        cell.icon = MetaScreenKit.NativeSized(root, "Icon", new Vector2(0.5f, 1f), new Vector2(0, -95), 140);
        cell.lockColor = Palette.UiLocked;
        var locked = ScreenKit.Place(root, "Lock", new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(80, 80));
        ScreenKit.Icon(locked, "Icon", IconAtlas.Lock, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76, 76));
        cell.lockIcon = locked.gameObject;
        cell.name = ScreenKit.Label(ScreenKit.Place(root, "Name", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(204, 44)), "", 30, ScreenKit.Ink);
        var level = ScreenKit.Place(root, "LevelLock", new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(120, 40));
        ScreenKit.Block(level, Palette.UiPanelDark, 18).raycastTarget = false;
        cell.levelUnlock = ScreenKit.Label(level, "Text", "Lv.1", 28, ScreenKit.Paper);
        cell.levelLockIcon = level.gameObject;
        return root.gameObject;
    }

    static GameObject BuildPopup(bool portrait)
    {
        var body = MetaScreenKit.FullFrame<RandomSkillUnlockPopup>("SKILLS", out var root, out var frame);

        Caption(body, "TANK SKILLS", new Vector2(0, -180));
        // The row and the NoSkills note below take the same spot under the caption; the note is
        // handed over as emptyNote, for a tank without skills of its own.
        var defaults = ScreenKit.Place(body, "Defaults", new Vector2(0.5f, 1f), new Vector2(0, -280), new Vector2(1000, 120));
        MetaScreenKit.Row(defaults, 16);
        var own = defaults.gameObject.AddComponent<DefaultSkillsView>();
        own.itemPrefab = Resources.Load<GameObject>(DefaultCell);
        own.parent = defaults.transform;
        var none = ScreenKit.Place(body, "NoSkills", new Vector2(0.5f, 1f), new Vector2(0, -280), new Vector2(960, 60));
        ScreenKit.Label(none, "Text", "This tank has no skills of its own", 34, ScreenKit.InkSoft);
        own.emptyNote = none.gameObject;

        Caption(body, "UPGRADE SKILLS", new Vector2(0, -400));
        var note = ScreenKit.Place(body, "Note", new Vector2(0.5f, 1f), new Vector2(0, -456), new Vector2(960, 50));
        ScreenKit.Label(note, "Text", "Each skill unlocks when your level reaches it", 32, ScreenKit.InkSoft);
        var grid = ScreenKit.Fill(body, "Skills");
        // The grid fills the body except for 30 at each side, 500 at the top for captions and
        // note, and 220 at the bottom for the unlock button.
        grid.offsetMax = new Vector2(-30, -500);
        grid.offsetMin = new Vector2(30, 220);
        // Four columns need 4 × 220 + 3 × 20 = 940 units and seven need 7 × 220 + 6 × 20 = 1660,
        // so cell size, gap and column count have to be changed together.
        int columns = portrait ? 4 : 7;
        var content = MetaScreenKit.ScrollGrid(grid, new Vector2(220, 270), new Vector2(20, 20), columns);
        var list = grid.gameObject.AddComponent<SkillUIViews>();
        list.itemPrefab = Resources.Load<GameObject>(SkillCell);
        // The cells go under the scroll content, while the view component itself sits on the
        // surrounding grid.
        list.parent = content.transform;

        var unlock = ScreenKit.Button(body, "UnlockRandom", "RANDOM SKILL", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(560, 150), out var text);
        var labelRect = text.gameObject.GetOrAddRectTransform();
        // Raises the label's lower edge to 60, leaving the bottom of the face to the price, which
        // is placed 34 up.
        labelRect.offsetMin = new Vector2(12, 60);
        var face = unlock.transform.Find("Face")!;
        frame.buttonUnlock = face.GetComponent<Image>();
        frame.cost = MetaScreenKit.Price(face, IconAtlas.Coin, new Vector2(0.5f, 0f), new Vector2(10, 34), 200, 40, ScreenKit.Paper);
        frame.unlockButton = unlock;
        return root;
    }

    static void Caption(RectTransform body, string text, Vector2 position)
    {
        // The caption's text also serves as the object's name.
        var rt = ScreenKit.Place(body, text, new Vector2(0.5f, 1f), position, new Vector2(960, 64));
        ScreenKit.Label(rt, "Text", text, 44, ScreenKit.Primary, TextAnchor.MiddleLeft);
    }
}
