/*
 * Start caches the main camera's transform; while button 0 is held, Update turns this object about
 * that camera's up and right axes by the mouse movement.
 */
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

/// <summary>Turns the planet in place while the pointer drags across it.</summary>
public class RotateAround : Behaviour
{
    public float rotateSpeed = 20;
    public float x, y;
    public Transform? camera;

    public override void Start()
    {
        var main = Camera.main;
        if (main.IsAlive()) camera = main!.transform;
    }

    public override void Update()
    {
        if (!Input.GetMouseButton(0) || !camera.IsAlive()) return;
        float factor = rotateSpeed * 0.017453292f * 5f;
        x = Input.GetAxis("Mouse X") * factor;
        y = Input.GetAxis("Mouse Y") * factor;
        // Camera axes applied in world space keep the drag matching the screen, however far the
        // object has already turned.
        transform.Rotate(camera!.up, -x, Space.World);
        transform.Rotate(camera.right, y, Space.World);
    }
}
