/*
 * Tests the joystick that reads a drag from wherever the pointer went down. The fixture starts in
 * the Playing state, because the joystick ignores input outside play, and counts its down and up
 * notices. `Press` and `MoveTo` feed a position and then step one frame, so the reading is up to
 * date when they return.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Inputs;

namespace Tankfront.Game.Tests.Controls;

public class DragJoystickTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly MouseJoystick joystick;
    int downs, ups;

    public DragJoystickTests()
    {
        GameManager.SetState(GameState.Playing);
        joystick = new GameObject("drag").AddComponent<MouseJoystick>();
        joystick.onPointerDown += () => downs++;
        joystick.onPointerUp += () => ups++;
        host.Step();
    }

    public void Dispose()
    {
        GameManager.SetState(GameState.None);
        host.Dispose();
    }

    void Press(Vector2 at)
    {
        Input.Feed.PointerDown(at);
        host.Step();
    }

    void MoveTo(Vector2 at)
    {
        Input.Feed.SetMousePosition(at);
        host.Step();
    }

    /// <summary>
    /// The pull is measured against a maximum of 150 pixels. For (-30, 40) the length is 50, so the
    /// direction is (-0.6, 0.8) and the ratio 50 / 150; 300 pixels would give 2 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(75f, 0f, 1f, 0f, 0.5f)]
    [InlineData(300f, 0f, 1f, 0f, 1f)]
    [InlineData(-30f, 40f, -0.6f, 0.8f, 50f / 150f)]
    [InlineData(0f, -150f, 0f, -1f, 1f)]
    public void Direction_is_the_unit_pull_and_the_ratio_caps_at_the_maximum(float dx, float dy, float x, float y, float ratio)
    {
        var start = new Vector2(200, 300);
        Press(start);
        MoveTo(start + new Vector2(dx, dy));
        Assert.Equal(x, joystick.Horizontal, 4);
        Assert.Equal(y, joystick.Vertical, 4);
        Assert.Equal(ratio, joystick.PullRatio, 4);
        Assert.True(joystick.isDragging);
    }

    [Fact]
    public void A_press_and_release_in_place_reads_zero_and_raises_both_notices()
    {
        Press(new Vector2(100, 100));
        // With no movement there is no direction to normalise, and the reading has to be a plain
        // zero.
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(0f, joystick.PullRatio);
        Input.Feed.PointerUp();
        host.Step();
        Assert.Equal((1, 1), (downs, ups));
        Assert.False(joystick.isDragging);
    }

    [Fact]
    public void Release_resets_the_reading()
    {
        Press(new Vector2(100, 100));
        MoveTo(new Vector2(160, 100));
        Input.Feed.PointerUp();
        host.Step();
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(0f, joystick.PullRatio);
    }

    [Fact]
    public void Outside_play_it_reads_zero_and_raises_nothing_even_when_a_drag_ends()
    {
        Press(new Vector2(100, 100));
        MoveTo(new Vector2(160, 100));
        GameManager.SetState(GameState.Win);
        host.Step();
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Input.Feed.PointerUp();
        host.Step();
        Press(new Vector2(10, 10));
        // The one down comes from the press made during play. Neither the release nor the new
        // press after the win adds a notice.
        Assert.Equal((1, 0), (downs, ups));
    }

    /// <summary>
    /// 75 pixels read as 0.5. The later move to 300 pixels would read as 1, so an unchanged 0.5
    /// shows that switching the object off stops the updates without clearing the reading.
    /// </summary>
    [Fact]
    public void A_switched_off_joystick_keeps_its_last_reading()
    {
        Press(new Vector2(100, 100));
        MoveTo(new Vector2(100, 175));
        joystick.gameObject.SetActive(false);
        MoveTo(new Vector2(100, 400));
        Assert.Equal(0.5f, joystick.PullRatio, 4);
    }
}
