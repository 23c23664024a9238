using Tankfront.Engine.Inputs;

namespace Tankfront.Dev;

/// <summary>
/// A pointer driven by a developer scene's script instead of the mouse. It writes the input feed at
/// the start of each frame's input step, after the window's device poll, so the real event system
/// sees it as a player's pointer.
/// </summary>
public sealed class ScriptedPointer : IEngineSystem
{
    Vector2 position = new(-100, -100);
    bool held;
    Vector2 scroll;
    bool active;

    public static ScriptedPointer Current => EngineContext.Current.GetSystem<ScriptedPointer>();

    public void Attach(EngineContext context) => context.AddPhase(FramePhase.Input, Apply, order: 50);

    public void MoveTo(Vector2 at)
    {
        active = true;
        position = at;
    }

    public void Down(Vector2 at)
    {
        MoveTo(at);
        held = true;
    }

    public void Up() => held = false;

    public void Scroll(Vector2 at, Vector2 delta)
    {
        MoveTo(at);
        scroll += delta;
    }

    void Apply()
    {
        if (!active) return;
        var feed = Input.Feed;
        feed.SetMousePosition(position);
        feed.SetMouseButton(0, held);
        if (scroll != Vector2.Zero) feed.AddScroll(scroll);
        scroll = Vector2.Zero;
    }
}
