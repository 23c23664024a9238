using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>The corners of a rect in its own local space, read through one shared array.</summary>
public static class RectransformExtensions
{
    // bottom-left, top-left, top-right, bottom-right; main thread only.
    static readonly Vector3[] corners = new Vector3[4];

    public static Vector3 BottomLeftCorner(this RectTransform rt) => Corner(rt, 0);
    public static Vector3 TopLeftCorner(this RectTransform rt) => Corner(rt, 1);
    public static Vector3 TopRightCorner(this RectTransform rt) => Corner(rt, 2);
    public static Vector3 BottomRightCorner(this RectTransform rt) => Corner(rt, 3);

    static Vector3 Corner(RectTransform rt, int i)
    {
        rt.GetLocalCorners(corners);
        return corners[i];
    }
}
