/*
 * Checks where the vertical, horizontal and grid groups and the content size fitter place and size
 * rectangles. Tests build a parent with a group, add children, step the host to run the layout,
 * then compare edges read through TopLeft. Changes made after a step need another step before they
 * show in the rectangles, which is how the tests cover switching a child on and adding a row.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

public class LayoutTests : UiFixture
{
    /// <summary>
    /// The preferred size is what the groups measure; the same numbers also go into the rectangle
    /// itself.
    /// </summary>
    RectTransform Child(Transform parent, string name, float w, float h)
    {
        var rt = Rect(parent, name, Vector2.Zero, new Vector2(w, h));
        var le = With<LayoutElement>(rt);
        le.preferredWidth = w;
        le.preferredHeight = h;
        return rt;
    }

    // Left and top edges of a child inside its parent's rect (x from the left, y down from the top).
    static Vector2 TopLeft(RectTransform child)
    {
        // The child's position and rect are both relative to pivots, so they are added and then
        // measured from the parent's edges, with y flipped to run downward. Child A of the
        // vertical test sits at (-5, 195) in a 300x500 box: x is -5 - 50 + 150 = 95 and y is 250 -
        // (195 + 25) = 30.
        var parent = child.parentRect!.rect;
        var pos = child.transform.localPosition;
        var r = child.rect;
        return new Vector2(pos.X + r.xMin - parent.xMin, parent.yMax - (pos.Y + r.yMax));
    }

    [Fact]
    public void Vertical_group_stacks_with_padding_spacing_and_alignment()
    {
        var box = Rect(canvas.transform, "Box", Vector2.Zero, new Vector2(300, 500));
        var group = With<VerticalLayoutGroup>(box);
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 5;
        // With expansion off, the 315 units of spare height stay below the children, and the
        // offsets follow from padding, sizes and spacing alone.
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = false;
        group.childAlignment = TextAnchor.UpperCenter;
        var a = Child(box.transform, "A", 100, 50);
        var b = Child(box.transform, "B", 200, 60);
        var hidden = Child(box.transform, "Hidden", 100, 100);
        hidden.gameObject.SetActive(false);
        host.Step();

        // Padding leaves 300 - 10 - 20 = 270 units of width to centre in, so A starts at 95. B
        // starts at 45, and its top is 30 + 50 + 5 = 85.
        Assert.Equal(new Vector2(10 + (270 - 100) / 2f, 30), TopLeft(a));
        Assert.Equal(new Vector2(10 + (270 - 200) / 2f, 85), TopLeft(b));
        Assert.Equal(new Vector2(100, 50), a.rect.size);
        // The total is 185: the inactive child adds neither its height nor a gap.
        Assert.Equal(30 + 50 + 5 + 60 + 40, group.preferredHeight);

        // Switching a child on lays it out again.
        hidden.gameObject.SetActive(true);
        host.Step();
        // Its top comes after both children and two gaps: 30 + 50 + 5 + 60 + 5 = 150.
        Assert.Equal(new Vector2(95, 150), TopLeft(hidden));
    }

    [Fact]
    public void Horizontal_group_shares_surplus_by_flexible_width()
    {
        var row = Rect(canvas.transform, "Row", Vector2.Zero, new Vector2(600, 100));
        var group = With<HorizontalLayoutGroup>(row);
        group.childForceExpandWidth = false;
        group.spacing = 10;
        var fixedOne = Child(row.transform, "Fixed", 100, 100);
        var grow = Child(row.transform, "Grow", 100, 100);
        grow.gameObject.GetComponent<LayoutElement>()!.flexibleWidth = 1;
        host.Step();

        Assert.Equal(100, fixedOne.rect.width, 3);
        // The row has 600 - 10 - 200 = 390 units left after spacing and preferred widths. Grow
        // alone has a flexible width, so it takes them all: 100 + 390 = 490.
        Assert.Equal(490, grow.rect.width, 3);
        Assert.Equal(110, TopLeft(grow).X, 3);
        Assert.Equal(100, grow.rect.height, 3); // forced to the row's height
    }

    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 0f, 0f, 110f, 0f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 0f, 0f, 0f, 55f)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, 220f, 0f, 110f, 0f)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, 0f, 55f, 110f, 55f)]
    public void Grid_places_cells_from_the_start_corner_along_the_start_axis(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis,
        float firstX, float firstY, float secondX, float secondY)
    {
        // Four cells in three columns need two rows, a block of 320x105. One column step is 110
        // and one row step is 55, so starting at the right puts the first cell at 220, and
        // starting at the bottom puts it at 55.
        var area = Rect(canvas.transform, "Grid", Vector2.Zero, new Vector2(400, 400));
        var grid = With<GridLayoutGroup>(area);
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 5);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        var cells = new List<RectTransform>();
        // The cells start at 1x1, so the size checked below can only come from the grid.
        for (int i = 0; i < 4; i++) cells.Add(Rect(area.transform, $"C{i}", Vector2.Zero, Vector2.One));
        host.Step();

        Assert.Equal(new Vector2(100, 50), cells[1].rect.size);
        Assert.Equal(new Vector2(firstX, firstY), TopLeft(cells[0]));
        Assert.Equal(new Vector2(secondX, secondY), TopLeft(cells[1]));
        Assert.Equal(2 * 50 + 5, grid.preferredHeight);
    }

    [Fact]
    public void Content_size_fitter_grows_a_list_to_its_rows_and_text_to_its_words()
    {
        var list = Rect(canvas.transform, "List", Vector2.Zero, new Vector2(300, 10));
        var group = With<VerticalLayoutGroup>(list);
        group.spacing = 10;
        group.childForceExpandHeight = false;
        // The fitter takes the group's preferred height, so the list's starting height of 10 is
        // replaced by 3 * 80 + 2 * 10 = 260.
        With<ContentSizeFitter>(list).verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 3; i++) Child(list.transform, $"Row{i}", 300, 80);
        host.Step();
        Assert.Equal(3 * 80 + 2 * 10, list.rect.height, 3);

        Child(list.transform, "Row3", 300, 80);
        host.Step();
        Assert.Equal(4 * 80 + 3 * 10, list.rect.height, 3);

        var label = Rect(canvas.transform, "Label", Vector2.Zero, new Vector2(10, 10));
        var text = With<Text>(label);
        text.fontSize = 20;
        text.text = "Play";
        var fit = With<ContentSizeFitter>(label);
        fit.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        host.Step();
        var m = FontMetrics.Current;
        float width = m.Advance('P', 20) + m.Advance('l', 20) + m.Advance('a', 20) + m.Advance('y', 20);
        // The fitted size is rounded up to whole units, so the expected advances are summed first
        // and rounded once.
        Assert.Equal(MathF.Ceiling(width), label.rect.width, 3);
        Assert.Equal(MathF.Ceiling(m.LineHeight(20)), label.rect.height, 3);

        // Ignored elements keep their own place.
        var loose = Child(list.transform, "Loose", 50, 50);
        // Set before the next step, so the element is out of the layout from its first pass. If it
        // counted, the list would grow from 350 to 410.
        loose.gameObject.GetComponent<LayoutElement>()!.ignoreLayout = true;
        loose.anchoredPosition = new Vector2(7, 7);
        host.Step();
        Assert.Equal(new Vector2(7, 7), loose.anchoredPosition);
        Assert.Equal(4 * 80 + 3 * 10, list.rect.height, 3);
    }
}
