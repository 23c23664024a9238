/*
 * Resolves one contact by shifting bodies apart and changing their velocity. Resolve picks the
 * response from which bodies are dynamic and passes on a normal that points toward the body being
 * pushed, which is why it is negated for B. Displacements go through Move and new velocities
 * through Freeze, so constrained axes are zeroed in both. Velocity changes only while the bodies
 * are closing in on each other.
 */
using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>
/// Arcade contact response: dynamic bodies are moved out of what they touch and lose the speed
/// that drives them into it; kinematic bodies are only kept out of static walls, sideways.
/// </summary>
internal static class ContactSolver
{
    // A kinematic body ignores contacts whose push is mostly vertical: that is the ground it drives on.
    const float WallNormalMin = 0.5f;

    public static void Resolve(Rigidbody? rbA, Rigidbody? rbB, in ShapeContact c)
    {
        bool dynA = rbA is not null && rbA.isDynamic;
        bool dynB = rbB is not null && rbB.isDynamic;
        // The order matters: a dynamic body takes the whole push from a kinematic or static
        // partner, and two kinematic bodies match no branch.
        if (dynA && dynB) PushPair(rbA!, rbB!, c);
        else if (dynA) PushDynamic(rbA!, c.normal, c.depth);
        else if (dynB) PushDynamic(rbB!, -c.normal, c.depth);
        else if (rbA is not null && rbB is null) PushKinematic(rbA, c.normal, c.depth);
        else if (rbB is not null && rbA is null) PushKinematic(rbB, -c.normal, c.depth);
    }

    static void PushDynamic(Rigidbody rb, Vector3 n, float depth)
    {
        Move(rb, n * depth);
        var v = rb.linearVelocity;
        float vn = Vector3.Dot(v, n);
        if (vn >= 0) return;
        var tangent = v - n * vn;
        // Friction scales with the speed into the surface. With vn = -4, friction 0.5 and
        // bounciness 0.25, a slide of 5 drops to 3 and the body leaves the surface at 1.
        tangent = ApplyFriction(tangent, -vn * rb.friction);
        rb.linearVelocity = Freeze(rb, tangent - n * (vn * rb.bounciness));
    }

    static void PushPair(Rigidbody a, Rigidbody b, in ShapeContact c)
    {
        float wa = 1f / a.mass, wb = 1f / b.mass;
        // The lighter body moves further: masses 1 and 3 give a share of 0.75 for a and 0.25 for
        // b.
        float share = wa / (wa + wb);
        Move(a, c.normal * (c.depth * share));
        Move(b, -c.normal * (c.depth * (1f - share)));
        float vn = Vector3.Dot(a.linearVelocity - b.linearVelocity, c.normal);
        if (vn >= 0) return;
        float bounce = MathF.Max(a.bounciness, b.bounciness);
        // This impulse turns the closing speed vn into -bounce * vn, split by inverse mass.
        float j = -(1f + bounce) * vn / (wa + wb);
        a.linearVelocity = Freeze(a, a.linearVelocity + c.normal * (j * wa));
        b.linearVelocity = Freeze(b, b.linearVelocity - c.normal * (j * wb));
    }

    static void PushKinematic(Rigidbody rb, Vector3 n, float depth)
    {
        var side = new Vector3(n.X, 0, n.Z);
        float len = side.Length();
        if (len < WallNormalMin) return;
        Move(rb, side / len * depth);
    }

    static Vector3 ApplyFriction(Vector3 tangent, float maxChange)
    {
        float speed = tangent.Length();
        // Friction may stop the slide but not reverse it; the tiny-speed test also avoids dividing
        // by zero.
        if (speed <= maxChange || speed < 1e-6f) return Vector3.Zero;
        return tangent * ((speed - maxChange) / speed);
    }

    static void Move(Rigidbody rb, Vector3 delta)
    {
        delta = Freeze(rb, delta);
        if (delta.LengthSquared() < 1e-14f) return;
        var t = rb.transform;
        t.position += delta;
    }

    public static Vector3 Freeze(Rigidbody rb, Vector3 v)
    {
        var c = rb.constraints;
        if (c == RigidbodyConstraints.None) return v;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0;
        return v;
    }

    public static Vector3 FreezeAngular(Rigidbody rb, Vector3 w)
    {
        var c = rb.constraints;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0;
        return w;
    }
}
