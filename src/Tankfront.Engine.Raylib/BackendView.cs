using System.Numerics;
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The camera being drawn, for passes in <see cref="BackendPasses.World3D"/>. While they run, Raylib's
/// matrices are this camera's, so they draw in engine world coordinates as they stand (no axis flip).
/// Culling is off and the depth test on; restore any state you change.
/// </summary>
public static class BackendView
{
    public static Camera? camera { get; internal set; }
    public static Vector3 eye { get; internal set; }
    public static Vector3 forward { get; internal set; }
    public static Vector3 right { get; internal set; }
    public static Vector3 up { get; internal set; }
    public static bool orthographic { get; internal set; }

    /// <summary>Row-vector world-to-eye and projection matrices of the camera.</summary>
    public static Matrix4x4 view { get; internal set; }
    public static Matrix4x4 projection { get; internal set; }

    /// <summary>Unit vector from a point towards the viewer, for camera-facing quads.</summary>
    public static Vector3 ToViewer(Vector3 point)
    {
        if (orthographic) return -forward;
        var d = eye - point;
        float len = d.Length();
        return len > 1e-6f ? d / len : -forward;
    }
}
