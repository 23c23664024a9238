using Tankfront.Core;
using Tankfront.Engine.Inputs;

namespace Tankfront.Characters;

/// <summary>
/// Press anywhere and drag: a unit direction from the press point and how far the pull has gone.
/// The mouse stands in for the first touch on the desktop.
/// </summary>
public class MouseJoystick : Behaviour
{
    public Vector2 Direction { get; private set; }
    public float PullRatio { get; private set; }

    public Action? onPointerUp;
    public Action? onPointerDown;

    /// <summary>Drag length in screen pixels at which the pull ratio reaches 1.</summary>
    public float maxDragDistance = 150f;

    public Vector2 startPoint;
    public bool isDragging;

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    public void ResetInput()
    {
        PullRatio = 0;
        isDragging = false;
        Direction = Vector2.Zero;
    }

    public override void Update()
    {
        // Outside play the reading is zero; a drag under way ends without a pointer-up notice.
        if (!GameManager.IsState(GameState.Playing))
        {
            ResetInput();
            return;
        }

        var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            startPoint = pointer;
            isDragging = true;
            onPointerDown?.Invoke();
        }

        if (Input.GetMouseButton(0) && isDragging)
        {
            var v = pointer - startPoint;
            float d = v.Length();
            float max = maxDragDistance > 0 ? maxDragDistance : 1f;
            PullRatio = MathF.Min(d, max) / max;
            Direction = d > 0.00001f ? v / d : Vector2.Zero;
        }

        if (Input.GetMouseButtonUp(0))
        {
            ResetInput();
            onPointerUp?.Invoke();
        }
    }
}
