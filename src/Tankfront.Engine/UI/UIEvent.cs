using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// A list of run-time listeners, called in the order they were added. A listener is removed by the
/// same delegate that added it. Copies of an object start with no listeners.
/// </summary>
public class UIEvent
{
    [NonSerialized] readonly List<Action> listeners = new();
    [NonSerialized] Action[] snapshot = [];
    [NonSerialized] bool changed;

    public int listenerCount => listeners.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
        changed = true;
    }

    public void RemoveListener(Action call)
    {
        if (listeners.Remove(call)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Calls the listeners present when the call began; ones added or removed meanwhile take effect next time.</summary>
    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        var calls = snapshot;
        for (int i = 0; i < calls.Length; i++) calls[i]();
    }
}
