/*
 * Compares the raw feed with what the last step saw and keeps the result for the frame. Step works
 * out key and button edges first, then pointer movement, then the mouse touch and the axis ramps,
 * which are built from those. Queries read the stored results, not the feed. The system hooks
 * itself into the frame when it is first asked for.
 */
using System.Numerics;

namespace Tankfront.Engine.Inputs;

/// <summary>Turns the raw feed into this frame's input: edges, the mouse touch and smoothed axes.</summary>
public sealed class InputSystem : IEngineSystem
{
    public InputFeed Feed { get; } = new();

    readonly HashSet<KeyCode> held = new();
    readonly HashSet<KeyCode> down = new();
    readonly HashSet<KeyCode> up = new();
    readonly bool[] buttonHeld = new bool[3];
    readonly bool[] buttonDown = new bool[3];
    readonly bool[] buttonUp = new bool[3];
    internal Vector2 mousePosition;
    internal Vector2 mouseDelta;
    internal Vector2 scroll;
    internal string typed = "";
    internal Touch touch;
    internal bool hasTouch;
    float horizontal, vertical;
    bool firstFrame = true;

    public static InputSystem Current => EngineContext.Current.GetSystem<InputSystem>();

    /// <summary>
    /// Order 100 lets Input hooks with a lower order write the feed first and have it count in the
    /// same frame.
    /// </summary>
    public void Attach(EngineContext context) => context.AddPhase(FramePhase.Input, Step, order: 100);

    void Step()
    {
        down.Clear();
        up.Clear();
        foreach (var k in Feed.keys)
            if (!held.Contains(k)) down.Add(k);
        foreach (var k in held)
            if (!Feed.keys.Contains(k)) up.Add(k);
        // Only after both comparisons: copied earlier, held would equal the feed and no key would
        // go down or up.
        held.Clear();
        held.UnionWith(Feed.keys);

        for (int b = 0; b < 3; b++)
        {
            bool now = Feed.buttons[b];
            buttonDown[b] = now && !buttonHeld[b];
            buttonUp[b] = !now && buttonHeld[b];
            buttonHeld[b] = now;
        }

        // On the first step mousePosition is still zero, so a plain difference would report a jump
        // from the corner to the pointer.
        mouseDelta = firstFrame ? Vector2.Zero : Feed.mouse - mousePosition;
        mousePosition = Feed.mouse;
        firstFrame = false;
        scroll = Feed.scroll;
        // Scroll and typed text are used up here, or the next frame would see them again.
        Feed.scroll = Vector2.Zero;
        typed = Feed.typed.ToString();
        Feed.typed.Clear();

        StepTouch();
        float dt = EngineContext.Current.unscaledDeltaTime;
        horizontal = Smooth(horizontal, RawAxis(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow), dt);
        vertical = Smooth(vertical, RawAxis(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow), dt);
    }

    void StepTouch()
    {
        if (buttonDown[0])
        {
            hasTouch = true;
            touch = new Touch { fingerId = 0, position = mousePosition, phase = TouchPhase.Began, tapCount = 1 };
        }
        else if (buttonUp[0] && hasTouch)
        {
            // touch.position still holds the last step's place, so the movement is taken before it
            // is overwritten.
            touch.deltaPosition = mousePosition - touch.position;
            touch.position = mousePosition;
            touch.phase = TouchPhase.Ended;
        }
        else if (buttonHeld[0] && hasTouch)
        {
            touch.deltaPosition = mouseDelta;
            touch.position = mousePosition;
            touch.phase = mouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }
        else
        {
            hasTouch = false;
        }
    }

    /// <summary>
    /// Both keys of a side count once and opposite sides cancel: D with the right arrow gives 1, D
    /// with A gives 0.
    /// </summary>
    float RawAxis(KeyCode pos, KeyCode pos2, KeyCode neg, KeyCode neg2)
    {
        float v = 0;
        if (held.Contains(pos) || held.Contains(pos2)) v += 1;
        if (held.Contains(neg) || held.Contains(neg2)) v -= 1;
        return v;
    }

    // Keyboard axes ramp like a stick: 3 units per second toward the target, snapping through zero.
    static float Smooth(float current, float target, float dt)
    {
        const float rate = 3f;
        // Reversing starts from 0: at 0.8 with target -1 and dt 1/60 the result is -0.05. Letting
        // go has target 0 and ramps down instead, 0.8 to 0.75.
        if (target != 0 && MathF.Sign(target) != MathF.Sign(current) && current != 0) current = 0;
        if (current < target) return MathF.Min(target, current + rate * dt);
        if (current > target) return MathF.Max(target, current - rate * dt);
        return current;
    }

    /// <summary>
    /// Mouse axes ignore raw: 20 pixels to the right gives 2 either way.
    /// </summary>
    internal float Axis(string name, bool raw) => name switch
    {
        "Horizontal" => raw ? RawAxis(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow) : horizontal,
        "Vertical" => raw ? RawAxis(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow) : vertical,
        "Mouse X" => mouseDelta.X * 0.1f,
        "Mouse Y" => mouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => scroll.Y * 0.1f,
        _ => throw new ArgumentException($"input axis \"{name}\" is not set up"),
    };

    /// <summary>
    /// The three mouse codes follow the feed's buttons, not its key set.
    /// </summary>
    internal bool Key(KeyCode k) => k switch
    {
        KeyCode.Mouse0 => buttonHeld[0],
        KeyCode.Mouse1 => buttonHeld[1],
        KeyCode.Mouse2 => buttonHeld[2],
        _ => held.Contains(k),
    };

    internal bool KeyDown(KeyCode k) => k switch
    {
        KeyCode.Mouse0 => buttonDown[0],
        KeyCode.Mouse1 => buttonDown[1],
        KeyCode.Mouse2 => buttonDown[2],
        _ => down.Contains(k),
    };

    internal bool KeyUp(KeyCode k) => k switch
    {
        KeyCode.Mouse0 => buttonUp[0],
        KeyCode.Mouse1 => buttonUp[1],
        KeyCode.Mouse2 => buttonUp[2],
        _ => up.Contains(k),
    };

    /// <summary>
    /// The cast turns a negative index into a huge one, so one test rejects both ends and gives
    /// false.
    /// </summary>
    internal bool Button(int b) => (uint)b < 3 && buttonHeld[b];
    internal bool ButtonDown(int b) => (uint)b < 3 && buttonDown[b];
    internal bool ButtonUp(int b) => (uint)b < 3 && buttonUp[b];
    internal bool AnyKey => held.Count > 0 || buttonHeld[0] || buttonHeld[1] || buttonHeld[2];
    internal bool AnyKeyDown => down.Count > 0 || buttonDown[0] || buttonDown[1] || buttonDown[2];

    /// <summary>
    /// Clears only the ramps: a key still held reads 1 raw at once and climbs again from 0 at the
    /// next step.
    /// </summary>
    internal void ResetAxes()
    {
        horizontal = 0;
        vertical = 0;
    }
}
