using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Physics;

/// <summary>
/// What a behaviour learns about a solid contact: the other collider, its object and body, the
/// contact points and the velocity of this side relative to the other. The physics world reuses
/// these objects between steps; copy what must be kept.
/// </summary>
public sealed class Collision
{
    internal readonly ContactPoint[] points = new ContactPoint[1];

    public Collider collider { get; internal set; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody { get; internal set; }
    public Vector3 relativeVelocity { get; internal set; }
    public Vector3 impulse { get; internal set; }
    public ContactPoint[] contacts => points;
    public int contactCount => points.Length;

    public ContactPoint GetContact(int index) => points[index];
}
