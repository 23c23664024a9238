using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/> in the object's local space; it turns with the object.</summary>
public class BoxCollider : Collider
{
    Vector3 centerValue;
    Vector3 sizeValue = Vector3.One;

    public Vector3 center { get => centerValue; set => SetShape(ref centerValue, value); }
    public Vector3 size { get => sizeValue; set => SetShape(ref sizeValue, value); }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        return WorldShape.Box(t.TransformPoint(centerValue), t.rotation, sizeValue * t.lossyScale * 0.5f);
    }
}
