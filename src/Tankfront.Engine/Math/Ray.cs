/*
 * Pairs an origin with a direction scaled to unit length, so distances along it are true lengths;
 * a near-zero direction becomes zero and GetPoint stays at the origin.
 */
using System.Numerics;

namespace Tankfront.Engine;

public readonly struct Ray
{
    public Vector3 origin { get; }
    public Vector3 direction { get; }

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.LengthSquared() > 1e-10f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Ray({origin} -> {direction})";
}
