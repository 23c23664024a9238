namespace Tankfront.Engine.Physics;

/// <summary>Two colliders that touched in a step; pooled by the contact tracker.</summary>
internal sealed class ContactPair
{
    public Collider a = null!;
    public Collider b = null!;
    public bool trigger;
    public bool isNew;
    public int stamp;
    /// <summary>Set when a side left the world: the pair ends at the next delivery, whatever touches after.</summary>
    public bool dropped;
    public bool aLeft, bLeft;
    /// <summary>Normal points from b toward a.</summary>
    public ShapeContact contact;
    public System.Numerics.Vector3 relativeVelocity;
    public readonly Collision forA = new();
    public readonly Collision forB = new();

    public void Clear()
    {
        a = null!;
        b = null!;
        dropped = aLeft = bLeft = false;
        forA.collider = null!;
        forB.collider = null!;
        forA.rigidbody = null;
        forB.rigidbody = null;
    }
}
