namespace Tankfront.Core;

/// <summary>The popup stack of a scene: opens frames and keeps the open ones, newest on top.</summary>
public class StackUI : Behaviour
{
    static StackUI? instance;

    [NonSerialized] readonly Stack<MonoFrame> frames = new();

    /// <summary>The stack of the loaded scene, found on first use and again once the cached one is gone; null when the scene has none.</summary>
    public static StackUI? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = FindObjectOfType<StackUI>();
            return instance.IsAlive() ? instance : null;
        }
    }

    public Stack<MonoFrame> GetFrames() => frames;

    public MonoFrame? Current => frames.Count > 0 ? frames.Peek() : null;

    /// <summary>Opens a frame of type T on top of the stack.</summary>
    public void Show<T>(object? data, bool dismissCurrent, bool pauseCurrent) where T : MonoFrame, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(transform, false);
        var frame = go.AddComponent<T>();
        frames.Push(frame);
        frame.Show(data);
    }
}
