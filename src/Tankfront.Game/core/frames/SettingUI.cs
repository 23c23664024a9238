using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>The settings screen: a plain frame; its controls come from its template.</summary>
public class SettingUI : MonoFrame
{
    public SettingUI() => TimeShowPopup = 0.5f;

    public static GameObject BuildTemplate(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(SettingUI), out var motion);
        var size = portrait ? new Vector2(920, 1100) : new Vector2(1200, 860);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        var header = ScreenKit.Place(body, "Header", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(size.X - 80, 120));
        ScreenKit.Block(header, ScreenKit.Primary, 30);
        ScreenKit.Label(header, "Title", "SETTINGS", ScreenKit.TitleSize, ScreenKit.Paper, TextAnchor.MiddleCenter, 10);
        var frame = root.AddComponent<SettingUI>();
        var close = ScreenKit.Button(body, "Close", "CLOSE", ScreenKit.Danger, new Vector2(0.5f, 0f), new Vector2(0, 120), ScreenKit.ButtonSize, out _);
        root.AddComponent<CloseBinding>().Set(close, frame);
        return root;
    }
}
