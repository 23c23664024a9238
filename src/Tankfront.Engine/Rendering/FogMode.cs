/*
 * Names three fog falloff choices; Linear is zero, hence the default.
 */
namespace Tankfront.Engine.Rendering;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}
