/*
 * Builds toggles, a slider and joysticks on a test canvas, feeds them pointer input and reads
 * their state back. The canvas, the host and the helpers for making rects and moving the pointer
 * come from the fixture base class. Rects are placed by their offset from the canvas centre while
 * the pointer uses screen positions, so a rect at offset p is pressed at Centre + p. Each test
 * steps the host once after building its controls and before the first press.
 */
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

public class ControlTests : UiFixture
{
    static readonly Vector2 Centre = new(540, 960);

    Toggle MakeToggle(string name, Vector2 at, ToggleGroup? group)
    {
        var rt = Rect(canvas.transform, name, at, new Vector2(100, 100));
        With<Image>(rt);
        var toggle = With<Toggle>(rt);
        var check = Rect(rt.transform, "Check", Vector2.Zero, new Vector2(50, 50));
        toggle.graphic = With<Image>(check);
        // Cleared before the group is assigned, so each toggle joins switched off and it is left
        // to the group to turn one on.
        toggle.isOn = false;
        toggle.group = group;
        return toggle;
    }

    [Fact]
    public void Toggle_group_keeps_one_on_unless_switch_off_is_allowed()
    {
        var group = new GameObject("Group").AddComponent<ToggleGroup>();
        var a = MakeToggle("A", new Vector2(-200, 0), group);
        var b = MakeToggle("B", Vector2.Zero, group);
        var c = MakeToggle("C", new Vector2(200, 0), group);
        // Listening starts before the first step, so the group's own choice of A is recorded too,
        // as the leading ATrue.
        var changes = new List<string>();
        a.onValueChanged.AddListener(on => changes.Add($"A{on}"));
        b.onValueChanged.AddListener(on => changes.Add($"B{on}"));
        host.Step();
        Assert.True(a.isOn); // the group switched the first one on
        Assert.False(b.isOn || c.isOn);

        // B sits at the centre. The old toggle reports off before the new one reports on.
        Click(Centre);
        Assert.Equal((false, true, false), (a.isOn, b.isOn, c.isOn));
        Assert.Equal(["ATrue", "AFalse", "BTrue"], changes);
        host.Step(10); // the check mark fades out
        Assert.Equal(0f, a.graphic!.canvasRendererColor.a, 3);

        Click(Centre); // clicking the only one on keeps it on
        Assert.True(b.isOn);

        group.allowSwitchOff = true;
        Click(Centre);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Slider_clamps_rounds_to_whole_numbers_and_follows_a_drag_unless_display_only()
    {
        var track = Rect(canvas.transform, "Slider", Vector2.Zero, new Vector2(400, 40));
        var slider = With<Slider>(track);
        var area = Rect(track.transform, "Fill Area", Vector2.Zero, new Vector2(400, 40));
        // The fill needs no size of its own because the slider drives its anchors: at the maximum,
        // anchorMax reaches (1, 1).
        var fill = Rect(area.transform, "Fill", Vector2.Zero, Vector2.Zero);
        With<Image>(fill);
        var handleArea = Rect(track.transform, "Handle Area", Vector2.Zero, new Vector2(400, 40));
        var handle = Rect(handleArea.transform, "Handle", Vector2.Zero, new Vector2(40, 40));
        With<Image>(handle);
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.minValue = 0;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        host.Step();

        slider.value = 2.6f;
        Assert.Equal(3f, slider.value);
        slider.value = 42;
        Assert.Equal(10f, slider.value);
        // Listeners get the value after rounding and clamping, 3 and 10, not the 2.6 and 42 that
        // were assigned.
        Assert.Equal([3f, 10f], values);
        Assert.Equal(new Vector2(1, 1), fill.anchorMax);

        Press(Centre + new Vector2(-100, 0)); // a quarter along the track
        Assert.Equal(2f, slider.value); // 2.5 rounds to even
        // 150 right of the centre is 350 of 400 along the track, or 0.875 of the range.
        MoveTo(Centre + new Vector2(150, 0));
        Release();
        Assert.Equal(9f, slider.value); // 8.75
        // The handle sits at the rounded value, 9 of 10, and not under the pointer at 0.875.
        Assert.Equal(0.9f, handle.anchorMin.X, 4);

        slider.interactable = false;
        // This is the left end of the track and would give 0 if the slider still took input.
        Press(Centre + new Vector2(-200, 0));
        Release();
        Assert.Equal(9f, slider.value);
    }

    [Fact]
    public void Joystick_raises_its_notices_before_moving_and_reads_the_pull()
    {
        var area = Rect(canvas.transform, "Stick", new Vector2(-300, -600), new Vector2(300, 300));
        With<Image>(area);
        var stick = With<Joystick>(area);
        // The background's half width of 100 is the full pull, so a dead zone of 0.2 covers 20
        // units around the centre.
        var bg = Rect(area.transform, "Background", Vector2.Zero, new Vector2(200, 200));
        With<Image>(bg);
        var knob = Rect(bg.transform, "Handle", Vector2.Zero, new Vector2(80, 80));
        With<Image>(knob);
        stick.background = bg;
        stick.handle = knob;
        stick.deadZone = 0.2f;
        var notices = new List<string>();
        // The handlers record the stick's state at the moment of the call. This shows that the
        // down notice comes before the first move and the up notice before the reset.
        stick.onPointerDown += () => notices.Add($"down dir={stick.Direction} knob={knob.anchoredPosition}");
        stick.onPointerUp += () => notices.Add($"up dir={stick.Direction}");
        host.Step();
        var centre = new Vector2(540 - 300, 960 - 600);

        Press(centre + new Vector2(50, 0));
        Assert.Equal($"down dir={Vector2.Zero} knob={Vector2.Zero}", notices[0]);
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(new Vector2(50, 0), knob.anchoredPosition);

        MoveTo(centre + new Vector2(0, 300)); // beyond the rim: full pull, knob on the rim
        Assert.Equal(new Vector2(0, 1), stick.Direction);
        Assert.Equal(new Vector2(0, 100), knob.anchoredPosition);

        // The offset (10, 10) is about 14 units long, a pull of 0.14 and so under 0.2.
        MoveTo(centre + new Vector2(10, 10)); // inside the dead zone
        Assert.Equal(Vector2.Zero, stick.Direction);

        // (-60, -80) is exactly 100 long, so the direction is (-0.6, -0.8) with no clamping
        // needed. The up notice must still report it.
        MoveTo(centre + new Vector2(-60, -80));
        Release();
        Assert.Equal($"up dir={new Vector2(-0.6f, -0.8f)}", notices[1]);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, knob.anchoredPosition);
    }

    [Fact]
    public void Floating_joystick_appears_where_pressed_and_hides_after()
    {
        var area = Rect(canvas.transform, "Stick", Vector2.Zero, new Vector2(800, 800));
        With<Image>(area);
        var stick = With<Joystick>(area);
        stick.mode = Joystick.Mode.Floating;
        // The background has no image and is hidden until a press, so it is the large area that
        // catches the pointer.
        var bg = Rect(area.transform, "Background", Vector2.Zero, new Vector2(200, 200));
        var knob = Rect(bg.transform, "Handle", Vector2.Zero, new Vector2(80, 80));
        stick.background = bg;
        stick.handle = knob;
        host.Step();
        Assert.False(bg.gameObject.activeSelf);

        // This is (100, 100) from the canvas centre. The background moves there, which puts its
        // middle under the pointer and makes the first pull zero.
        Press(new Vector2(640, 1060));
        Assert.True(bg.gameObject.activeSelf);
        Assert.Equal(new Vector2(100, 100), bg.anchoredPosition);
        Assert.Equal(Vector2.Zero, stick.Direction);
        MoveTo(new Vector2(740, 1060));
        Assert.Equal(new Vector2(1, 0), stick.Direction);
        Release();
        Assert.False(bg.gameObject.activeSelf);
    }
}
