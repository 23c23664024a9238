using Tankfront.Engine.Rendering;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

/// <summary>A fresh engine with one screen canvas and an event system, and helpers to build and poke UI.</summary>
public class UiFixture : IDisposable
{
    protected readonly EngineHost host;
    protected readonly Canvas canvas;
    protected readonly EventSystem events;

    public UiFixture() : this(1080, 1920) { }

    protected UiFixture(int width, int height)
    {
        host = EngineHost.Create();
        Screen.SetSize(width, height);
        var root = new GameObject("Canvas");
        canvas = root.AddComponent<Canvas>();
        events = new GameObject("EventSystem").AddComponent<EventSystem>();
        Input.Feed.SetMousePosition(new Vector2(-100, -100));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A child rectangle placed by its centre in canvas units, anchored at the parent's centre.</summary>
    protected static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    protected static T With<T>(RectTransform rt) where T : Component, new() => rt.gameObject.AddComponent<T>();

    protected void Click(Vector2 at)
    {
        Input.Feed.PointerDown(at);
        host.Step();
        Input.Feed.PointerUp();
        host.Step();
    }

    protected void Press(Vector2 at)
    {
        Input.Feed.PointerDown(at);
        host.Step();
    }

    protected void MoveTo(Vector2 at, int frames = 1)
    {
        Input.Feed.SetMousePosition(at);
        host.Step(frames);
    }

    protected void Release()
    {
        Input.Feed.PointerUp();
        host.Step();
    }

    /// <summary>Press, drag in even steps to <paramref name="to"/>, release.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release();
    }
}
