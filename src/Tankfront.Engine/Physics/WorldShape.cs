/*
 * Holds a collider's world-space shape as one value with two forms, told apart by kind. Box fills
 * the axes and half sizes, Round fills the segment p0 to p1 and the radius, and both fill center
 * and the enclosing min and max. BoundsOverlap needs just those extents, while the local and world
 * conversions rely on the axes, which Round leaves at zero.
 */
using System.Numerics;

namespace Tankfront.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Round,
}

/// <summary>
/// A collider's shape in world space. Spheres and capsules are both "round": a segment swept by a
/// radius (a sphere's segment has zero length), so one set of tests serves both.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    public Vector3 axisX, axisY, axisZ;
    public Vector3 half;
    public Vector3 p0, p1;
    public float radius;
    public Vector3 min, max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape
        {
            kind = ShapeKind.Box,
            center = center,
            axisX = Vector3.Transform(Vector3.UnitX, rotation),
            axisY = Vector3.Transform(Vector3.UnitY, rotation),
            axisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            half = Vector3.Abs(half),
        };
        // Sums the half sizes weighted by each axis's absolute components: half (2, 1, 1) turned
        // 45 degrees about Y reaches (2 + 1) * 0.707 = 2.12 along X.
        var reach = Vector3.Abs(s.axisX) * s.half.X + Vector3.Abs(s.axisY) * s.half.Y + Vector3.Abs(s.axisZ) * s.half.Z;
        s.min = center - reach;
        s.max = center + reach;
        return s;
    }

    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius)
    {
        // A negative radius would swap min and max and break BoundsOverlap.
        radius = MathF.Abs(radius);
        var r = new Vector3(radius);
        return new WorldShape
        {
            kind = ShapeKind.Round,
            center = (p0 + p1) * 0.5f,
            p0 = p0,
            p1 = p1,
            radius = radius,
            min = Vector3.Min(p0, p1) - r,
            max = Vector3.Max(p0, p1) + r,
        };
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Round(center, center, radius);

    public readonly Bounds bounds
    {
        get
        {
            var b = new Bounds();
            b.SetMinMax(min, max);
            return b;
        }
    }

    /// <summary>
    /// Touching extents count as overlapping; a true result doesn't prove that the shapes
    /// themselves meet.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;

    /// <summary>
    /// Dot products undo the rotation only while the axes are perpendicular and unit length, so Box
    /// needs a normalised quaternion.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 ToLocalDirection(Vector3 d) =>
        new(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));

    public readonly Vector3 ToWorld(Vector3 local) => center + axisX * local.X + axisY * local.Y + axisZ * local.Z;

    public readonly Vector3 ToWorldDirection(Vector3 local) => axisX * local.X + axisY * local.Y + axisZ * local.Z;
}
