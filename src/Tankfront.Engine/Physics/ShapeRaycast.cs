/*
 * Finds the first point where a ray, or the centre of a moving sphere, reaches a shape. A swept
 * sphere is handled by growing the shape by its radius and casting a plain ray. Boxes are cut by
 * pairs of parallel planes; round shapes are tried as two end spheres and a cylinder that share
 * one best distance. The direction must have unit length, since the sphere test relies on it and
 * results are returned as distances.
 */
using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>
/// Ray (and swept-sphere) tests against world shapes. As with the original engine's queries, a ray
/// that starts inside a shape does not hit it.
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>Casts a sphere of <paramref name="inflate"/> radius (0 for a plain ray) along a unit direction.</summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, float inflate,
        out float distance, out Vector3 normal)
    {
        if (s.kind == ShapeKind.Box) return CastBox(s, origin, dir, maxDistance, inflate, out distance, out normal);
        return CastRound(s.p0, s.p1, s.radius + inflate, origin, dir, maxDistance, out distance, out normal);
    }

    static bool CastBox(in WorldShape box, Vector3 origin, Vector3 dir, float maxDistance, float inflate,
        out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var o = box.ToLocal(origin);
        var d = box.ToLocalDirection(dir);
        // Growing the half sizes keeps the corners square, so a swept sphere meets a slightly
        // larger shape there than a rounded one would be.
        var h = box.half + new Vector3(inflate);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = Get(o, i), di = Get(d, i), hi = Get(h, i);
            // Parallel to this pair of planes the ray never crosses them: it misses if it starts
            // outside, otherwise this axis sets no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            float s = -1f;
            // The ray runs toward the negative side and enters through the positive face, so the
            // normal's sign flips along with the order.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            // Keeps the latest entry and the earliest exit over the axes; the ray misses once
            // entry lies past exit. With half size 1, origin (-5,0,0) and direction +X, entry is
            // 4, exit is 6 and the normal is -X.
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        // A negative entry means the ray starts inside the box or the box lies behind it.
        if (axis < 0 || tMin < 0 || tMin > maxDistance) return false;
        distance = tMin;
        var local = Vector3.Zero;
        Set(ref local, axis, sign);
        normal = box.ToWorldDirection(local);
        return true;
    }

    static bool CastRound(Vector3 p0, Vector3 p1, float r, Vector3 origin, Vector3 dir, float maxDistance,
        out float distance, out Vector3 normal)
    {
        // Starts at the largest value so that the first root found is accepted; each test below
        // replaces it only with a nearer one.
        distance = float.MaxValue;
        normal = default;
        var closest = ShapeMath.ClosestOnSegment(p0, p1, origin);
        if ((origin - closest).LengthSquared() <= r * r) return false;
        bool hit = RaySphere(p0, r, origin, dir, ref distance);
        // Coinciding ends make a sphere, which the first test covers; the cylinder test would
        // divide by a length near zero.
        if ((p1 - p0).LengthSquared() > 1e-10f)
        {
            hit |= RaySphere(p1, r, origin, dir, ref distance);
            hit |= RayCylinder(p0, p1, r, origin, dir, ref distance);
        }
        if (!hit || distance > maxDistance) return false;
        var point = origin + dir * distance;
        normal = Vector3.Normalize(point - ShapeMath.ClosestOnSegment(p0, p1, point));
        return true;
    }

    static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, ref float best)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        // Starting outside and heading away, the ray cannot hit.
        if (cc > 0 && b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0) return false;
        // The nearer root, where the ray enters. A centre 5 ahead with radius 1 gives b = -5, cc =
        // 24 and disc = 1, so t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t < 0 || t >= best) return false;
        best = t;
        return true;
    }

    static bool RayCylinder(Vector3 p0, Vector3 p1, float r, Vector3 o, Vector3 d, ref float best)
    {
        var axis = p1 - p0;
        float len = axis.Length();
        axis /= len;
        var m = o - p0;
        // Removing the part along the axis leaves a ray against a circle. The remaining direction
        // is no longer unit length, so its square stays in the formula as a.
        var dPerp = d - axis * Vector3.Dot(d, axis);
        var mPerp = m - axis * Vector3.Dot(m, axis);
        float a = dPerp.LengthSquared();
        // A ray along the axis can enter only through the ends, which the sphere tests handle.
        if (a < 1e-12f) return false;
        float b = Vector3.Dot(mPerp, dPerp);
        float c = mPerp.LengthSquared() - r * r;
        float disc = b * b - a * c;
        if (disc < 0) return false;
        float t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0 || t >= best) return false;
        float along = Vector3.Dot(m + d * t, axis);
        // The formula describes an endless cylinder; hits beyond either end are left to the
        // spheres.
        if (along < 0 || along > len) return false;
        best = t;
        return true;
    }

    static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    static void Set(ref Vector3 v, int i, float value)
    {
        if (i == 0) v.X = value;
        else if (i == 1) v.Y = value;
        else v.Z = value;
    }
}
