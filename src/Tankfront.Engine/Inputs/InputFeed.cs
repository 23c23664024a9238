using System.Numerics;

namespace Tankfront.Engine.Inputs;

/// <summary>
/// The raw device state for the coming frame: the window writes it from the devices, a test writes
/// it by hand. It holds until changed. Screen positions are in pixels from the bottom-left corner.
/// </summary>
public sealed class InputFeed
{
    internal readonly HashSet<KeyCode> keys = new();
    internal readonly bool[] buttons = new bool[3];
    internal Vector2 mouse;
    internal Vector2 scroll;
    internal readonly System.Text.StringBuilder typed = new();

    public void SetKey(KeyCode key, bool held)
    {
        if (held) keys.Add(key);
        else keys.Remove(key);
    }

    public void ReleaseAllKeys() => keys.Clear();

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < buttons.Length) buttons[button] = held;
    }

    public void SetMousePosition(Vector2 position) => mouse = position;

    /// <summary>Scroll of this frame only; cleared once the frame has read it.</summary>
    public void AddScroll(Vector2 delta) => scroll += delta;

    public void Type(string text) => typed.Append(text);

    /// <summary>Press at a point: moves the pointer there and holds the left button.</summary>
    public void PointerDown(Vector2 position)
    {
        mouse = position;
        buttons[0] = true;
    }

    public void PointerUp() => buttons[0] = false;
}
