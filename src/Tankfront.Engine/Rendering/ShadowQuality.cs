/*
 * Three shadow settings, numbered 0 to 2, so an unset value is Disable.
 */
namespace Tankfront.Engine.Rendering;

public enum ShadowQuality
{
    Disable,
    HardOnly,
    All,
}
