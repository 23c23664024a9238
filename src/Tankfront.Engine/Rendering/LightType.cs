/*
 * Kinds of light; the main-light search by intensity skips all but Directional.
 */
namespace Tankfront.Engine.Rendering;

public enum LightType
{
    Spot,
    Directional,
    Point,
}
