namespace Tankfront.Characters;

/// <summary>Turns a floating label with the camera every frame, so it reads flat on the screen.</summary>
public class CameraFacing : Behaviour
{
    public override void LateUpdate() => Billboard.Face(transform);
}
