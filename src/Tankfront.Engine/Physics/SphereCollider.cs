using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>A sphere in the object's local space; its radius grows with the largest axis of the object's scale.</summary>
public class SphereCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;

    public Vector3 center { get => centerValue; set => SetShape(ref centerValue, value); }
    public float radius { get => radiusValue; set => SetShape(ref radiusValue, value); }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        return WorldShape.Sphere(t.TransformPoint(centerValue), radiusValue * MaxAbs(t.lossyScale));
    }
}
