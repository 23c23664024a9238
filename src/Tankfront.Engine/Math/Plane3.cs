/*
 * Stores a plane as a unit normal and an offset, so that dot(normal, p) + distance is the signed
 * distance of p, positive on the normal's side.
 */
using System.Numerics;

namespace Tankfront.Engine;

/// <summary>An infinite plane, used to cast screen rays onto the ground.</summary>
public readonly struct Plane3
{
    public Vector3 normal { get; }
    public float distance { get; }

    public Plane3(Vector3 normal, Vector3 point)
    {
        this.normal = Vector3.Normalize(normal);
        distance = -Vector3.Dot(this.normal, point);
    }

    public bool Raycast(Ray ray, out float enter)
    {
        float denom = Vector3.Dot(ray.direction, normal);
        // A ray nearly parallel to the plane would make the division below blow up.
        if (MathF.Abs(denom) < 1e-6f)
        {
            enter = 0;
            return false;
        }
        enter = -(Vector3.Dot(ray.origin, normal) + distance) / denom;
        return enter > 0;
    }

    public float GetDistanceToPoint(Vector3 p) => Vector3.Dot(normal, p) + distance;
}
