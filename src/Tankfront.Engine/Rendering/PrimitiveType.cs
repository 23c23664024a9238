/*
 * Selects the shape Primitives builds, and keys its mesh cache.
 */
namespace Tankfront.Engine.Rendering;

public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}
