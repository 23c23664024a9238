using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>Keeps the object's forward axis pointed at the camera.</summary>
public class LookAtCamera : Behaviour
{
    public Camera? camera;

    public override void Start()
    {
        if (!camera.IsAlive()) camera = Camera.main;
    }

    public override void Update()
    {
        if (!camera.IsAlive()) return;
        transform.LookAt(camera!.transform.position);
    }
}
