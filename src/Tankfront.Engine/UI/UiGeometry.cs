using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>World ↔ screen conversions shared by drawing and pointer hits.</summary>
internal static class UiGeometry
{
    [ThreadStatic] static Vector3[]? corners;

    static Vector3[] Corners => corners ??= new Vector3[4];

    public static bool IsProjected(Canvas? canvas) =>
        canvas is not null && canvas.rootCanvas.renderMode != RenderMode.ScreenSpaceOverlay && Canvas.worldToScreen is not null;

    public static Vector2 WorldToScreen(Vector3 world, bool projected) =>
        projected && Canvas.worldToScreen is { } f ? f(world) : new Vector2(world.X, world.Y);

    /// <summary>Screen-space bounding box of a rectangle.</summary>
    public static Rect ScreenRect(RectTransform rt, Canvas? canvas)
    {
        var c = Corners;
        rt.GetWorldCorners(c);
        bool projected = IsProjected(canvas);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = WorldToScreen(c[i], projected);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The point in <paramref name="rt"/>'s local plane under a screen pixel.</summary>
    public static bool ScreenToLocal(RectTransform rt, Vector2 screen, Canvas? canvas, out Vector2 local)
    {
        var t = rt.transform;
        if (IsProjected(canvas) && Canvas.screenPointToRay is { } toRay)
        {
            var ray = toRay(screen);
            var plane = new Plane3(t.rotation.Rotate(new Vector3(0, 0, -1)), t.position);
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

    static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    public static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMax(MathF.Max(a.xMin, b.xMin), MathF.Max(a.yMin, b.yMin),
            MathF.Max(MathF.Max(a.xMin, b.xMin), MathF.Min(a.xMax, b.xMax)),
            MathF.Max(MathF.Max(a.yMin, b.yMin), MathF.Min(a.yMax, b.yMax)));
}
