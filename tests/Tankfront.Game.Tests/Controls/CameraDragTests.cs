/*
 * Tests dragging the map with a finger under a top-down orthographic camera. The constructor hangs
 * the camera 20 units above a rig at the origin, and the tests feed pointer positions and step one
 * frame after each, since the rig compares the pointer between frames. A drag moves
 * `targetPosition` first, and the rig then follows it over later frames.
 */
using Tankfront.Characters;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;

namespace Tankfront.Game.Tests.Controls;

public class CameraDragTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly CameraDrag rig;

    public CameraDragTests()
    {
        Screen.SetSize(540, 960);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.orthographic = true;
        // Half the view height in world units: 20 units over 960 pixels make 48 pixels one unit,
        // so a finger step of 100 pixels covers about 2 units of ground.
        camera.orthographicSize = 10;
        rig = new GameObject("rig").AddComponent<CameraDrag>();
        cam.transform.SetParent(rig.transform, false);
        cam.transform.localPosition = new Vector3(0, 20, 0);
        cam.transform.localRotation = Rotation.Euler(90, 0, 0);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Ground_point_under_the_screen_centre_lies_below_the_camera()
    {
        var p = rig.GetWorldPos(new Vector3(270, 480, 0));
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(0f, p.Y, 3);
        Assert.Equal(0f, p.Z, 3);
    }

    /// <summary>
    /// The finger travels 200 pixels in total but just 10 per frame. The start of a drag is judged
    /// by the step within a frame and not by the distance since the press.
    /// </summary>
    [Fact]
    public void Small_finger_steps_never_start_a_drag()
    {
        Input.Feed.PointerDown(new Vector2(270, 480));
        host.Step();
        for (int i = 0; i < 20; i++)
        {
            Input.Feed.SetMousePosition(new Vector2(270 + 10 * (i + 1), 480));
            host.Step();
        }
        Assert.False(rig.isDragging);
        Assert.Equal(Vector3.Zero, rig.targetPosition);
    }

    [Fact]
    public void A_drag_moves_the_target_against_the_finger_and_stays_inside_the_bounds()
    {
        Input.Feed.PointerDown(new Vector2(270, 480));
        host.Step();
        Input.Feed.SetMousePosition(new Vector2(370, 480));
        host.Step();
        Assert.True(rig.isDragging);
        // The finger goes right and the target left, so the ground seems to stick to the finger.
        Assert.True(rig.targetPosition.X < 0);
        // A huge sweep: the target is held at the bound.
        rig.dragSpeed = 50;
        Input.Feed.SetMousePosition(new Vector2(540, 0));
        host.Step();
        Assert.Equal(-10f, rig.targetPosition.X, 3);
        Assert.InRange(rig.targetPosition.Z, -10f, 10f);
        // The rig glides to the target instead of jumping, hence the 120 frames before the two are
        // compared.
        host.Step(120);
        Assert.Equal(rig.targetPosition.X, rig.transform.position.X, 2);
    }
}
