/*
 * Checks that anchors, offsets and the canvas scaler give the right screen positions, also after a
 * resize, a move or a change of parent. Each test sets the screen size, builds its own canvas and
 * steps the host before reading canvas-wide results. Expected values are worked out in pixels, as
 * canvas units times the scale factor.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

public class ScalerLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own engine and
    /// disposes it afterwards.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    // Reference 1080x1920 in both orientations, following the width or the height.
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(960, 540, 0f, 960f / 1080f)]
    [InlineData(960, 540, 1f, 540f / 1920f)]
    [InlineData(960, 540, 0.5f, 0.5f)] // the geometric mean of 8/9 and 9/32
    public void Anchored_rects_land_on_the_screen_where_the_scaler_puts_them(int width, int height, float match, float scale)
    {
        Screen.SetSize(width, height);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080, 1920);
        // At 0 the scale is width / 1080, at 1 it is height / 1920, and values between blend the
        // two. At 540x960 both ratios are 0.5, so the match makes no difference there.
        scaler.matchWidthOrHeight = match;

        // A badge pinned 20 units in from the top-right corner.
        var badge = new GameObject("Badge").AddComponent<RectTransform>();
        badge.transform.SetParent(canvas.transform, false);
        // With anchors and pivot on the same corner, anchoredPosition is the plain offset between
        // the two top-right corners.
        badge.anchorMin = badge.anchorMax = badge.pivot = new Vector2(1, 1);
        badge.anchoredPosition = new Vector2(-20, -20);
        badge.sizeDelta = new Vector2(200, 100);

        // A panel stretched over the canvas with a 10-unit margin.
        var panel = new GameObject("Panel").AddComponent<RectTransform>();
        panel.transform.SetParent(canvas.transform, false);
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = Vector2.One;
        panel.offsetMin = new Vector2(10, 10);
        panel.offsetMax = new Vector2(-10, -10);

        host.Step();

        Assert.Equal(scale, canvas.scaleFactor, 4);
        var canvasSize = canvas.rectTransform.rect.size;
        // The canvas measures the screen in scaled units: 960x540 at scale 8/9 is 1080 by 607.5.
        Assert.Equal(width / scale, canvasSize.X, 2);
        Assert.Equal(height / scale, canvasSize.Y, 2);

        var corners = new Vector3[4];
        badge.GetWorldCorners(corners);
        // Corner 2 is the top right and corner 0 the bottom left. The far corner lies 20 + 200
        // units in and 20 + 100 down, hence 220 and 120.
        AssertNear(new Vector2(width - 20 * scale, height - 20 * scale), corners[2]);
        AssertNear(new Vector2(width - 220 * scale, height - 120 * scale), corners[0]);

        panel.GetWorldCorners(corners);
        AssertNear(new Vector2(10 * scale, 10 * scale), corners[0]);
        AssertNear(new Vector2(width - 10 * scale, height - 10 * scale), corners[2]);
        Assert.Equal(canvasSize.X - 20, panel.rect.width, 2);
        // A point 30 units in from the screen corner is inside the badge; one 5 units in falls in
        // the 20-unit gap.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(badge, new Vector2(width - 30 * scale, height - 30 * scale)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(badge, new Vector2(width - 5 * scale, height - 5 * scale)));
    }

    /// <summary>
    /// Compares to one decimal place and leaves z out.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }

    [Fact]
    public void Screen_size_change_refits_the_canvas_and_keeps_edge_anchors()
    {
        Screen.SetSize(540, 960);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var bar = new GameObject("Bar").AddComponent<RectTransform>();
        bar.transform.SetParent(canvas.transform, false);
        bar.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Bottom, 0, 80);
        // Stretches the bar across the width while keeping the vertical anchors set by the call
        // above. The size is set afterwards, because with split anchors an x of 0 means exactly
        // the parent's width.
        bar.anchorMin = new Vector2(0, bar.anchorMin.Y);
        bar.anchorMax = new Vector2(1, bar.anchorMax.Y);
        bar.sizeDelta = new Vector2(0, 80);
        host.Step();
        Assert.Equal(new Vector3(270, 40, 0), bar.transform.position);

        Screen.SetSize(960, 540);
        host.Step();
        // The bar was not touched after the resize: its centre moves from 540 / 2 to 960 / 2, and
        // its height above the bottom edge stays.
        Assert.Equal(new Vector3(480, 40, 0), bar.transform.position);
        Assert.Equal(960, bar.rect.width, 3);
    }

    [Fact]
    public void Moving_the_transform_moves_the_rect_and_reparenting_follows_world_position_stays()
    {
        Screen.SetSize(1000, 1000);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var holder = new GameObject("Holder").AddComponent<RectTransform>();
        holder.transform.SetParent(canvas.transform, false);
        holder.anchoredPosition = new Vector2(100, 0);
        var item = new GameObject("Item").AddComponent<RectTransform>();
        item.transform.SetParent(canvas.transform, false);
        item.anchoredPosition = new Vector2(10, 20);
        host.Step();

        item.transform.localPosition += new Vector3(5, 5, 0);
        // Read without a step: the transform and the anchored position have to agree at once.
        Assert.Equal(new Vector2(15, 25), item.anchoredPosition);

        item.transform.SetParent(holder.transform, true);
        // Keeping the world position turns x into 15 - 100 = -85, since the holder sits 100 to the
        // right. The item stays at 500 + 15 = 515.
        Assert.Equal(new Vector2(-85, 25), item.anchoredPosition);
        Assert.Equal(new Vector3(515, 525, 0), item.transform.position);

        var other = new GameObject("Other").AddComponent<RectTransform>();
        other.transform.SetParent(canvas.transform, false);
        other.anchoredPosition = new Vector2(1, 2);
        other.transform.SetParent(holder.transform, false);
        // Without keeping the world position the offset survives instead, so the object moves with
        // its new parent to 500 + 100 + 1 = 601.
        Assert.Equal(new Vector2(1, 2), other.anchoredPosition);
        host.Step();
        Assert.Equal(new Vector3(601, 502, 0), other.transform.position);

        var copy = Object.Instantiate(other.gameObject, holder.transform);
        host.Step();
        Assert.Equal(new Vector2(1, 2), copy.GetComponent<RectTransform>()!.anchoredPosition);
    }
}
