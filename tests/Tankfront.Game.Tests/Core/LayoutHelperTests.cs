/*
 * Covers three kinds of screen helper: components that place or turn an object's children, the
 * grid of points computed from the main camera's view, and the pointer checks that tell a press on
 * the interface from one on the world. The layout tests build a parent with numbered children, let
 * the component run and read the children back in sibling order. The pointer test feeds presses
 * through the fixture and steps frames to move from one touch phase to the next.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Core;

public class LayoutHelperTests : ScreenFixture
{
    static GameObject WithChildren(int n)
    {
        var go = new GameObject("Row");
        for (int i = 0; i < n; i++) new GameObject("Child " + i).transform.SetParent(go.transform, false);
        return go;
    }

    static float[] Xs(GameObject go)
    {
        var xs = new float[go.transform.childCount];
        for (int i = 0; i < xs.Length; i++) xs[i] = go.transform.GetChild(i).localPosition.X;
        return xs;
    }

    [Fact]
    public void Children_are_spaced_centred_shared_out_and_turned_over_half_a_turn()
    {
        var row = WithChildren(3);
        row.AddComponent<Horizontal>().space = 2;
        Host.Step(2);
        // With a gap of 2 the row is 4 wide and centred on 0, so it runs from -2 to 2.
        Assert.Equal([-2f, 0f, 2f], Xs(row));
        new GameObject("Child 3").transform.SetParent(row.transform, false);
        Host.Step(3);
        // The fourth child is noticed without a call: the row is now 3 gaps of 2, or 6 wide, and
        // starts at -3.
        Assert.Equal([-3f, -1f, 1f, 3f], Xs(row));

        var one = WithChildren(1);
        one.AddComponent<Horizontal>().space = 2;
        Host.Step(2);
        Assert.Equal([0f], Xs(one));

        var shared = WithChildren(4);
        shared.AddComponent<LayoutCustom>().Sort();
        // Four children share a width of 1, so each has 0.25 and the first centre lies at -0.5 +
        // 0.125 = -0.375.
        Assert.Equal([-0.375f, -0.125f, 0.125f, 0.375f], Xs(shared));

        var fan = WithChildren(4);
        fan.AddComponent<RotationSort>();
        Host.Step(2);
        // Half a turn divided by the number of children is 180 / 4 = 45, so the last child stands
        // at 135 and not at 180.
        for (int i = 0; i < 4; i++) Assert.Equal(i * 45f, fan.transform.GetChild(i).localEulerAngles.Y, 2);
    }

    [Fact]
    public void Screen_points_are_the_inner_crossings_of_the_view()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5;
        // A single division in either direction has no inner line, and so no crossing.
        Assert.Empty(Grid.GetPointsToScreen(1, 4));
        Assert.Empty(Grid.GetPointsToScreen(4, 1));
        var points = Grid.GetPointsToScreen(3, 2);
        // (3 - 1) * (2 - 1) = 2 crossings. They share X and differ in Y, so the first argument
        // divides the height and the second the width.
        Assert.Equal(2, points.Count);
        Assert.Equal(points[0].X, points[1].X, 3);
        Assert.True(points[1].Y > points[0].Y);
    }

    [Fact]
    public void A_press_counts_as_on_the_world_only_away_from_the_interface()
    {
        var button = ScreenKit.Button(Canvas, "Fire", "FIRE", ScreenKit.Danger, new Vector2(0.5f, 0.5f), Vector2.Zero, ScreenKit.ButtonSize, out _);
        Host.Step();

        Press(CentreOf(button));
        Assert.True(InputUtils.IsPointerOverUIObject());
        Assert.False(InputUtils.PointerDown());
        Assert.False(InputUtils.PointerHoldOverNothing());
        Release();

        Press(new Vector2(100, 100));
        Assert.True(InputUtils.PointerDown());
        Assert.True(InputUtils.PointerOverNothing(TouchPhase.Began));
        // After one more frame the press is no longer new: the hold check answers true and the
        // down check false.
        Host.Step();
        Assert.True(InputUtils.PointerHoldOverNothing());
        Assert.False(InputUtils.PointerDown());
        Input.Feed.PointerUp();
        Host.Step();
        Assert.True(InputUtils.PointerUp());
        Assert.True(InputUtils.PointerUpOverNothing());
    }
}
