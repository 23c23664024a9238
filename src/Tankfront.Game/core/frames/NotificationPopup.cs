/*
 * Pairs a code-built template with the wiring that lets its confirm button close it. BuildTemplate
 * creates the hierarchy and fills the fields, UpdateUI sets the texts, and Show adds the click
 * listener that Dismiss takes off again before the base class destroys the object. A missing text
 * or button is skipped rather than treated as an error.
 */
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>A one-button notice with a title and a status line; its confirm button closes it.</summary>
public class NotificationPopup : MonoFrame
{
    public Text? title;
    public Text? status;
    public RippleButton? confirmButton;

    [NonSerialized] Action? closeCall;

    public NotificationPopup() => TimeShowPopup = 0.5f;

    public void UpdateUI(string? title, string? status)
    {
        if (this.title.IsAlive()) this.title!.text = title ?? "";
        if (this.status.IsAlive()) this.status!.text = status ?? "";
    }

    /// <summary>Wires the confirm button to close this frame, each time it is shown.</summary>
    public override void Show(object? data)
    {
        if (confirmButton.IsAlive())
        {
            // One delegate is kept for all showings; while it is null, Dismiss knows that nothing
            // was wired.
            closeCall ??= Dismiss;
            confirmButton!.onClick.AddListener(closeCall);
        }
        base.Show(data);
    }

    /// <summary>Unwires what showing added, so the button closes the frame once per showing.</summary>
    public override void Dismiss()
    {
        if (confirmButton.IsAlive() && closeCall is not null)
        {
            var e = confirmButton!.onClick;
            int before;
            // Repeats until a pass removes nothing, since Show may have run more than once. If two
            // showings added two listeners and each call removes one, the count goes 2, 1, 0, and
            // the third pass ends the loop. Other listeners on the button stay.
            do
            {
                before = e.listenerCount;
                e.RemoveListener(closeCall);
            } while (e.listenerCount < before);
        }
        base.Dismiss();
    }

    public override void OnCloseButtonClicked() => Dismiss();

    public static GameObject BuildTemplate(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(NotificationPopup), out var motion);
        var size = portrait ? new Vector2(880, 640) : new Vector2(1100, 560);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, 40), size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        var header = ScreenKit.Place(body, "Header", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(size.X - 80, 110));
        ScreenKit.Block(header, ScreenKit.Primary, 30);
        var popup = root.AddComponent<NotificationPopup>();
        popup.title = ScreenKit.Label(header, "Title", "", ScreenKit.TitleSize, ScreenKit.Paper, TextAnchor.MiddleCenter, 10);
        var statusRect = ScreenKit.Fill(body, "Status");
        // Keeps 220 units free below for the button and 160 above for the header: a body of 880 by
        // 640 leaves 760 by 260 for the text.
        statusRect.offsetMin = new Vector2(60, 220);
        statusRect.offsetMax = new Vector2(-60, -160);
        popup.status = ScreenKit.Label(statusRect, "", ScreenKit.BodySize, ScreenKit.InkSoft);
        // No click listener is added here; that waits for Show.
        popup.confirmButton = ScreenKit.Button(body, "Confirm", "OK", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(0, 120), ScreenKit.ButtonSize, out _);
        return root;
    }
}
