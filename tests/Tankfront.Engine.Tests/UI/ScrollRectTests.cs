/*
 * Drives a vertical scroll list by drag, wheel and code, and checks its limits, its momentum and
 * what gets drawn or clicked. MakeList builds the masked view, tests feed pointer input through
 * the fixture's helpers, and host steps let the motion play out. With 1000 units of content in a
 * 400-unit view, the content's anchored y runs from 0 at the top to 600 at the bottom, while the
 * normalized position runs from 1 to 0.
 */
using Tankfront.Engine.Inputs;
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

public class ScrollRectTests : UiFixture
{
    static readonly Vector2 Centre = new(540, 960);

    // A 400x400 viewport in the middle of the screen with 400x1000 content pinned to its top.
    (ScrollRect scroll, RectTransform content) MakeList(ScrollRect.MovementType type)
    {
        var view = Rect(canvas.transform, "View", Vector2.Zero, new Vector2(400, 400));
        With<Image>(view);
        With<RectMask2D>(view);
        var scroll = With<ScrollRect>(view);
        var content = Rect(view.transform, "Content", Vector2.Zero, new Vector2(400, 1000));
        // Anchors and pivot on the top edge make anchoredPosition.Y the distance scrolled. The x
        // size of 0 keeps the content as wide as the view.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 1000);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = type;
        host.Step();
        return (scroll, content);
    }

    [Fact]
    public void Clamped_content_stops_at_its_ends()
    {
        var (scroll, content) = MakeList(ScrollRect.MovementType.Clamped);
        // The list opens at its top, which is 1 on the normalized scale.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        Drag(Centre, Centre + new Vector2(0, -300)); // pulling down past the top
        host.Step(30);
        Assert.Equal(0f, content.anchoredPosition.Y, 2);

        Drag(Centre, Centre + new Vector2(0, 900), steps: 10); // far past the bottom
        // The extra frames let any leftover momentum run out, so the resting place is what gets
        // checked.
        host.Step(120);
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_content_overshoots_while_dragged_and_springs_back_after()
    {
        var (scroll, content) = MakeList(ScrollRect.MovementType.Elastic);
        // The pointer stays down, because the stretch has to be read before the release starts the
        // spring back.
        Drag(Centre, Centre + new Vector2(0, -200), release: false);
        float stretched = content.anchoredPosition.Y;
        Assert.InRange(stretched, -200f, -1f); // rubber band: less than the pointer moved
        Release();
        host.Step(120);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void A_fling_keeps_moving_and_slows_down()
    {
        var (scroll, content) = MakeList(ScrollRect.MovementType.Elastic);
        // Three moves of 50 units give the content an upward speed that is still there at release.
        Drag(Centre, Centre + new Vector2(0, 150), steps: 3);
        float atRelease = content.anchoredPosition.Y;
        Assert.True(scroll.velocity.Y > 0);
        host.Step(10);
        float later = content.anchoredPosition.Y;
        Assert.True(later > atRelease);
        host.Step(600);
        // The speed has to reach exactly zero, not just become small. The content must also rest
        // within its range, with 0.01 allowed for rounding.
        Assert.Equal(0f, scroll.velocity.Y);
        Assert.InRange(content.anchoredPosition.Y, 0f, 600.01f);
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_and_reports_the_new_position()
    {
        var (scroll, content) = MakeList(ScrollRect.MovementType.Clamped);
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);
        // The pointer has to be over the view for the wheel to reach it.
        MoveTo(Centre);
        Input.Feed.AddScroll(new Vector2(0, -1)); // toward the user: further down the list
        host.Step();
        Assert.Equal(scroll.scrollSensitivity, content.anchoredPosition.Y, 2);
        Assert.NotEmpty(reported);
        // The last report must match the content: each unit scrolled takes 1/600 off the position.
        Assert.Equal(1 - scroll.scrollSensitivity / 600f, reported[^1].Y, 3);

        // Five notches back against one forward would leave the content four notches above its
        // top.
        Input.Feed.AddScroll(new Vector2(0, 5)); // back up past the top: clamped
        host.Step();
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void Normalized_position_moves_the_content_both_ways()
    {
        var (scroll, content) = MakeList(ScrollRect.MovementType.Clamped);
        scroll.verticalNormalizedPosition = 0;
        // No step is needed, as the setter moves the content directly: y is 600 * (1 - position),
        // so 0.5 gives 300.
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.anchoredPosition.Y, 2);
        Assert.Equal(0.5f, scroll.normalizedPosition.Y, 3);
    }

    [Fact]
    public void Children_outside_the_mask_are_clipped_and_cannot_be_clicked()
    {
        var (_, content) = MakeList(ScrollRect.MovementType.Clamped);
        var clicks = 0;
        var row = Rect(content.transform, "Row", Vector2.Zero, new Vector2(400, 100));
        row.anchorMin = row.anchorMax = new Vector2(0.5f, 1);
        row.anchoredPosition = new Vector2(0, -700); // below the viewport
        With<Image>(row);
        With<Button>(row).onClick.AddListener(() => clicks++);
        host.Step();
        // The view's centre is at 960 and its top edge 200 higher, so the row's centre is at 460.
        // That is on the screen but under the view's bottom edge at 760, which leaves the mask to
        // stop the click.
        var rowCentre = new Vector2(540, 960 + 200 - 700);
        Click(rowCentre);
        Assert.Equal(0, clicks);
        var cmds = UiSystem.Current.drawList.commands;
        Assert.DoesNotContain(cmds, c => c.clip); // wholly outside the view: not drawn at all
    }

    [Fact]
    public void Rows_scrolled_out_of_the_view_are_left_out_of_the_draw_list_and_straddling_ones_are_scissored()
    {
        var (_, content) = MakeList(ScrollRect.MovementType.Clamped);
        // Row centres below the view's top edge; the view shows 0..400 of them, each row 100 tall.
        var rows = new (float y, Color colour, bool drawn)[]
        {
            (-50, Color.red, true),      // wholly inside
            (-390, Color.green, true),   // half under the bottom edge
            (-520, Color.blue, false),   // just below
            (-950, Color.yellow, false), // far below
        };
        // Image and label share the row's colour, which is how the draw list is searched below, so
        // every row needs a colour of its own.
        foreach (var (y, colour, _) in rows)
        {
            var row = Rect(content.transform, "Row", Vector2.Zero, new Vector2(400, 100));
            row.anchorMin = row.anchorMax = new Vector2(0.5f, 1);
            row.anchoredPosition = new Vector2(0, y);
            With<Image>(row).color = colour;
            var label = Rect(row.transform, "Label", Vector2.Zero, new Vector2(300, 40));
            var text = With<Text>(label);
            text.text = "row";
            text.color = colour;
        }
        host.Step();
        var list = UiSystem.Current.drawList;
        foreach (var (y, colour, drawn) in rows)
        {
            bool image = false, text = false;
            foreach (var c in list.commands)
            {
                // Text carries its colour on the command, while images carry theirs on the
                // vertices, so the two are searched differently.
                if (c.kind == UiDrawKind.Text) text |= c.color == colour;
                else if (c.vertexCount > 0) for (int i = c.vertexStart; i < c.vertexStart + c.vertexCount; i++) image |= list.vertices[i].color == colour;
                // The clip is the view in screen pixels: 540 - 200 = 340 and 960 - 200 = 760, 400
                // on each side.
                if (c.kind == UiDrawKind.Text && c.color == colour && drawn) Assert.Equal(new Rect(340, 760, 400, 400), c.clipRect);
            }
            Assert.True(image == drawn && text == drawn, $"row at {y}: image {image}, text {text}, expected {drawn}");
        }

        // The view now shows 600 to 1000 below the content's top, which holds the yellow row at
        // 900 to 1000 and leaves out the red one at 0 to 100.
        content.anchoredPosition = new Vector2(0, 600); // scrolled to the bottom: the last row shows, the first does not
        host.Step();
        bool first = false, last = false;
        foreach (var c in list.commands)
        {
            if (c.kind != UiDrawKind.Text) continue;
            first |= c.color == Color.red;
            last |= c.color == Color.yellow;
        }
        Assert.False(first);
        Assert.True(last);
    }
}
