/*
 * Calls its listeners with a value from an array copy of the list, which Invoke renews only after
 * AddListener, RemoveListener or RemoveAllListeners has set the changed flag.
 */
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>A listener list whose calls carry a value (a new toggle state, slider value, text).</summary>
public class UIEvent<T>
{
    [NonSerialized] readonly List<Action<T>> listeners = new();
    [NonSerialized] Action<T>[] snapshot = [];
    [NonSerialized] bool changed;

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
        changed = true;
    }

    public void RemoveListener(Action<T> call)
    {
        // Removes one matching entry, so a delegate added twice is still called once.
        if (listeners.Remove(call)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        // The local keeps this pass on its own array even if a listener calls Invoke again and
        // snapshot is replaced.
        var calls = snapshot;
        for (int i = 0; i < calls.Length; i++) calls[i](value);
    }
}
