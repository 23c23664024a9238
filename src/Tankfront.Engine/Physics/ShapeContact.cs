using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>How two shapes touch: <see cref="normal"/> points from the second toward the first,
/// moving the first by normal × depth separates them.</summary>
internal struct ShapeContact
{
    public Vector3 normal;
    public float depth;
    public Vector3 point;
}
