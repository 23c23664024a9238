using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// The pieces the meta-game's screens share: a screen-filling panel, a header with its close
/// button, scrolling grids, labels with a currency icon, badges and icons at a chosen size.
/// </summary>
internal static class MetaScreenKit
{
    /// <summary>Registers the meta-game's frames and cell templates.</summary>
    public static void Register()
    {
        EquipmentKit.Register();
        FusionKit.Register();
        TankShopKit.Register();
        DefenseUpgraderKit.Register();
        SkillScreenKit.Register();
    }

    /// <summary>
    /// A frame root whose panel fills the screen less a margin, over a backdrop picture fitted to
    /// cover the whole screen whatever its shape; returns the panel's body.
    /// </summary>
    public static RectTransform FullPanel(GameObject root, FrameMotion motion, Color colour)
    {
        var backdrop = ScreenKit.Place(root.transform, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(NativeIcon, NativeIcon));
        var picture = backdrop.gameObject.AddComponent<Image>();
        picture.sprite = IconAtlas.Get(IconAtlas.Backdrop);
        picture.raycastTarget = false;
        backdrop.gameObject.AddComponent<FullscreenImageFitter>();
        var holder = ScreenKit.Fill(root.transform, "Panel", 16);
        var shadow = ScreenKit.Fill(holder, "Shadow", -12);
        shadow.anchoredPosition = new Vector2(0, -10);
        var s = shadow.gameObject.AddComponent<Image>();
        s.sprite = UiSprites.SoftShadow;
        s.type = Image.Type.Sliced;
        s.color = ScreenKit.ShadowTint;
        s.raycastTarget = false;
        var body = ScreenKit.Fill(holder, "Body");
        ScreenKit.Block(body, colour, 44);
        motion.panel = holder;
        return body;
    }

    /// <summary>The title at the top left of a panel and the round close button at its top right, bound to the frame.</summary>
    public static Text Header(RectTransform body, GameObject root, MonoFrame frame, string title)
    {
        var bar = ScreenKit.Place(body, "Header", new Vector2(0.5f, 1f), new Vector2(0, -78), new Vector2(0, 120));
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(1, 1);
        bar.sizeDelta = new Vector2(-60, 120);
        var label = ScreenKit.Label(bar, "Title", title, ScreenKit.TitleSize, ScreenKit.Ink, TextAnchor.MiddleLeft);
        var labelRect = label.gameObject.GetOrAddRectTransform();
        labelRect.offsetMax = new Vector2(-140, 0);
        var close = ScreenKit.IconButton(body, "Close", IconAtlas.Close, ScreenKit.Danger, new Vector2(1f, 1f), new Vector2(-84, -78), new Vector2(112, 112));
        root.AddComponent<CloseBinding>().Set(close, frame);
        return label;
    }

    /// <summary>
    /// An empty picture that shows its sprite at native size (64 units for an atlas icon), scaled
    /// so that it covers <paramref name="size"/> units.
    /// </summary>
    public static Image NativeSized(Component parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var rt = ScreenKit.Place(parent, name, anchor, position, new Vector2(NativeIcon, NativeIcon));
        rt.transform.localScale = new Vector3(size / NativeIcon, size / NativeIcon, 1);
        var image = rt.gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Units an atlas icon covers at its native size.</summary>
    public const float NativeIcon = 64f;

    /// <summary>A small label beside a currency icon, for prices on buttons.</summary>
    public static Text Price(Component parent, string icon, Vector2 anchor, Vector2 position, float width, int textSize, Color colour)
    {
        var holder = ScreenKit.Place(parent, "Price", anchor, position, new Vector2(width, textSize * 1.4f));
        ScreenKit.Icon(holder, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(textSize * 0.6f, 0), Vector2.One * (textSize * 1.15f));
        var text = ScreenKit.Fill(holder, "Value");
        text.offsetMin = new Vector2(textSize * 1.3f, 0);
        return ScreenKit.Label(text, "0", textSize, colour, TextAnchor.MiddleLeft);
    }

    /// <summary>The red dot of a badge at the top right corner of a button; hidden until its rule holds.</summary>
    public static GameObject Badge(Component button)
    {
        var dot = ScreenKit.Place(button, "Badge", new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(44, 44));
        var image = dot.gameObject.AddComponent<Image>();
        image.sprite = UiSprites.Circle;
        image.color = Palette.UiBadge;
        image.raycastTarget = false;
        ScreenKit.Label(dot, "Mark", "!", 32, ScreenKit.Paper);
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    /// <summary>
    /// A vertically scrolling grid in the rectangle: rows of fixed cells, the content growing with
    /// its cells, clipped to the rectangle. Returns the content, where the cells go.
    /// </summary>
    public static RectTransform ScrollGrid(RectTransform area, Vector2 cell, Vector2 spacing, int columns)
    {
        area.gameObject.AddComponent<RectMask2D>();
        var hit = area.gameObject.AddComponent<Image>();
        hit.sprite = UiSprites.RoundedRect(30);
        hit.type = Image.Type.Sliced;
        hit.color = ScreenKit.PaperShade;
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        var content = ScreenKit.Fill(area, "Content");
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = spacing;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = columns;
        grid.childAlignment = TextAnchor.UpperLeft;
        grid.padding = new RectOffset { top = 20, bottom = 20, left = GridMargin, right = GridMargin };
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return content;
    }

    /// <summary>Space left of a scrolling grid's first column.</summary>
    public const int GridMargin = 30;

    /// <summary>A row of fixed cells laid out from the centre.</summary>
    public static void Row(RectTransform holder, float spacing) => Line<HorizontalLayoutGroup>(holder, spacing, TextAnchor.MiddleCenter);

    /// <summary>A column of fixed cells laid out from the top.</summary>
    public static void Column(RectTransform holder, float spacing) => Line<VerticalLayoutGroup>(holder, spacing, TextAnchor.UpperCenter);

    static void Line<T>(RectTransform holder, float spacing, TextAnchor alignment) where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var layout = holder.gameObject.AddComponent<T>();
        layout.spacing = spacing;
        layout.childAlignment = alignment;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
    }

    /// <summary>The template of a screen-filling frame: its root, its component, and the panel's body under a header with the title and a close button.</summary>
    public static RectTransform FullFrame<T>(string title, out GameObject root, out T frame) where T : MonoFrame, new()
    {
        root = YesNoPopup.FrameRoot(typeof(T).Name, out var motion);
        frame = root.AddComponent<T>();
        var body = FullPanel(root, motion, ScreenKit.Paper);
        Header(body, root, frame, title);
        return body;
    }

    /// <summary>
    /// A panel's two parts under its header: in portrait the first part's <paramref name="firstHeight"/>
    /// units and the rest below it; in landscape side by side, the first taking <paramref name="share"/> of the width.
    /// </summary>
    public static (RectTransform first, RectTransform second) Split(RectTransform body, bool portrait, float top, float firstHeight, float share)
    {
        var first = ScreenKit.Fill(body, "First");
        var second = ScreenKit.Fill(body, "Second");
        first.offsetMax = new Vector2(0, -top);
        if (portrait)
        {
            first.anchorMin = new Vector2(0, 1);
            first.offsetMin = new Vector2(0, -top - firstHeight);
            second.offsetMax = new Vector2(0, -top - firstHeight);
        }
        else
        {
            first.anchorMax = new Vector2(share, 1);
            second.anchorMin = new Vector2(share, 0);
            second.offsetMax = new Vector2(0, -top);
        }
        return (first, second);
    }

    /// <summary>The root of a cell template, of the given size.</summary>
    public static RectTransform CellRoot(string name, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        return rt;
    }
}
