/*
 * Builds named objects with one collider each for the physics tests, and adds extras through
 * extension methods. The builders return the collider, so Trigger and Listening can be chained
 * onto them, while Body returns the new rigidbody and so ends a chain.
 */
using Tankfront.Engine.Physics;

namespace Tankfront.Engine.Tests.Physics;

/// <summary>Small builders for collider objects.</summary>
public static class Shapes
{
    /// <summary>
    /// Size is the full edge length, so 1 reaches 0.5 from the centre; yaw is in degrees about Y.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = Rotation.Euler(0, yaw, 0);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var s = go.AddComponent<SphereCollider>();
        s.radius = radius;
        return s;
    }

    /// <summary>An upright capsule (along Y) unless <paramref name="direction"/> says otherwise.</summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.radius = radius;
        // Height is the whole length with both caps: a height of 3 reaches 1.5 from the centre.
        c.height = height;
        c.direction = direction;
        return c;
    }

    /// <summary>
    /// The generic return type keeps the concrete collider type for the caller.
    /// </summary>
    public static T Listening<T>(this T c) where T : Collider
    {
        c.gameObject.AddComponent<ContactLog>();
        return c;
    }

    public static T Trigger<T>(this T c) where T : Collider
    {
        c.isTrigger = true;
        return c;
    }

    /// <summary>
    /// By default the body is dynamic and falls; pass kinematic for one moved by its transform.
    /// </summary>
    public static Rigidbody Body(this Collider c, bool kinematic = false, bool gravity = true)
    {
        var rb = c.gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        rb.useGravity = gravity;
        return rb;
    }
}
