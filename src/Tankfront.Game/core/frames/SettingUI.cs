/*
 * Builds the settings screen in code: a root with dim backdrop and motion from
 * YesNoPopup.FrameRoot, then a card holding a header, two switch rows and a close button.
 * BuildTemplate picks the card size by orientation and lays its parts out from that width.
 * SwitchRow makes each row, its type argument deciding which toggle the row drives. CloseBinding
 * links the close button to the frame component, so that component is added first.
 */
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>The settings screen: a plain frame; its controls (the two sound switches) come from its template.</summary>
public class SettingUI : MonoFrame
{
    public SettingUI() => TimeShowPopup = 0.5f;

    /// <summary>
    /// These name the row objects; the text a player reads is passed separately as the label, so
    /// either can change alone.
    /// </summary>
    public const string MusicRow = "Music";
    public const string SoundEffectsRow = "Sound effects";

    public static GameObject BuildTemplate(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(SettingUI), out var motion);
        var size = portrait ? new Vector2(920, 820) : new Vector2(1200, 820);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        // The motion gets the body's parent rect, not the body that holds the controls.
        motion.panel = body.parentRect;
        var header = ScreenKit.Place(body, "Header", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(size.X - 80, 120));
        ScreenKit.Block(header, ScreenKit.Primary, 30);
        ScreenKit.Label(header, "Title", "SETTINGS", ScreenKit.TitleSize, ScreenKit.Paper, TextAnchor.MiddleCenter, 10);
        // The toggles' names are crossed with their channels: each row is labelled by what it switches.
        float rowWidth = size.X - 120;
        // Rows are 150 high and set 180 apart, which leaves a gap of 30.
        SwitchRow<kv.SoundButton>(body, MusicRow, "MUSIC", IconAtlas.Music, rowWidth, -300);
        SwitchRow<kv.MusicButton>(body, SoundEffectsRow, "SOUND EFFECTS", IconAtlas.SoundEffects, rowWidth, -480);
        var frame = root.AddComponent<SettingUI>();
        var close = ScreenKit.Button(body, "Close", "CLOSE", ScreenKit.Danger, new Vector2(0.5f, 0f), new Vector2(0, 120), ScreenKit.ButtonSize, out _);
        root.AddComponent<CloseBinding>().Set(close, frame);
        return root;
    }

    /// <summary>A row with the channel's icon and name, and an on/off switch that the whole row flips.</summary>
    static void SwitchRow<T>(RectTransform body, string name, string label, string icon, float width, float y) where T : kv.Toggle, new()
    {
        var row = ScreenKit.Place(body, name, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(width, 150));
        ScreenKit.Block(row, ScreenKit.PaperShade, 30);
        ScreenKit.Icon(row, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(85, 0), new Vector2(100, 100));
        // The x offset is 160 plus half the label's width, putting its left edge at 160. For a row
        // of 800 the label is 450 wide, centred at 385, and ends at 610, just short of the switch
        // at 625.
        var text = ScreenKit.Place(row, "Label", new Vector2(0f, 0.5f), new Vector2(160 + (width - 350) / 2, 0), new Vector2(width - 350, 110));
        ScreenKit.Label(text, label, ScreenKit.BodySize, ScreenKit.Ink, TextAnchor.MiddleLeft);
        var knob = ScreenKit.Place(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-100, 0), new Vector2(150, 150));
        var switchImage = knob.gameObject.AddComponent<Image>();
        switchImage.preserveAspect = true;
        // The switch picture takes no pointer hits, so a press on it reaches the row, which
        // carries the button.
        switchImage.raycastTarget = false;
        var toggle = row.gameObject.AddComponent<T>();
        toggle.image = switchImage;
        toggle.on = IconAtlas.Get(IconAtlas.SwitchOn);
        toggle.off = IconAtlas.Get(IconAtlas.SwitchOff);
        var binding = row.gameObject.AddComponent<ToggleBinding>();
        binding.button = row.gameObject.AddComponent<RippleButton>();
        binding.toggle = toggle;
    }
}
