/*
 * Answers where two shapes touch and which of their points lie nearest. A round shape is a segment
 * with a radius, and a sphere is the case where both ends coincide; a box has a centre, three axes
 * and half sizes. Overlap picks the test by kind: round pairs reduce to two nearest points and
 * their radii, a round against a box does the same unless its core is inside the box, and two
 * boxes use separating axes. The contact is meaningful only when the test returns true.
 */
using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>Closest points and overlap tests between world shapes.</summary>
internal static class ShapeMath
{
    const float Tiny = 1e-6f;
    static readonly Vector3 Up = Vector3.UnitY;

    public static bool Overlap(in WorldShape a, in WorldShape b, out ShapeContact contact)
    {
        contact = default;
        // Cheap bounds check first, so the exact tests run only for shapes whose bounds meet.
        if (!a.BoundsOverlap(b)) return false;
        if (a.kind == ShapeKind.Round && b.kind == ShapeKind.Round) return RoundRound(a, b, out contact);
        if (a.kind == ShapeKind.Round) return RoundBox(a, b, out contact);
        if (b.kind == ShapeKind.Round)
        {
            if (!RoundBox(b, a, out contact)) return false;
            // RoundBox was called with the shapes swapped, so its normal points toward b; the
            // caller expects it to point toward a.
            contact.normal = -contact.normal;
            return true;
        }
        return BoxBox(a, b, out contact);
    }

    /// <summary>
    /// Projects q onto the segment and returns the position as 0 to 1. From (0,0,0) to (4,0,0), q =
    /// (3,5,0) gives 12/16 = 0.75, and q = (6,0,0) gives 1.5, clamped to 1. A segment of almost no
    /// length returns 0, which avoids dividing by zero.
    /// </summary>
    public static float ClosestParam(Vector3 p0, Vector3 p1, Vector3 q)
    {
        var d = p1 - p0;
        float len2 = d.LengthSquared();
        if (len2 < Tiny) return 0f;
        return MathX.Clamp01(Vector3.Dot(q - p0, d) / len2);
    }

    public static Vector3 ClosestOnSegment(Vector3 p0, Vector3 p1, Vector3 q) => Vector3.Lerp(p0, p1, ClosestParam(p0, p1, q));

    /// <summary>Closest points of two segments (s on the first, t on the second).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // Minimises the distance between the two lines, then clamps to the segments. Segments
        // shorter than the tolerance are treated as points and handled first, because the general
        // formula divides by both squared lengths.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Tiny && e < Tiny)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < Tiny)
        {
            s = 0;
            t = MathX.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Tiny)
            {
                t = 0;
                s = MathX.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // A denominator near zero means the segments are parallel and many pairs are
                // equally near, so the start of the first is taken.
                s = denom > Tiny ? MathX.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the point on the second segment, so s is solved again for that
                // end. With (0,0,0)-(4,0,0) and (1,0,2)-(1,0,5), t comes out as -0.67, becomes 0,
                // and s is 4/16 = 0.25: the points are (1,0,0) and (1,0,2).
                if (t < 0) { t = 0; s = MathX.Clamp01(-c / a); }
                else if (t > 1) { t = 1; s = MathX.Clamp01((b - c) / a); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        // In the box's own frame the nearest point is a clamp per axis; a point inside is left
        // where it is.
        var local = Vector3.Clamp(box.ToLocal(p), -box.half, box.half);
        return box.ToWorld(local);
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/>; p itself when it is inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.kind == ShapeKind.Box) return ClosestOnBox(s, p);
        var c = ClosestOnSegment(s.p0, s.p1, p);
        var d = p - c;
        float len = d.Length();
        // The early answer for inside points also covers a length of 0, so the division is reached
        // only with a positive length.
        return len <= s.radius ? p : c + d * (s.radius / len);
    }

    static bool RoundRound(in WorldShape a, in WorldShape b, out ShapeContact contact)
    {
        ClosestSegmentSegment(a.p0, a.p1, b.p0, b.p1, out var ca, out var cb);
        return FromPoints(ca, cb, a.radius, b.radius, out contact);
    }

    /// <summary>
    /// Treats both shapes as spheres around their nearest core points. Radii 1 and 1 with centres
    /// 1.5 apart give a depth of 0.5. Exact touching counts as contact with depth 0. Coincident
    /// points have no direction between them, so up is used.
    /// </summary>
    static bool FromPoints(Vector3 ca, Vector3 cb, float ra, float rb, out ShapeContact contact)
    {
        contact = default;
        var d = ca - cb;
        float dist2 = d.LengthSquared();
        float reach = ra + rb;
        if (dist2 > reach * reach) return false;
        float dist = MathF.Sqrt(dist2);
        contact.normal = dist > Tiny ? d / dist : Up;
        contact.depth = reach - dist;
        contact.point = cb + contact.normal * rb;
        return true;
    }

    /// <summary>Segment point nearest to the box, by a few rounds of alternating projection (exact for a point).</summary>
    static Vector3 SegmentPointNearBox(in WorldShape round, in WorldShape box)
    {
        float t = ClosestParam(round.p0, round.p1, box.center);
        var p = Vector3.Lerp(round.p0, round.p1, t);
        if ((round.p1 - round.p0).LengthSquared() < Tiny) return p;
        // Each round projects onto the box and back onto the segment; neither projection can
        // increase the distance, so the point only gets nearer or stays.
        for (int i = 0; i < 4; i++)
        {
            var q = ClosestOnBox(box, p);
            p = ClosestOnSegment(round.p0, round.p1, q);
        }
        return p;
    }

    static bool RoundBox(in WorldShape round, in WorldShape box, out ShapeContact contact)
    {
        contact = default;
        var p = SegmentPointNearBox(round, box);
        var local = box.ToLocal(p);
        bool inside = MathF.Abs(local.X) <= box.half.X && MathF.Abs(local.Y) <= box.half.Y && MathF.Abs(local.Z) <= box.half.Z;
        // Outside, the box acts as a point of radius 0. Inside, the nearest box point is the point
        // itself and gives no direction, so a face has to be chosen instead.
        if (!inside) return FromPoints(p, ClosestOnBox(box, p), round.radius, 0f, out contact);
        return InsideBox(box, local, round.radius, out contact);
    }

    /// <summary>A point inside the box leaves through its nearest face.</summary>
    static bool InsideBox(in WorldShape box, Vector3 local, float radius, out ShapeContact contact)
    {
        contact = default;
        // Distances to the nearest face on each axis; the smallest wins, with ties going to Y,
        // then X. With half sizes of 1, local (0.5, 0.8, 0) and radius 0.25, the distances are
        // 0.5, 0.2 and 1, so it leaves through Y with depth 0.2 + 0.25 = 0.45.
        float dx = box.half.X - MathF.Abs(local.X);
        float dy = box.half.Y - MathF.Abs(local.Y);
        float dz = box.half.Z - MathF.Abs(local.Z);
        Vector3 n;
        float d;
        if (dy <= dx && dy <= dz) { n = box.axisY * MathX.Sign(local.Y); d = dy; local.Y = box.half.Y * MathX.Sign(local.Y); }
        else if (dx <= dz) { n = box.axisX * MathX.Sign(local.X); d = dx; local.X = box.half.X * MathX.Sign(local.X); }
        else { n = box.axisZ * MathX.Sign(local.Z); d = dz; local.Z = box.half.Z * MathX.Sign(local.Z); }
        contact.normal = n;
        contact.depth = d + radius;
        contact.point = box.ToWorld(local);
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. Two boxes overlap on that axis when
    /// their reaches add up to at least the distance between centres along it.
    /// </summary>
    static float Reach(in WorldShape box, Vector3 axis) =>
        box.half.X * MathF.Abs(Vector3.Dot(box.axisX, axis)) +
        box.half.Y * MathF.Abs(Vector3.Dot(box.axisY, axis)) +
        box.half.Z * MathF.Abs(Vector3.Dot(box.axisZ, axis));

    static Vector3 Axis(in WorldShape box, int i) => i == 0 ? box.axisX : i == 1 ? box.axisY : box.axisZ;

    /// <summary>Separating-axis test over the 15 axes of two boxes; the shallowest axis gives the push.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b, out ShapeContact contact)
    {
        contact = default;
        var t = a.center - b.center;
        float best = float.MaxValue;
        var bestAxis = Up;
        for (int i = 0; i < 15; i++)
        {
            var axis = SatAxis(a, b, i, out bool isEdge);
            float len2 = axis.LengthSquared();
            // Parallel edges have a cross product near zero, which names no axis and cannot be
            // normalized; the face axes already cover that case.
            if (len2 < 1e-8f) continue;
            axis /= MathF.Sqrt(len2);
            float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(Vector3.Dot(t, axis));
            // One axis with a gap proves the boxes apart. The contact may be partly filled by
            // then, so it must not be read after false.
            if (overlap < 0) return false;
            // Face axes win near-ties so resting boxes do not flip to an edge axis.
            float score = isEdge ? overlap * 1.05f + 1e-4f : overlap;
            // The bias affects only the choice: an edge overlap of 0.1 scores 0.1051 and loses to
            // a face overlap of 0.105, while the depth stored is the true overlap.
            if (score >= best) continue;
            best = score;
            contact.depth = overlap;
            // t runs from b to a, so flipping an axis that points against it makes the normal push
            // a away from b.
            bestAxis = Vector3.Dot(t, axis) < 0 ? -axis : axis;
        }
        contact.normal = bestAxis;
        // An estimate of the touching place: midway between the point of each box nearest to the
        // other's centre.
        contact.point = (ClosestOnBox(b, a.center) + ClosestOnBox(a, b.center)) * 0.5f;
        return true;
    }

    static Vector3 SatAxis(in WorldShape a, in WorldShape b, int i, out bool isEdge)
    {
        // Indices 0-2 are the face axes of a, 3-5 those of b, and 6-14 the cross products of each
        // pair of edges. Index 10 gives k = 4, so axis 1 of a with axis 1 of b. Cross products are
        // not unit length, which is why the caller normalizes.
        isEdge = i >= 6;
        if (i < 3) return Axis(a, i);
        if (i < 6) return Axis(b, i - 3);
        int k = i - 6;
        return Vector3.Cross(Axis(a, k / 3), Axis(b, k % 3));
    }
}
