using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>The look of the result frames: a dimmed screen, a card with a title, a line and buttons.</summary>
internal static class ResultFrameKit
{
    public static GameObject Card(string name, bool portrait, string title, Color titleColor, out RectTransform body, out Text subtitle)
    {
        var root = YesNoPopup.FrameRoot(name, out var motion);
        // A landscape canvas is about 1080 units tall: the card keeps clear of its top edge, where the
        // banner stands out, and of the arena's ranking down the right.
        var size = portrait ? new Vector2(900, 900) : new Vector2(1100, 700);
        var at = portrait ? new Vector2(0, 40) : new Vector2(0, -20);
        body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), at, size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        var banner = ScreenKit.Place(body, "Banner", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(size.X - 120, 170));
        ScreenKit.Block(banner, titleColor, 40);
        ScreenKit.Label(banner, "Title", title, 96, ScreenKit.Paper);
        var line = ScreenKit.Place(body, "Line", new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(size.X - 120, 120));
        subtitle = ScreenKit.Label(line, "", ScreenKit.BodySize, ScreenKit.Ink);
        return root;
    }

    public static RippleButton Button(RectTransform body, string name, string label, Color color, float x, float y) =>
        ScreenKit.Button(body, name, label, color, new Vector2(0.5f, 0f), new Vector2(x, y), ScreenKit.ButtonSize, out _);

    /// <summary>
    /// The way home: through the placement's interstitial when one is loaded, 0.2 s of game time
    /// later; at once otherwise. The interstitial's own spacing may still decline to show it.
    /// </summary>
    public static System.Collections.IEnumerator GoHome(string placement)
    {
        if (Media.InterstitialLoaded)
        {
            AdsCenter.Instance.Alive()?.ShowInter(placement);
            yield return new WaitForSeconds(0.2f);
        }
        Scenes.LoadScene(0);
    }

    public static void Bind(RippleButton? button, Action call)
    {
        if (button.IsAlive()) button!.onClick.AddListener(call);
    }
}
