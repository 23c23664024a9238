using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>The confirmation and notice popup: a title and up to two buttons, each with an optional action.</summary>
public class YesNoPopup : MonoFrame
{
    public GameObject? buttonYes;
    public GameObject? buttonNo;
    [NonSerialized] public Action? actionYes;
    [NonSerialized] public Action? actionNo;
    public Text? title;
    public Text? yesText;
    public Text? noText;

    public YesNoPopup() => TimeShowPopup = 0.5f;

    public override void Awake()
    {
        Bind(buttonYes, Yes);
        Bind(buttonNo, No);
    }

    static void Bind(GameObject? button, Action call)
    {
        var b = button.IsAlive() ? button!.GetComponent<RippleButton>() : null;
        b.Alive()?.onClick.AddListener(call);
    }

    public override void Show(object? data) => base.Show(data);

    /// <summary>A button shows exactly when its text is given (an empty text still shows it, with an empty label).</summary>
    public void SetContent(string? yesText, string? noText, string? title, Action? actionYes, Action? actionNo)
    {
        if (buttonYes.IsAlive()) buttonYes!.SetActive(yesText is not null);
        if (buttonNo.IsAlive()) buttonNo!.SetActive(noText is not null);
        this.actionYes = actionYes;
        this.actionNo = actionNo;
        if (this.title.IsAlive()) this.title!.text = title ?? "";
        if (this.yesText.IsAlive()) this.yesText!.text = yesText ?? "";
        if (this.noText.IsAlive()) this.noText!.text = noText ?? "";
    }

    public void Yes()
    {
        actionYes?.Invoke();
        OnCloseButtonClicked();
    }

    public void No()
    {
        actionNo?.Invoke();
        OnCloseButtonClicked();
    }

    /// <summary>Closes, then forgets the actions, so a second press in the same frame runs none.</summary>
    public override void OnCloseButtonClicked()
    {
        Dismiss();
        actionYes = null;
        actionNo = null;
    }

    /// <summary>A one-button notice on the scene's popup stack; logged when the scene has none.</summary>
    public static void ShowNotice(string text)
    {
        var stack = StackUI.Instance;
        if (!stack.IsAlive())
        {
            Debug.LogWarning(text + " (this scene has no popup stack to show the notice)");
            return;
        }
        stack!.Show<YesNoPopup>(out var notice, null, false, false);
        notice.Alive()?.SetContent("OK", null, text, null, null);
    }

    /// <summary>The popup's screen: a dimmed backdrop, a rounded card with the message and two buttons.</summary>
    public static GameObject BuildTemplate(bool portrait)
    {
        var root = FrameRoot(nameof(YesNoPopup), out var motion);
        var size = portrait ? new Vector2(900, 620) : new Vector2(1100, 560);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, 40), size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        var titleRect = ScreenKit.Fill(body, "Title", 0);
        titleRect.offsetMin = new Vector2(60, 220);
        titleRect.offsetMax = new Vector2(-60, -50);
        var title = ScreenKit.Label(titleRect, "", ScreenKit.TitleSize, ScreenKit.Ink);
        title.resizeTextMinSize = 30;

        var popup = root.AddComponent<YesNoPopup>();
        popup.title = title;
        var bottom = new Vector2(0.5f, 0f);
        float gap = size.X * 0.22f;
        popup.buttonYes = ScreenKit.Button(body, "Yes", "OK", ScreenKit.Confirm, bottom, new Vector2(gap, 120), ScreenKit.ButtonSize, out var yes).gameObject;
        popup.buttonNo = ScreenKit.Button(body, "No", "NO", ScreenKit.Muted, bottom, new Vector2(-gap, 120), ScreenKit.ButtonSize, out var no).gameObject;
        popup.yesText = yes;
        popup.noText = no;
        // One button alone sits in the middle.
        root.AddComponent<CentreLoneButton>().Set(popup.buttonYes, popup.buttonNo);
        return root;
    }

    /// <summary>The full-screen root of a frame template with its dim backdrop and motion.</summary>
    internal static GameObject FrameRoot(string name, out FrameMotion motion)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        ScreenKit.Stretch(rt);
        motion = go.AddComponent<FrameMotion>();
        motion.backdrop = ScreenKit.Dim(go.transform);
        return go;
    }
}
