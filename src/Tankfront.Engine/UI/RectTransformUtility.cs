using Tankfront.Engine.Rendering;
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Screen-point tests and conversions for UI rectangles. Screen points are pixels from the bottom-left.</summary>
public static class RectTransformUtility
{
    /// <summary>The point of the rectangle's local space under a screen pixel. The camera is taken from the canvas.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, object? camera, out Vector2 localPoint) =>
        UiGeometry.ScreenToLocal(rect, screenPoint, rect.GetComponentInParent<Canvas>(), out localPoint);

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, object? camera, out Vector3 worldPoint)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local))
        {
            worldPoint = default;
            return false;
        }
        worldPoint = rect.transform.TransformPoint(new Vector3(local, 0));
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, object? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && Contains(rect.rect, local);

    /// <summary>Screen pixel of a world point: through the camera, or as it stands for screen overlays (no camera).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) => UiGeometry.WorldToScreen(worldPoint, camera);

    /// <summary>Edges included, so a click on a button's border still counts.</summary>
    internal static bool Contains(Rect r, Vector2 p) => p.X >= r.xMin && p.X <= r.xMax && p.Y >= r.yMin && p.Y <= r.yMax;
}
