namespace Tankfront.Core;

/// <summary>
/// The popup stack of a scene: opens frames from their templates, keeps the open ones newest on
/// top, hides the one below a full-screen frame and brings it back when the frame above closes.
/// </summary>
public class StackUI : Behaviour, IFrameListener
{
    static readonly ContextLocal<StackUI> instance = new();

    // Not owned: the frames are scene objects under this object. A list so that a frame closed
    // from below the top can be taken out where it sits.
    [NonSerialized] readonly List<IFrame> frames = new();

    /// <summary>The stack of the loaded scene, found on first use and again once the cached one is gone; null when the scene has none.</summary>
    public static StackUI? Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept;
            kept = FindObjectOfType<StackUI>();
            instance.Value = kept;
            return kept.IsAlive() ? kept : null;
        }
    }

    /// <summary>The open frames, the top last.</summary>
    public IReadOnlyList<IFrame> GetFrames() => frames;

    public IFrame? Current => frames.Count > 0 ? frames[^1] : null;

    public void Show(MonoFrame frame, object? data, bool dismissCurrent, bool pauseCurrent)
    {
        var current = Current;
        if (dismissCurrent && current is not null)
        {
            frames.RemoveAt(frames.Count - 1);
            current.Listener = null;
            current.Dismiss();
        }
        else if (current is not null && pauseCurrent)
        {
            current.Pause();
        }
        frames.Add(frame);
        frame.Listener = this;
        frame.Show(data);
    }

    public void Show<T>(object? data, bool dismissCurrent, bool pauseCurrent) where T : MonoFrame =>
        Show<T>(out _, data, dismissCurrent, pauseCurrent);

    public void Show<T>(out T? frame, object? data, bool dismissCurrent, bool pauseCurrent) where T : MonoFrame
    {
        frame = null;
        var resources = PopupResources.Instance;
        var template = resources.Alive()?.GetPopup<T>();
        if (!template.IsAlive())
        {
            Debug.LogError(string.Format("{0}/{1}", typeof(T).Name, typeof(T).Name) + " not found!");
            return;
        }
        var go = Instantiate(template, transform);
        frame = go.GetComponent<T>();
        if (!frame.IsAlive())
        {
            Debug.LogError($"{typeof(T).Name}: its template carries no {typeof(T).Name}");
            Destroy(go);
            return;
        }
        Show(frame, data, dismissCurrent, pauseCurrent);
    }

    public void Pop() => Current?.Dismiss();

    /// <summary>Closes every frame, top first; none is resumed.</summary>
    public void DismissAllFrames()
    {
        while (frames.Count > 0)
        {
            var top = frames[^1];
            frames.RemoveAt(frames.Count - 1);
            top.Listener = null;
            top.Dismiss();
        }
    }

    public void OnShown(MonoFrame frame) { }
    public void OnPaused(MonoFrame frame) { }
    public void OnResumed(MonoFrame frame) { }

    public void OnDismissed(MonoFrame frame)
    {
        frame.Listener = null;
        bool wasTop = frames.Count > 0 && ReferenceEquals(frames[^1], frame);
        if (wasTop)
        {
            frames.RemoveAt(frames.Count - 1);
        }
        else
        {
            // A frame closed from below the top leaves the stack too; a stale entry would later be
            // "resumed" after its object is gone. The top did not change, so nothing is resumed.
            int at = frames.LastIndexOf(frame);
            if (at >= 0) frames.RemoveAt(at);
            return;
        }
        Current?.Resume();
    }
}
