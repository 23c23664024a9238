/*
 * Drives a table with simulated presses and checks that FixCellView, once the pointer is let go,
 * moves the content until the nearest cell's centre lies on its centre point, and that a new press
 * halts that movement. The frames stepped between inputs matter: they let the table settle, see
 * the drag and run the snap.
 */
using Tankfront.Core;
using Tankfront.Engine.Inputs;

namespace Tankfront.Game.Tests.Core;

public class FixCellViewTests : TableFixture
{
    [Fact]
    public void After_a_drag_the_nearest_cell_centre_settles_on_the_centre_point_and_a_tap_leaves_it_there()
    {
        var source = new GameObject("Source").AddComponent<ScriptedSource>();
        source.sections = [(20, 0, 0)];
        // The table never asks row number 0; a snap sized from it would be off by half a row.
        source.rowHeight = (_, row) => row == 0 ? 0 : 200;
        var (table, scroll) = MakeTable(source);
        var fix = table.gameObject.AddComponent<FixCellView>();
        Transform[]? reported = null;
        fix.OnScroll += cells => reported = cells;
        Host.Step(10);                                       // the settle run
        // Half of the 200 row height: rowSize is the distance from a cell's edge to its centre.
        Assert.Equal(100, fix.rowSize);

        var centre = CentreOf(table);
        Press(centre);
        for (int i = 1; i <= 5; i++)
        {
            // Moves 26 per frame, 130 in all, so the table sees a gradual drag and not one jump.
            Input.Feed.SetMousePosition(centre + new Vector2(0, 26 * i));
            Host.Step();
        }
        Release();
        Host.Step(90);

        var point = fix.pointCenter!.position;
        var nearest = reported![0].position;
        // Taking half a row, 100, from the cell's position gives its centre, which has to match
        // the point within 0.1.
        Assert.InRange(MathF.Abs(nearest.Y - 100 - point.Y), 0, 0.1f);
        Assert.Equal(reported, fix.CellViews);

        var settled = scroll.content!.transform.position;
        Press(centre);
        Release();
        Host.Step(30);
        Assert.InRange(Vector3.Distance(settled, scroll.content.transform.position), 0, 0.1f);
    }

    [Fact]
    public void A_press_stops_the_snap_where_it_is()
    {
        var source = new GameObject("Source").AddComponent<ScriptedSource>();
        source.sections = [(20, 0, 0)];
        source.rowHeight = (_, _) => 200;
        var (table, scroll) = MakeTable(source);
        var fix = table.gameObject.AddComponent<FixCellView>();
        Host.Step(10);
        // 90 is no multiple of the 200 row height, which leaves the snap a distance to travel.
        scroll.content!.anchoredPosition = new Vector2(0, 90);
        Host.Step();

        var centre = CentreOf(table);
        Press(centre);
        Release();
        // Two frames are enough for the snap to begin but not to end.
        Host.Step(2);
        Press(centre);                                        // mid-snap
        var held = scroll.content.transform.position;
        Host.Step(20);
        Assert.Equal(held, scroll.content.transform.position);
        // Released only after the comparison, because letting go is what starts a snap.
        Release();
    }
}
