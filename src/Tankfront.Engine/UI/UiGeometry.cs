/*
 * Converts between world space, screen pixels and a rectangle's local plane, which UiRenderer
 * needs for clipping, culling and pointer hits. The camera from CameraOf decides the path: without
 * one, world X and Y are taken as pixels; with one, points are projected through it and pixels
 * become rays.
 */
using System.Numerics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.UI;

/// <summary>World ↔ screen conversions shared by drawing and pointer hits.</summary>
internal static class UiGeometry
{
    /// <summary>
    /// One buffer per thread, created on first use there and overwritten by the next ScreenRect
    /// call on that thread.
    /// </summary>
    [ThreadStatic] static Vector3[]? corners;

    static Vector3[] Corners => corners ??= new Vector3[4];

    /// <summary>The camera a canvas is seen through; null for screen overlays, whose world space is screen pixels.</summary>
    public static Camera? CameraOf(Canvas? canvas) => canvas?.ProjectingCamera();

    public static Vector2 WorldToScreen(Vector3 world, Camera? camera)
    {
        if (camera is null) return new Vector2(world.X, world.Y);
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Screen-space bounding box of a rectangle.</summary>
    public static Rect ScreenRect(RectTransform rt, Canvas? canvas)
    {
        var c = Corners;
        rt.GetWorldCorners(c);
        var cam = CameraOf(canvas);
        // Starting from the opposite extremes lets the first corner set both bounds.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = WorldToScreen(c[i], cam);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The point in <paramref name="rt"/>'s local plane under a screen pixel.</summary>
    public static bool ScreenToLocal(RectTransform rt, Vector2 screen, Canvas? canvas, out Vector2 local)
    {
        var t = rt.transform;
        var cam = CameraOf(canvas);
        if (cam is not null)
        {
            var ray = cam.ScreenPointToRay(screen);
            // The plane passes through the rectangle's position and faces along its local negative
            // Z; a ray that misses it yields false and a default point.
            var plane = new Plane3(Vector3.Transform(new Vector3(0, 0, -1), t.rotation), t.position);
            if (!plane.Raycast(ray, out float enter))
            {
                local = default;
                return false;
            }
            var p = t.InverseTransformPoint(ray.GetPoint(enter));
            local = new Vector2(p.X, p.Y);
            return true;
        }
        var lp = t.InverseTransformPoint(new Vector3(screen, 0));
        local = new Vector2(lp.X, lp.Y);
        return true;
    }

    /// <summary>
    /// Rectangles that don't overlap give zero size, not a negative one: X ranges 0 to 10 and 20 to
    /// 30 give 20 to 20, which UiRenderer treats as nothing to draw.
    /// </summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        return Rect.MinMax(xMin, yMin, MathF.Max(xMin, MathF.Min(a.xMax, b.xMax)), MathF.Max(yMin, MathF.Min(a.yMax, b.yMax)));
    }
}
