/*
 * Passes Raylib's polled input state to the engine's input feed. Register puts Poll on the list of
 * passes that run before a frame, and Poll writes keys, buttons, pointer, wheel and text to
 * Input.Feed in that order. The key table is built once when the class is initialised. The
 * character buffer is shared by successive polls, so Poll must not run on two threads at once.
 */
using System.Numerics;
using Raylib_cs;
using Tankfront.Engine.Inputs;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Copies the keyboard, mouse, wheel and typed characters into the engine's input feed before each
/// frame. Screen positions turn from Raylib's top-left origin into the engine's bottom-left one.
/// </summary>
internal static class InputPass
{
    static readonly (KeyCode engine, KeyboardKey raylib)[] keys = BuildKeys();
    /// <summary>
    /// Reused by each poll; its 32 slots also cap the characters one frame can deliver, control
    /// characters included.
    /// </summary>
    static readonly char[] typed = new char[32];

    internal static void Register() => BackendPasses.BeforeFrame.Add(Poll);

    static void Poll()
    {
        if (!EngineContext.HasCurrent) return;
        var feed = Input.Feed;
        // Sends the held state rather than press events, so a released key reaches the feed as
        // false on the next poll.
        for (int i = 0; i < keys.Length; i++) feed.SetKey(keys[i].engine, Raylib.IsKeyDown(keys[i].raylib));
        feed.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        feed.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        feed.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        Vector2 m = Raylib.GetMousePosition();
        // In a window 720 pixels high, a pointer 100 pixels below the top becomes y = 620.
        feed.SetMousePosition(new Vector2(m.X, Raylib.GetScreenHeight() - m.Y));
        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) feed.AddScroll(wheel);

        int n = 0;
        // Each call takes one character off Raylib's queue, and 0 means the queue is empty.
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (n == typed.Length) break;
            // A code point from 0x10000 up does not fit one char, so it is skipped, as is a
            // surrogate value.
            if (c < 0x10000 && !char.IsSurrogate((char)c)) typed[n++] = (char)c;
        }
        // Keys that edit text arrive as control characters, the way the engine's text input expects.
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Add('\b', ref n);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) Add('\n', ref n);
        if (n > 0) feed.Type(new string(typed, 0, n));
    }

    static void Add(char c, ref int n)
    {
        if (n < typed.Length) typed[n++] = c;
    }

    static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // The offsets rely on both enums numbering these runs consecutively: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.BackQuote, KeyboardKey.Grave), (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
        ]);
        return list.ToArray();
    }
}
