/*
 * Turns the movement of a single finger into targetPosition, which Update approaches every frame,
 * touched or not. The start of a touch records the ground point under the finger and the rig's
 * position, and later moves are measured from that pair. The bounds are applied while dragging
 * only; SetTarget stores its point unclamped.
 */
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>A camera rig dragged over the ground with one finger, held inside bounds and eased toward its target.</summary>
public class CameraDrag : Behaviour
{
    public float dragSpeed = 0.1f;
    public Vector2 minBounds = new(-10, -10);
    public Vector2 maxBounds = new(10, 10);
    public Vector3 touchStartWorldPos;
    public Vector3 cameraStartPos;
    public bool isDragging;
    public readonly float dragThreshold = 10f;
    public Camera? cam;
    /// <summary>
    /// Update heads here from the first frame, so a rig placed elsewhere glides to the origin
    /// unless SetTarget or a drag changes this.
    /// </summary>
    public Vector3 targetPosition = Vector3.Zero;

    public override void Start() => cam = Camera.main;

    public override void Update()
    {
        HandleTouch();
        transform.position += (targetPosition - transform.position) * MathX.Clamp(Time.deltaTime * 10f, 0f, 1f);
    }

    void HandleTouch()
    {
        if (Input.touchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began)
        {
            touchStartWorldPos = GetWorldPos(new Vector3(touch.position, 0));
            cameraStartPos = transform.position;
            isDragging = false;
            return;
        }
        if (touch.phase != TouchPhase.Moved) return;
        if (!isDragging)
        {
            // Compares this event's movement, not the distance since the touch began; once passed,
            // dragging lasts until the next touch begins.
            if (touch.deltaPosition.Length() <= dragThreshold) return;
            isDragging = true;
        }
        DragCamera(new Vector3(touch.position, 0));
    }

    /// <summary>The ground point (y = 0) under a screen point; the origin when the ray never reaches the ground.</summary>
    public Vector3 GetWorldPos(Vector3 screenPos)
    {
        if (!cam.IsAlive()) return Vector3.Zero;
        var ray = cam!.ScreenPointToRay(screenPos);
        float denom = Vector3.Dot(ray.direction, Vector3.UnitY);
        if (MathF.Abs(denom) < 1e-6f) return Vector3.Zero;
        // Solves origin.Y + t * direction.Y = 0: from height 10 with direction.Y at -0.5, t is 20.
        // A negative t would lie behind the camera.
        float t = -ray.origin.Y / denom;
        return t > 0 ? ray.origin + ray.direction * t : Vector3.Zero;
    }

    public void DragCamera(Vector3 screenPos)
    {
        var w = GetWorldPos(screenPos);
        // The rig moves against the finger: 20 units of ground to the right shift the target 2 to
        // the left at dragSpeed 0.1. The Y of the bounds limits world Z.
        targetPosition = new Vector3(
            MathX.Clamp(cameraStartPos.X + (touchStartWorldPos.X - w.X) * dragSpeed, minBounds.X, maxBounds.X),
            cameraStartPos.Y,
            MathX.Clamp(cameraStartPos.Z + (touchStartWorldPos.Z - w.Z) * dragSpeed, minBounds.Y, maxBounds.Y));
    }

    public void SetTarget(Vector3 target) => targetPosition = target;
}
