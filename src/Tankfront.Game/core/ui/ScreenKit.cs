using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Core.Ui;

/// <summary>
/// The one place the screens get their look: canvases, flat rounded panels with a soft shadow,
/// bold labels and big buttons that grow when pressed, all in the game's UI colours.
/// </summary>
public static class ScreenKit
{
    // Short names for the palette's screen colours.
    public static readonly Color Ink = Palette.UiPanelDark;
    public static readonly Color InkSoft = Palette.UiTextMuted;
    public static readonly Color Paper = Palette.UiPanel;
    public static readonly Color PaperShade = Palette.UiPanelShade;
    public static readonly Color Primary = Palette.UiButton;
    public static readonly Color Confirm = Palette.UiButtonGo;
    public static readonly Color Danger = Palette.UiButtonDanger;
    public static readonly Color Muted = Palette.UiButtonDisabled;
    public static readonly Color Gold = Palette.Coin;
    public static readonly Color Backdrop = Palette.UiOverlay;
    public static readonly Color ShadowTint = Palette.UiPanelShadow;

    /// <summary>The layout is made for this portrait size; landscape swaps it.</summary>
    public static readonly Vector2 ReferencePortrait = new(1080, 1920);

    public const int TitleSize = 64;
    public const int BodySize = 46;
    public const int ButtonTextSize = 50;
    public static readonly Vector2 ButtonSize = new(360, 140);

    /// <summary>A screen canvas scaled from the reference size and fitted to the screen's shape.</summary>
    public static Canvas ScreenCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = ReferencePortrait;
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.MatchWidthOrHeight;
        go.AddComponent<ReScaleCanvas>();
        return canvas;
    }

    /// <summary>A child rectangle that fills its parent, less an inset on every side.</summary>
    public static RectTransform Fill(Component parent, string name, float inset = 0)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        Stretch(rt, inset);
        return rt;
    }

    public static void Stretch(RectTransform rt, float inset = 0)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(-2 * inset, -2 * inset);
        rt.anchoredPosition = Vector2.Zero;
    }

    /// <summary>A child rectangle of a fixed size, anchored at a point of the parent (0..1) and placed by its centre.</summary>
    public static RectTransform Place(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>The dim layer behind a popup; it also keeps clicks off the screen below.</summary>
    public static Image Dim(Transform parent)
    {
        var img = Fill(parent, "Backdrop").gameObject.AddComponent<Image>();
        img.sprite = UiSprites.White;
        img.color = Backdrop;
        return img;
    }

    /// <summary>
    /// A rounded panel with a soft shadow: an empty holder (the part that animates) with the shadow
    /// and the body in it. Returns the body, where the content goes.
    /// </summary>
    public static RectTransform Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, int radius = 40)
    {
        var holder = Place(parent, name, anchor, position, size);
        var shadow = Fill(holder, "Shadow", -20);
        shadow.anchoredPosition = new Vector2(0, -12);
        var s = shadow.gameObject.AddComponent<Image>();
        s.sprite = UiSprites.SoftShadow;
        s.type = Image.Type.Sliced;
        s.color = ShadowTint;
        s.raycastTarget = false;
        var body = Fill(holder, "Body");
        var b = body.gameObject.AddComponent<Image>();
        b.sprite = UiSprites.RoundedRect(radius);
        b.type = Image.Type.Sliced;
        b.color = color;
        return body;
    }

    /// <summary>A flat rounded block with no shadow (rows, headers, badges).</summary>
    public static Image Block(RectTransform rt, Color color, int radius = 24)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = UiSprites.RoundedRect(radius);
        img.type = Image.Type.Sliced;
        img.color = color;
        return img;
    }

    /// <summary>A rounded bar that fills from the left with <paramref name="fill"/>, shown by a slider the player cannot drag.</summary>
    public static Slider Bar(RectTransform rt, Color fill)
    {
        int radius = (int)(rt.sizeDelta.Y / 2);
        Block(rt, PaperShade, radius);
        var fillRect = Fill(Fill(rt, "Fill Area"), "Fill");
        Block(fillRect, fill, radius);
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fillRect;
        return slider;
    }

    /// <summary>A bold label that fills its rectangle.</summary>
    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.fontStyle = FontStyle.Bold;
        t.color = color;
        t.alignment = alignment;
        t.raycastTarget = false;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = Math.Max(10, size / 2);
        t.resizeTextMaxSize = size;
        return t;
    }

    public static Text Label(Component parent, string name, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float inset = 0) =>
        Label(Fill(parent, name, inset), text, size, color, alignment);

    /// <summary>
    /// A big touch-sized button: a darker lip under a rounded face, a bold white label, and the
    /// press-scale behaviour. The root takes the pointer; the face and label do not.
    /// </summary>
    public static RippleButton Button(Component parent, string name, string label, Color color, Vector2 anchor, Vector2 position, Vector2 size, out Text text)
    {
        var root = Place(parent, name, anchor, position, size);
        Block(root, Color.Lerp(color, Ink, 0.35f), 34);
        var face = Fill(root, "Face");
        face.offsetMin = new Vector2(0, 10);
        var f = Block(face, color, 34);
        f.raycastTarget = false;
        var shine = Place(face, "Shine", new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(size.X - 48, 12));
        var sh = Block(shine, Palette.UiShine, 6);
        sh.raycastTarget = false;
        text = Label(face, "Label", label, ButtonTextSize, Paper, TextAnchor.MiddleCenter, 12);
        return root.gameObject.AddComponent<RippleButton>();
    }

    /// <summary>
    /// A button made by <see cref="Button"/> taking clicks in its colour, or greyed out (its face
    /// and lip in the muted colour) and taking none.
    /// </summary>
    public static void SetEnabled(RippleButton? button, bool on, Color colour)
    {
        if (!button.IsAlive()) return;
        button!.SetInteractable(on);
        var face = on ? colour : Muted;
        var lip = button.GetComponent<Image>();
        if (lip.IsAlive()) lip!.color = Color.Lerp(face, Ink, 0.35f);
        var faceImage = button.transform.Find("Face")?.GetComponent<Image>();
        if (faceImage.IsAlive()) faceImage!.color = face;
    }

    /// <summary>
    /// Calls <paramref name="call"/> on every click of the button, when there is one. Copies of a
    /// template start with no listeners, so a component binds its buttons when its copy wakes.
    /// </summary>
    public static void Bind(RippleButton? button, Action call)
    {
        if (button.IsAlive()) button!.onClick.AddListener(call);
    }

    /// <summary>A big button that shows an icon from the atlas in place of a label.</summary>
    public static RippleButton IconButton(Component parent, string name, string icon, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = Button(parent, name, "", color, anchor, position, size, out var text);
        Icon(text.transform.parent!.GetComponent<RectTransform>()!, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(size.Y * 0.62f, size.Y * 0.62f));
        return button;
    }

    /// <summary>An icon from the atlas, kept to its shape, that lets the pointer through to what is under it.</summary>
    public static Image Icon(Component parent, string name, string icon, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Place(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        image.sprite = IconAtlas.Get(icon);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }
}
