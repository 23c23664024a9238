/*
 * Assembles the daily part of the home screen in code, with Build as the entry point. It creates
 * the timer objects, then the button row with its badges, the energy button and finally the
 * prompts. Buttons only call HomeUI's open methods, while badges and the network-time chip are
 * driven by components attached here that update themselves. Several components need their
 * references before they wake, so their objects are switched off, filled in and switched on again.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Sdk;
using Tankfront.Engine.UI;
using Tankfront.Metagame;
using Tankfront.Services;

namespace Tankfront.GameScenes;

/// <summary>
/// The home screen's daily loop: the timers on network time, the buttons of the missions, the two
/// calendars, the wheel and the chests with their badges, the energy top-up, and the first-start prompts.
/// </summary>
internal static class HomeDaily
{
    public const string MissionsButtonName = "MissionsButton";
    public const string WeekButtonName = "WeekButton";
    public const string MonthButtonName = "MonthButton";
    public const string SpinButtonName = "SpinButton";
    public const string EnergyButtonName = "EnergyButton";
    public const string ShopButtonName = "ShopButton";

    public static void Build(RectTransform screen, RectTransform energyCounter, HomeUI home)
    {
        new GameObject(nameof(DailyTimeHandle)).AddComponent<DailyTimeHandle>();
        new GameObject(nameof(EnergyManager)).AddComponent<EnergyManager>();
        Buttons(screen, home);
        var plus = ScreenKit.IconButton(energyCounter, EnergyButtonName, IconAtlas.Plus, ScreenKit.Confirm, new Vector2(1f, 0.5f), new Vector2(44, 0), new Vector2(84, 84));
        plus.onClick.AddListener(home.OpenEnergyBonus);
        Prompts();
    }

    // A row under the level bar, between the meta-game's two side columns.
    static void Buttons(RectTransform screen, HomeUI home)
    {
        var row = ScreenKit.Place(screen, "Daily", new Vector2(0.5f, 1f), new Vector2(0, -365), new Vector2(680, 170));
        // The row joins the list as one object, so whatever is done to that entry covers its
        // buttons and captions together.
        home.gamePlayUIs.Add(row.gameObject);
        var missions = Button(row, MissionsButtonName, IconAtlas.Missions, "MISSIONS", 0, home.OpenMissionsPopup);
        Badge<MissionButtonNotifition>(missions);
        var week = Button(row, WeekButtonName, IconAtlas.Calendar, "7 DAYS", 1, home.OpenWeekReward);
        // Attached without the Badge helper, whose type constraint admits only ButtonNotification
        // classes. This component does not need the switching off either: it first touches its
        // marker when the network time arrives, after the assignment here.
        week.gameObject.AddComponent<WeekRewardButtonNotification>().notification = MetaScreenKit.Badge(week);
        Button(row, MonthButtonName, IconAtlas.CalendarMonth, "MONTH", 2, home.OpenMonthReward);
        var spin = Button(row, SpinButtonName, IconAtlas.LuckySpin, "SPIN", 3, home.OpenLuckySpin);
        Badge<SpinButtonNotification>(spin);
        var shop = Button(row, ShopButtonName, IconAtlas.Chest, "CHESTS", 4, home.OpenShop);
        Badge<ShopButtonNotification>(shop);
        NoTimeMarker(screen);
    }

    static RippleButton Button(RectTransform row, string name, string icon, string caption, int column, Action open)
    {
        const float width = 120, step = 140;
        // Columns are counted from the middle one: column 0 sits at -280, column 2 at 0 and column
        // 4 at 280. A sixth button would need a new centre and a wider row.
        float x = (column - 2) * step;
        var button = ScreenKit.IconButton(row, name, icon, ScreenKit.Paper, new Vector2(0.5f, 1f), new Vector2(x, -55), new Vector2(width, 110));
        button.onClick.AddListener(open);
        // The caption is a sibling of the button, not its child, so it needs the same x. Being 8
        // narrower than the step, it leaves a gap to the next caption.
        var label = ScreenKit.Place(row, name + "Caption", new Vector2(0.5f, 1f), new Vector2(x, -137), new Vector2(step - 8, 40));
        ScreenKit.Block(label, Palette.UiHud, 20).raycastTarget = false;
        ScreenKit.Label(label, "Text", caption, 28, ScreenKit.Ink);
        return button;
    }

    static void Badge<T>(RippleButton button) where T : ButtonNotification, new()
    {
        // Switched off while it is set up, so it finds its marker when it is enabled.
        button.gameObject.SetActive(false);
        button.gameObject.AddComponent<T>().notification = MetaScreenKit.Badge(button);
        button.gameObject.SetActive(true);
    }

    // While the game has no network time the daily timers stand still: the player is told so.
    static void NoTimeMarker(RectTransform screen)
    {
        var chip = ScreenKit.Place(screen, "NoNetworkTime", new Vector2(0.5f, 1f), new Vector2(0, -480), new Vector2(420, 70));
        ScreenKit.Block(chip, Palette.UiHud, 35).raycastTarget = false;
        ScreenKit.Icon(chip, "Icon", IconAtlas.NoTime, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(52, 52));
        var text = ScreenKit.Fill(chip, "Text");
        text.offsetMin = new Vector2(74, 0);
        ScreenKit.Label(text, "no network time", 32, ScreenKit.InkSoft, TextAnchor.MiddleLeft);
        // Hidden until the marker's Start begins polling and shows it for the wait.
        chip.gameObject.SetActive(false);
        // The base class is enough here: it shows loadingIcon while waiting or after a failed poll
        // and hides it once a time arrives. It sits on its own object because hiding the chip
        // would otherwise stop the polling coroutine. With timeKey left at its default, its anchor
        // is stored under "DEFAULT_TIME_KEY_CACHE".
        var marker = new GameObject("NetworkTime").AddComponent<TimeHandleBase>();
        marker.loadingIcon = chip.gameObject;
    }

    // The privacy statement over everything, the tracking-consent step, and the advertising consent
    // form, asked once per run beside the advertising layer.
    static void Prompts()
    {
        Privacy();
        new GameObject(nameof(IOSATT)).AddComponent<IOSATT>();
        var ads = AdsCenter.Instance;
        // The component test keeps a repeated Build from adding a second consent manager to the
        // same advertising object. Without an advertising object the form is skipped.
        if (ads.IsAlive() && !ads!.GetComponent<UmpManager>().IsAlive()) ads.gameObject.AddComponent<UmpManager>();
    }

    /// <summary>
    /// Builds the statement's canvas and returns its component, with the canvas active but the
    /// panel inside it still hidden.
    /// </summary>
    internal static PrivacyStatement Privacy()
    {
        var canvas = ScreenKit.ScreenCanvas("Privacy", 50);
        var root = ScreenKit.Fill(canvas, "Statement");
        ScreenKit.Dim(root.transform);
        // Read once while building, so the panel keeps its size if the screen is turned later. A
        // square screen counts as portrait.
        bool portrait = Screen.height >= Screen.width;
        var size = portrait ? new Vector2(960, 1120) : new Vector2(1500, 900);
        var body = ScreenKit.Panel(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        var title = ScreenKit.Place(body, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(size.X - 100, 110));
        ScreenKit.Label(title, "", "YOUR PRIVACY", ScreenKit.TitleSize, ScreenKit.Ink);
        var textArea = ScreenKit.Fill(body, "Content");
        // Insets keep the text clear of its neighbours: 260 at the bottom for the two buttons, 180
        // at the top for the title, 70 at each side.
        textArea.offsetMin = new Vector2(70, 260);
        textArea.offsetMax = new Vector2(-70, -180);
        var content = ScreenKit.Label(textArea, "", 42, ScreenKit.Ink, TextAnchor.UpperLeft);
        content.horizontalOverflow = HorizontalWrapMode.Wrap;
        content.resizeTextMinSize = 26;
        // Off while it is set up, so the statement wakes with its buttons in hand.
        canvas.gameObject.SetActive(false);
        var statement = canvas.gameObject.AddComponent<PrivacyStatement>();
        statement.popup = root.gameObject;
        statement.contentUI = content;
        statement.link = SdkSettings.Current.privacyAddress;
        // The buttons stand at equal distances either side of the centre, scaled with the panel:
        // about 221 for the 960-wide one and 345 for the 1500-wide one.
        float x = size.X * 0.23f;
        statement.policyButton = ScreenKit.Button(body, "Policy", "POLICY", ScreenKit.Primary, new Vector2(0.5f, 0f), new Vector2(-x, 120), ScreenKit.ButtonSize, out _);
        statement.acceptButton = ScreenKit.Button(body, "Accept", "ACCEPT", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(x, 120), ScreenKit.ButtonSize, out _);
        // The panel goes off before the canvas comes on, so the statement wakes without the panel
        // flashing up.
        root.gameObject.SetActive(false);
        canvas.gameObject.SetActive(true);
        return statement;
    }
}
