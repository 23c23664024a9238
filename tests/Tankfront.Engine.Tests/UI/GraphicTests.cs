/*
 * Checks what UI graphics produce: the runs and lines of a text layout, the triangles of an image,
 * and the order and colours of the final draw list. Text tests ask for the layout directly,
 * without stepping the host. Image tests step it first and then fill a mesh of their own, while
 * draw list tests read the list that UiSystem built during the step. Vertices are not shared:
 * three in a row make a triangle and six make a quad.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

public class GraphicTests : UiFixture
{
    Text MakeText(string s, Vector2 size, int fontSize = 20)
    {
        var rt = Rect(canvas.transform, "Text", Vector2.Zero, size);
        var t = With<Text>(rt);
        t.fontSize = fontSize;
        t.text = s;
        return t;
    }

    [Fact]
    public void Rich_text_sets_colour_size_and_bold_per_run_and_leaves_unknown_tags_as_text()
    {
        var t = MakeText("a<color=#FF0000>b</color><size=30>c</size><b>d</b><x>", new Vector2(1000, 100));
        var runs = t.GetLayout().runs;
        // A tag that is not recognised is kept as plain text and forms the fifth run.
        Assert.Equal(["a", "b", "c", "d", "<x>"], runs.Select(r => r.text));
        Assert.True(runs[1].hasColor);
        Assert.Equal(Color.red, runs[1].color);
        Assert.Equal(30, runs[2].size);
        Assert.True(runs[3].bold);
        Assert.Equal(runs[0].baseline, runs[2].baseline); // sizes share a baseline
        // With markup off, the whole string, tags included, comes back as the first run.
        t.supportRichText = false;
        Assert.Equal(t.text, t.GetLayout().runs[0].text);
    }

    [Fact]
    public void Text_wraps_at_words_truncates_lines_that_do_not_fit_and_best_fit_shrinks_it()
    {
        // Sizes are worked out from the current font's metrics, so the test does not depend on one
        // font's measurements.
        var m = FontMetrics.Current;
        float lineHeight = m.LineHeight(20);
        float word = m.Advance('a', 20) * 4 + m.Advance(' ', 20);
        // The width holds two words and the third wraps, which makes two lines. The height of 1.5
        // lines has room for only one of them.
        var t = MakeText("aaaa aaaa aaaa", new Vector2(word * 2 + 1, lineHeight * 1.5f));
        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(2, t.GetLayout().lineCount);
        Assert.Equal(MathF.Ceiling(lineHeight * 2), t.preferredHeight);

        t.verticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(1, t.GetLayout().lineCount);

        // Best fit has to find a size at which the text fits. At 20 it needs two lines in a box of
        // 1.5, so the answer must be 19 or less.
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 6;
        t.resizeTextMaxSize = 40;
        var layout = t.GetLayout();
        Assert.True(layout.fits);
        Assert.InRange(layout.fontSize, 6, 19);
    }

    /// <summary>
    /// The filled share equals the amount in each row. For example, 0.625 of a full circle is 225
    /// degrees, five of the square's eight 45 degree wedges, each with an eighth of the area.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0.25f, 0.25f)]
    [InlineData(Image.FillMethod.Vertical, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 0.25f, 0.25f)]
    [InlineData(Image.FillMethod.Radial360, 0.625f, 0.625f)] // the sweep is by angle: only multiples of 45° are exact shares of a square
    [InlineData(Image.FillMethod.Radial180, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 0.5f, 0.5f)]
    public void Filled_images_cover_the_filled_share_of_their_rect(Image.FillMethod method, float amount, float share)
    {
        var rt = Rect(canvas.transform, "Bar", Vector2.Zero, new Vector2(200, 200));
        var img = With<Image>(rt);
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillAmount = amount;
        host.Step();
        var mesh = new UiMesh();
        img.OnPopulateMesh(mesh);
        float area = 0;
        for (int i = 0; i < mesh.vertexCount; i += 3)
        {
            var a = mesh[i].position; var b = mesh[i + 1].position; var c = mesh[i + 2].position;
            // Half the cross product of two edges is the triangle's area, and Abs makes the
            // winding direction irrelevant.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        // For an amount of 0.25 this expects 0.25 * 40000 = 10000, compared as whole numbers.
        Assert.Equal(share * 200 * 200, area, 0);
    }

    [Fact]
    public void Sliced_images_keep_their_corners_and_the_draw_list_follows_sorting_then_hierarchy()
    {
        var panel = Rect(canvas.transform, "Panel", Vector2.Zero, new Vector2(300, 100));
        var img = With<Image>(panel);
        img.sprite = UiSprites.RoundedRect(24);
        img.type = Image.Type.Sliced;
        var front = Rect(canvas.transform, "Front", Vector2.Zero, new Vector2(10, 10));
        With<Image>(front).color = Color.red;
        var top = new GameObject("Top").AddComponent<Canvas>();
        top.sortingOrder = 10;
        var popup = Rect(top.transform, "Popup", Vector2.Zero, new Vector2(10, 10));
        With<Image>(popup).color = Color.blue;
        // Created last but sorted lowest. The draw order expected below therefore can't come from
        // the order of creation.
        var backCanvas = new GameObject("Back").AddComponent<Canvas>();
        backCanvas.sortingOrder = -10;
        var far = Rect(backCanvas.transform, "Far", Vector2.Zero, new Vector2(10, 10));
        With<Image>(far).color = Color.green;
        host.Step();

        var mesh = new UiMesh();
        img.OnPopulateMesh(mesh);
        // Slicing cuts the image into a 3 by 3 grid of quads, 54 vertices in all.
        Assert.Equal(9 * 6, mesh.vertexCount);
        // The bottom-left corner piece is the sprite's border, 25 units square.
        Assert.Equal(new Vector2(-150 + 25, -50 + 25), mesh[2].position);

        var list = UiSystem.Current.drawList;
        var colours = new List<Color>();
        // Takes one vertex colour per quad, in drawing order, so a colour's index tells how early
        // it is painted.
        foreach (var cmd in list.commands)
            for (int i = cmd.vertexStart; i < cmd.vertexStart + cmd.vertexCount; i += 6) colours.Add(list.vertices[i].color);
        int green = colours.IndexOf(Color.green), red = colours.IndexOf(Color.red), blue = colours.IndexOf(Color.blue);
        Assert.True(green < red && red < blue, $"order {green} {red} {blue}");
    }

    [Fact]
    public void Canvas_group_alpha_and_ui_tweens_fade_and_move_over_time()
    {
        var rt = Rect(canvas.transform, "Badge", Vector2.Zero, new Vector2(100, 100));
        var img = With<Image>(rt);
        var group = With<CanvasGroup>(rt);
        group.alpha = 0.5f;
        img.color = new Color(1, 1, 1, 0.8f);
        host.Step();
        var list = UiSystem.Current.drawList;
        // The group's alpha is multiplied into the vertex colour: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, list.vertices[list.commands[^1].vertexStart].color.a, 4);

        img.DOFade(0, 1f);
        rt.DOAnchorPos(new Vector2(100, 0), 1f).SetEase(Ease.Linear);
        group.DOFade(1, 0.5f);
        // The target of 2 lies beyond the range on purpose: the fill amount must stop at 1.
        img.DOFillAmount(2f, 1f);
        host.StepSeconds(0.5f);
        Assert.Equal(50f, rt.anchoredPosition.X, 0);
        Assert.Equal(1f, group.alpha, 3);
        // The total is now 1.1 s, past the end of each one-second tween.
        host.StepSeconds(0.6f);
        Assert.Equal(0f, img.color.a, 3);
        Assert.Equal(1f, img.fillAmount);
        // Anchored 100 right of the centre at (540, 960), the rect ends at x = 640 in world space.
        Assert.Equal(new Vector3(640, 960, 0), rt.transform.position);
    }
}
