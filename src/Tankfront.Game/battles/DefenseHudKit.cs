using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense HUD, built in code: the money at the top right, the base's hearts and the
/// numbered lap dots on a progress line under the top bar, the skip button, the countdown with
/// its start-now button near the bottom and the boss banner over the board.
/// </summary>
public static class DefenseHudKit
{
    public const string MoneyName = "Money";
    public const string BaseName = "Base";
    public const string WavesName = "Waves";
    public const string CountdownName = "Countdown";
    public const string FightName = "Fight";
    public const string SkipName = "Skip";
    public const string BossName = "Boss";
    const float DotSize = 60f, DotGap = 14f;
    static readonly Color Tint = new(0.12f, 0.16f, 0.24f, 0.62f);

    public static GameObject Build()
    {
        var root = new GameObject("DefenseHud");
        var rt = root.AddComponent<RectTransform>();
        ScreenKit.Stretch(rt);
        var ui = root.AddComponent<DefenseModeUI>();
        Money(rt);
        ui.processView = Hearts(rt);
        (ui.dotLapView, ui.lapProcess) = Waves(rt);
        Skip(rt, ui);
        (ui.fightTimeUI, ui.fightTime) = Countdown(rt, ui);
        ui.bossEffect = Banner(rt);
        ui.bossAudio = SoundSynth.Get(SynthSound.Roar);
        return root;
    }

    static void Money(RectTransform rt)
    {
        var pill = ScreenKit.Place(rt, MoneyName, new Vector2(1f, 1f), new Vector2(-150, -95), new Vector2(260, 100));
        ScreenKit.Block(pill, Tint, 50).raycastTarget = false;
        Icon(pill, IconAtlas.Coin, new Vector2(0f, 0.5f), new Vector2(52, 0), 72);
        var view = pill.gameObject.AddComponent<MoneyInGameView>();
        view.text = ScreenKit.Label(ScreenKit.Place(pill, "Amount", new Vector2(0.5f, 0.5f), new Vector2(36, 0), new Vector2(170, 80)), "0", 50, ScreenKit.Gold);
    }

    /// <summary>The base's hit points: one heart a point, lit from the left.</summary>
    static DotProcessView Hearts(RectTransform rt)
    {
        var panel = ScreenKit.Place(rt, BaseName, new Vector2(0f, 1f), new Vector2(250, -215), new Vector2(440, 96));
        ScreenKit.Block(panel, Tint, 48).raycastTarget = false;
        ScreenKit.Label(ScreenKit.Place(panel, "Label", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(110, 60)), "BASE", 34, Palette.RankSilver);
        var row = Row(panel, new Vector2(60, 0), 300, 4);
        var view = row.gameObject.AddComponent<DotProcessView>();
        view.parent = row.transform;
        view.left = true;
        view.itemPrefab = Heart(rt);
        return view;
    }

    /// <summary>The lap dots, numbered, on a line that fills as the laps are done.</summary>
    static (DotProcessView, Slider) Waves(RectTransform rt)
    {
        var panel = ScreenKit.Place(rt, WavesName, new Vector2(1f, 1f), new Vector2(-250, -215), new Vector2(440, 96));
        ScreenKit.Block(panel, Tint, 48).raycastTarget = false;
        // The line runs from the first dot's centre to the last's, under the dots.
        var track = ScreenKit.Place(panel, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4 * (DotSize + DotGap), 12));
        var slider = ScreenKit.Bar(track, ScreenKit.Gold);
        slider.value = 0;
        var row = Row(panel, Vector2.Zero, 5 * DotSize + 4 * DotGap, DotGap);
        var view = row.gameObject.AddComponent<DotProcessView>();
        view.parent = row.transform;
        view.left = true;
        view.itemPrefab = LapDot(rt);
        return (view, slider);
    }

    static RectTransform Row(RectTransform panel, Vector2 at, float width, float gap) =>
        Row(panel, "Dots", new Vector2(0.5f, 0.5f), at, new Vector2(width, DotSize), gap);

    /// <summary>A centred row that lays its children out side by side at their own sizes.</summary>
    internal static RectTransform Row(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, float gap)
    {
        var row = ScreenKit.Place(parent, name, anchor, at, size);
        MetaScreenKit.Row(row, gap);
        return row;
    }

    // The dot templates stay switched off inside the HUD; the rows copy them.
    static GameObject Heart(RectTransform hud)
    {
        var dot = Dot(hud, "Heart");
        var item = dot.AddComponent<DotProcessItem>();
        item.bg = Icon(dot.GetComponent<RectTransform>()!, IconAtlas.StatHeart, new Vector2(0.5f, 0.5f), Vector2.Zero, DotSize);
        item.bg.color = Palette.UiPanelDark;
        item.main = Icon(dot.GetComponent<RectTransform>()!, IconAtlas.StatHeart, new Vector2(0.5f, 0.5f), Vector2.Zero, DotSize);
        return dot;
    }

    static GameObject LapDot(RectTransform hud)
    {
        var dot = Dot(hud, "Lap");
        var rt = dot.GetComponent<RectTransform>()!;
        var item = dot.AddComponent<DotLevelView>();
        item.alpha = 1f;
        item.bg = ScreenKit.Block(ScreenKit.Place(rt, "Bg", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DotSize, DotSize)), Palette.UiPanelDark, 30);
        item.main = ScreenKit.Block(ScreenKit.Place(rt, "Lit", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DotSize - 10, DotSize - 10)), ScreenKit.Gold, 25);
        item.bg.raycastTarget = item.main.raycastTarget = false;
        item.lap = ScreenKit.Label(ScreenKit.Place(rt, "Number", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DotSize, DotSize)), "1", 34, Color.white);
        item.lap.gameObject.AddComponent<Outline>().effectColor = Palette.UiPanelDark;
        return dot;
    }

    static GameObject Dot(RectTransform hud, string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(hud.transform, false);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(DotSize, DotSize);
        return go;
    }

    static Image Icon(RectTransform parent, string icon, Vector2 anchor, Vector2 at, float size) =>
        ScreenKit.Icon(parent, icon, icon, anchor, at, new Vector2(size, size));

    static void Skip(RectTransform rt, DefenseModeUI ui)
    {
        var button = ScreenKit.Button(rt, SkipName, "SKIP", ScreenKit.Primary, new Vector2(1f, 1f), new Vector2(-150, -340), new Vector2(240, 100), out var text);
        text.fontSize = 40;
        text.alignment = TextAnchor.MiddleLeft;
        text.rectTransform.offsetMin = new Vector2(30, text.rectTransform.offsetMin.Y);
        Icon(text.transform.parent!.GetComponent<RectTransform>()!, IconAtlas.Ad, new Vector2(1f, 0.5f), new Vector2(-52, 0), 64);
        button.onClick.AddListener(ui.Skip);
    }

    /// <summary>The countdown before a lap: seconds left and a button that starts the lap at once. Shown while it runs.</summary>
    static (GameObject, Text) Countdown(RectTransform rt, DefenseModeUI ui)
    {
        var panel = ScreenKit.Panel(rt, CountdownName, new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(640, 150), ScreenKit.Paper, 48);
        ScreenKit.Label(ScreenKit.Place(panel, "Title", new Vector2(0f, 0.5f), new Vector2(140, 24), new Vector2(250, 56)), "NEXT WAVE", 36, ScreenKit.InkSoft);
        var seconds = ScreenKit.Label(ScreenKit.Place(panel, "Seconds", new Vector2(0f, 0.5f), new Vector2(140, -28), new Vector2(250, 76)), "5s", 70, ScreenKit.Ink);
        var fight = ScreenKit.Button(panel, FightName, "FIGHT!", ScreenKit.Confirm, new Vector2(1f, 0.5f), new Vector2(-175, 0), new Vector2(310, 120), out _);
        fight.onClick.AddListener(ui.OnFight);
        var holder = panel.transform.parent!.gameObject;
        holder.SetActive(false);
        return (holder, seconds);
    }

    /// <summary>The boss banner: big red letters with a dark outline, grown in from three times its size.</summary>
    static Text Banner(RectTransform rt)
    {
        // Under the top rows, clear of the board round the tank: it stays while the boss walks.
        var place = ScreenKit.Place(rt, BossName, new Vector2(0.5f, 1f), new Vector2(0, -460), new Vector2(900, 140));
        var text = ScreenKit.Label(place, "BOSS INCOMING!", 92, ScreenKit.Danger.WithAlpha(0));
        var outline = place.gameObject.AddComponent<Outline>();
        outline.effectColor = Palette.UiPanelDark;
        outline.effectDistance = new Vector2(5, -5);
        place.transform.localScale = new Vector3(3, 3, 3);
        place.gameObject.SetActive(false);
        return text;
    }
}
