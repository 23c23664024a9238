namespace Tankfront.Characters;

/// <summary>The battle's follow camera rig; the near-camera test measures from its position.</summary>
public class CameraController : Behaviour
{
}
