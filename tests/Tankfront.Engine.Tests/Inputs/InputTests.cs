/*
 * Feeds simulated key and pointer changes through Input.Feed and checks what Input reports. The
 * order matters: a change is fed, host.Step() runs a frame, and only then is the result read. The
 * test framework builds a fresh instance per test, so each test gets its own host and disposes of
 * it.
 */
using Tankfront.Engine.Inputs;

namespace Tankfront.Engine.Tests.Inputs;

public class InputTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Keys_have_one_frame_edges_and_feed_both_axes()
    {
        Input.Feed.SetKey(KeyCode.W, true);
        Input.Feed.SetKey(KeyCode.LeftArrow, true);
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.W));
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        Assert.Equal(-1f, Input.GetAxisRaw("Horizontal"));
        host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.W));
        Assert.True(Input.GetKey(KeyCode.W));
        // GetAxisRaw reached 1 after a single frame; the smoothed axis is given thirty more.
        host.Step(30);
        Assert.Equal(1f, Input.GetAxis("Vertical"));
        Input.Feed.SetKey(KeyCode.W, false);
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.W));
        // One frame after release the smoothed axis has only begun to fall, so it sits just below
        // 1.
        Assert.InRange(Input.GetAxis("Vertical"), 0.9f, 0.99f);
    }

    [Fact]
    public void The_left_button_is_touch_zero_through_its_phases()
    {
        Input.Feed.PointerDown(new Vector2(10, 20));
        host.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        host.Step();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).phase);
        Input.Feed.SetMousePosition(new Vector2(15, 20));
        host.Step();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(5, 0), Input.GetTouch(0).deltaPosition);
        Input.Feed.PointerUp();
        host.Step();
        // The touch still counts in its release frame so Ended can be read; it disappears a step
        // later.
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.True(Input.GetMouseButtonUp(0));
        host.Step();
        Assert.Equal(0, Input.touchCount);
    }
}
