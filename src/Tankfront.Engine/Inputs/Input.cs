/*
 * Answers from the InputSystem of the current engine context, so asking for keys, buttons or the
 * pointer without a context throws. Those answers change once a frame, when the system's step
 * reads the feed in the Input phase; what is written to Feed shows only after the next such step.
 * multiTouchEnabled is stored here instead and carries over from one context to the next.
 */
using System.Numerics;

namespace Tankfront.Engine.Inputs;

/// <summary>This frame's input. Positions are screen pixels from the bottom-left corner.</summary>
public static class Input
{
    static InputSystem S => InputSystem.Current;

    public static Vector3 mousePosition => new(S.mousePosition, 0);
    public static Vector2 mouseScrollDelta => S.scroll;
    public static string inputString => S.typed;
    public static bool anyKey => S.AnyKey;
    public static bool anyKeyDown => S.AnyKeyDown;
    public static bool mousePresent => true;
    public static bool multiTouchEnabled { get; set; }

    /// <summary>
    /// Stays 1 through the frame of release so the Ended phase can be read: released in frame 13,
    /// it drops to 0 in frame 14.
    /// </summary>
    public static int touchCount => S.hasTouch ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || !S.hasTouch) throw new ArgumentOutOfRangeException(nameof(index), "no such touch");
        return S.touch;
    }

    public static Touch[] touches => S.hasTouch ? [S.touch] : [];

    public static bool GetMouseButton(int button) => S.Button(button);
    public static bool GetMouseButtonDown(int button) => S.ButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.ButtonUp(button);

    public static bool GetKey(KeyCode key) => S.Key(key);
    public static bool GetKeyDown(KeyCode key) => S.KeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.KeyUp(key);

    /// <summary>"Horizontal" and "Vertical" come from WASD and the arrow keys.</summary>
    public static float GetAxis(string axisName) => S.Axis(axisName, raw: false);
    public static float GetAxisRaw(string axisName) => S.Axis(axisName, raw: true);

    public static void ResetInputAxes() => S.ResetAxes();

    /// <summary>The raw feed: the window's device poll and tests write here.</summary>
    public static InputFeed Feed => S.Feed;
}
