/*
 * Describes a capsule by local settings and turns them into a world segment with a radius around
 * it. Each setter goes through SetShape, which stores the value and refreshes the world shape.
 */
using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>A capsule along local X, Y or Z (<see cref="direction"/> 0, 1, 2); <see cref="height"/> includes both caps.</summary>
public class CapsuleCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    public Vector3 center { get => centerValue; set => SetShape(ref centerValue, value); }
    public float radius { get => radiusValue; set => SetShape(ref radiusValue, value); }
    public float height { get => heightValue; set => SetShape(ref heightValue, value); }
    public int direction { get => directionValue; set => SetShape(ref directionValue, Math.Clamp(value, 0, 2)); }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        // Mirrored objects have negative scale, which must not make the radius or length negative.
        var scale = Vector3.Abs(t.lossyScale);
        float axisScale, sideScale;
        Vector3 axis;
        switch (directionValue)
        {
            case 0: axis = Vector3.UnitX; axisScale = scale.X; sideScale = MathF.Max(scale.Y, scale.Z); break;
            case 2: axis = Vector3.UnitZ; axisScale = scale.Z; sideScale = MathF.Max(scale.X, scale.Y); break;
            default: axis = Vector3.UnitY; axisScale = scale.Y; sideScale = MathF.Max(scale.X, scale.Z); break;
        }
        // The larger side scale wins, so the cross-section stays round under uneven scaling.
        float r = radiusValue * sideScale;
        // Defaults at scale 1 give 1 - 0.5 = 0.5. A height below the diameter gives 0, a sphere.
        float halfSegment = MathF.Max(0f, heightValue * axisScale * 0.5f - r);
        var c = t.TransformPoint(centerValue);
        var worldAxis = Vector3.Transform(axis, t.rotation) * halfSegment;
        return WorldShape.Round(c - worldAxis, c + worldAxis, r);
    }
}
