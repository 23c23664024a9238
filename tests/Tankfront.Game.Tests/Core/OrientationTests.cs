/*
 * Checks how the interface adapts to the screen: canvas fitting, the switch between portrait and
 * landscape, the space kept for a banner, and the single loading screen. The tests set the screen
 * size or trigger a switch, let the fixture's host run frames or seconds, then read the layout
 * values. Timing matters, because a switch applies its main changes at once but refits the canvas
 * in a delayed series. Screen, Settings and the ad list are static state that the tests share.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Core;

public class OrientationTests : ScreenFixture
{
    /// <summary>
    /// Stands in for an ad that has finished loading: IsLoaded returns true and the remaining
    /// overrides do nothing.
    /// </summary>
    sealed class LoadedBanner() : Ads("banner", Type.Banner)
    {
        public override void Initialize() { }
        public override void Show(Action? complete, Action? fail) { }
        public override void Destroy() { }
        public override void Hide() { }
        public override void Request() { }
        public override bool IsLoaded() => true;
    }

    public override void Dispose()
    {
        // The ad list is static, so a banner left in it could shift the panels of a later test.
        Media.adss.Clear();
        base.Dispose();
    }

    /// <summary>
    /// In portrait the match rises in a straight line from 0 at aspect 0.45 to 1 at 0.75: 1080 /
    /// 1920 = 0.5625, and (0.5625 - 0.45) / 0.3 = 0.375. In landscape 1920 / 1080 gives 0.5, and
    /// 2400 / 1080 = 2.22 already gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.375f)]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(2400, 1080, 1f)]      // 20:9 and wider match the height fully
    [InlineData(2800, 1080, 1f)]
    [InlineData(864, 1920, 0f)]       // 0.45 and narrower match the width fully
    [InlineData(1536, 2048, 1f)]      // a tablet's 0.75
    public void The_canvas_matches_width_or_height_by_the_screen_aspect(int w, int h, float match)
    {
        Screen.SetSize(w, h);
        Screen.orientation = w > h ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        var fit = Canvas.GetComponent<ReScaleCanvas>()!;
        // Called directly, so the result does not depend on the timed fits.
        fit.ReScale();
        Assert.Equal(match, Canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight, 3);
    }

    [Fact]
    public void Switching_orientation_turns_the_screen_swaps_sticks_and_reference_size_and_refits_for_a_second()
    {
        Host.StepSeconds(0.7f);                                      // the canvas's own start-up fits are done
        var gm = new GameObject("Game").AddComponent<GameManager>();
        var ui = new GameObject("UI").AddComponent<UIManager>();
        // The manager list is filled by hand, and the scene references below are assigned before
        // the first switch needs them.
        gm.managers.Add(ui);
        ui.canvasScaler = Canvas.GetComponent<CanvasScaler>();
        ui.reScaleCanvas = Canvas.GetComponent<ReScaleCanvas>();
        ui.joystickLeft = ScreenKit.Fill(Canvas, "Left").gameObject.AddComponent<Joystick>();
        ui.joystickRight = ScreenKit.Fill(Canvas, "Right").gameObject.AddComponent<Joystick>();
        ui.joystickMiddle = ScreenKit.Fill(Canvas, "Drag").gameObject.AddComponent<FrameMotion>();
        // Records the argument of each event, which is true for portrait, so both the number and
        // the order of switches can be checked.
        var heard = new List<bool>();
        ui.OrientationChanged += heard.Add;
        Assert.Same(ui, UIManager.Instance);
        Assert.True(ui.IsPortrait);

        ui.OnOrientationChange();
        Assert.False(Settings.IsPortrait);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));   // the window takes the swapped size
        Assert.Equal([false], heard);
        Assert.Equal(ui.landscape, ui.canvasScaler!.referenceResolution);
        // Landscape plays with the two sticks; portrait uses the single drag area instead.
        Assert.True(ui.joystickLeft.gameObject.activeSelf);
        Assert.True(ui.joystickRight.gameObject.activeSelf);
        Assert.False(ui.joystickMiddle.gameObject.activeSelf);

        // 0.9 is a marker that no fit yields at this size, so the moment it disappears shows when
        // the refit ran.
        ui.canvasScaler.matchWidthOrHeight = 0.9f;
        Host.StepSeconds(0.2f);
        Assert.Equal(0.9f, ui.canvasScaler.matchWidthOrHeight);      // the first refit comes at 0.25 s
        Host.StepSeconds(0.1f);
        Assert.Equal(0.5f, ui.canvasScaler.matchWidthOrHeight, 3);

        // Back again quickly: the second series ends on the final orientation.
        ui.OnOrientationChange();
        // The second switch comes 0.3 s into the first series, so refits of both may still be due;
        // 1.2 s outlasts the two of them.
        Host.StepSeconds(1.2f);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.Equal((1080, 1920), (Screen.width, Screen.height));
        Assert.Equal(0.375f, ui.canvasScaler.matchWidthOrHeight, 3);
        Assert.Equal(ui.portrait, ui.canvasScaler.referenceResolution);
        Assert.True(ui.joystickMiddle.gameObject.activeSelf);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void The_orientation_key_turns_the_screen_and_popups_then_come_from_the_landscape_list()
    {
        new GameObject("Keys").AddComponent<OrientationKey>();
        Host.Step();
        // The key is held for one frame and released for the next, which makes one press and must
        // cause exactly one switch.
        Input.Feed.SetKey(KeyCode.O, true);
        Host.Step();
        Input.Feed.SetKey(KeyCode.O, false);
        Host.Step();
        Assert.False(Settings.IsPortrait);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));

        Stack.Show<YesNoPopup>(out var popup, null, false, false);
        var panel = popup!.transform.Find("Panel")!.gameObject.GetOrAddRectTransform();
        // The shape of the panel shows which list the popup came from: a landscape panel is
        // clearly wider than it is high.
        Assert.True(panel.sizeDelta.X > panel.sizeDelta.Y * 1.5f);
    }

    [Theory]
    [InlineData(1080, 2400, 310)]
    [InlineData(1080, 2280, 300)]
    [InlineData(1080, 1920, 230)]
    [InlineData(1920, 1080, 230)]
    public void The_banner_height_follows_the_screen_proportion(int w, int h, float shift)
    {
        // The tall screens have a height to width ratio of 2.22 and 2.11; the 230 of 1080 x 1920
        // is the shift that the next test expects.
        Screen.SetSize(w, h);
        Assert.Equal(shift, SafeArea.GetTotalBannerHeight());
    }

    [Fact]
    public void The_panel_moves_down_once_after_a_banner_has_loaded_however_many_notices_arrive()
    {
        var panel = ScreenKit.Place(Canvas, "Top bar", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(1000, 200));
        var stretched = ScreenKit.Fill(Canvas, "Body", 0);
        var a = panel.gameObject.AddComponent<SafeArea>();
        var b = stretched.gameObject.AddComponent<SafeArea>();
        Host.Step(2);
        Assert.Equal(new Vector2(0, -100), panel.anchoredPosition);   // no banner yet
        Assert.False(a.hasBanner);

        Media.adss.Add(new LoadedBanner());
        // Two notices arrive within one frame and a third after the shift was applied, which
        // covers both ways of moving the panel twice.
        EventDispatcher.Instance.Dispatch(EventKey.BANNER_ADMOB_LOADED);
        EventDispatcher.Instance.Dispatch(EventKey.BANNER_ADMOB_LOADED);
        Host.Step(2);
        EventDispatcher.Instance.Dispatch(EventKey.BANNER_ADMOB_LOADED);
        Host.Step(2);
        // One shift only: -100 - 230 = -330, where a second would give -560.
        Assert.Equal(new Vector2(0, -330), panel.anchoredPosition);
        Assert.Equal(new Vector2(0, -230), stretched.offsetMax);       // its top edge comes down
        Assert.Equal(Vector2.Zero, stretched.offsetMin);               // its bottom stays
        Assert.True(a.hasBanner && b.hasBanner);
    }

    [Fact]
    public void A_second_loading_screen_destroys_itself_and_the_first_keeps_its_state()
    {
        var first = new GameObject("Loading").AddComponent<LoadingScreen>();
        first.bg = new GameObject("Bg");
        first.bg.transform.SetParent(first.transform, false);
        // Hiding the first screen switches its background off, a state that the arrival of the
        // second must not undo.
        first.SetActive(false);
        var second = new GameObject("Loading").AddComponent<LoadingScreen>();
        Host.Step();
        Assert.False(second.IsAlive());
        Assert.Same(first, LoadingScreen.Instance);
        Assert.False(first.bg.activeSelf);
    }
}
