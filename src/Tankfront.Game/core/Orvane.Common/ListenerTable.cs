namespace Orvane.Common;

/// <summary>
/// The callbacks of one key, in registration order; a new registration fills the slot most
/// recently freed. The table may change while it is being dispatched: a callback removed during
/// a dispatch is not called by it, one added during a dispatch waits for the next one.
/// </summary>
sealed class ListenerTable<V>
{
    struct Slot
    {
        public Action<V>? callback;
        public int stamp;
    }

    readonly Dictionary<Delegate, int> index = new(CallbackIdentity.Comparer);
    readonly Stack<int> freed = new();
    Slot[] slots = new Slot[4];
    int used;
    int stamp;

    public int Count => index.Count;

    /// <summary>Registers <paramref name="callback"/> under the identity of <paramref name="identity"/>; an existing registration is replaced in place.</summary>
    public void Add(Delegate identity, Action<V> callback)
    {
        if (index.TryGetValue(identity, out int existing))
        {
            slots[existing].callback = callback;
            return;
        }
        int i;
        if (freed.Count > 0) i = freed.Pop();
        else
        {
            if (used == slots.Length) Array.Resize(ref slots, used * 2);
            i = used++;
        }
        slots[i] = new Slot { callback = callback, stamp = ++stamp };
        index[identity] = i;
    }

    public bool Remove(Delegate identity)
    {
        if (!index.Remove(identity, out int i)) return false;
        slots[i] = default;
        freed.Push(i);
        return true;
    }

    public void Clear()
    {
        index.Clear();
        freed.Clear();
        Array.Clear(slots, 0, used);
        used = 0;
    }

    /// <summary>Calls every callback with the value; a failure of one stops the walk and reaches the caller.</summary>
    public void Dispatch(V value)
    {
        int limit = stamp;
        int end = used;
        for (int i = 0; i < end && i < used; i++)
        {
            var slot = slots[i];
            if (slot.callback is not null && slot.stamp <= limit) slot.callback(value);
        }
    }
}
