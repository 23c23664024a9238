using System.Numerics;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The six planes of a camera's view volume, from its row-vector view × projection matrix, for
/// skipping what the camera cannot see. A box is kept unless it lies wholly outside one plane.
/// </summary>
internal struct Frustum
{
    Vector4 left, right, bottom, top, near, far;

    public static Frustum Of(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum { left = w + x, right = w - x, bottom = w + y, top = w - y, near = w + z, far = w - z };
    }

    public readonly bool Sees(Bounds b) => Sees(b.center, b.extents);

    public readonly bool Sees(Vector3 centre, Vector3 extents) =>
        Inside(left, centre, extents) && Inside(right, centre, extents) && Inside(bottom, centre, extents) &&
        Inside(top, centre, extents) && Inside(near, centre, extents) && Inside(far, centre, extents);

    static bool Inside(Vector4 plane, Vector3 c, Vector3 e)
    {
        float distance = plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W;
        float radius = MathF.Abs(plane.X) * e.X + MathF.Abs(plane.Y) * e.Y + MathF.Abs(plane.Z) * e.Z;
        return distance + radius >= 0;
    }
}
