using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>One point of a collision; the normal points toward the object that receives it.</summary>
public struct ContactPoint
{
    public Vector3 point;
    public Vector3 normal;
    public float separation;
    public Collider thisCollider;
    public Collider otherCollider;
}
