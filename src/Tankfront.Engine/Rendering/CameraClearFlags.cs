/*
 * Names the choices for Camera.clearFlags, which starts as SolidColor.
 */
namespace Tankfront.Engine.Rendering;

public enum CameraClearFlags
{
    Skybox,
    SolidColor,
    Depth,
    Nothing,
}
