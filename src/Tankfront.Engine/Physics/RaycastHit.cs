/*
 * Holds one query hit; transform and rigidbody are read through collider, so a default value
 * offers neither.
 */
using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Physics;

public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
