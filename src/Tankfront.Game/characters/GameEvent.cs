namespace Tankfront.Characters;

/// <summary>
/// The callbacks of one component event. A callback is identified by its target and method, so
/// registering the same one twice keeps a single entry and the same method withdraws it. Callers
/// dispatch over <see cref="Items"/>: the array is replaced, never changed, when the set changes, so
/// a callback added or removed while the event runs takes effect from the next dispatch.
/// </summary>
public sealed class GameEvent<T> where T : Delegate
{
    T[] items = [];

    public int Count => items.Length;

    /// <summary>The registered callbacks in registration order; do not write to it.</summary>
    public T[] Items => items;

    public void Add(T? callback)
    {
        if (callback is null || IndexOf(callback) >= 0) return;
        var next = new T[items.Length + 1];
        Array.Copy(items, next, items.Length);
        next[^1] = callback;
        items = next;
    }

    public bool Remove(T? callback)
    {
        if (callback is null) return false;
        int i = IndexOf(callback);
        if (i < 0) return false;
        if (items.Length == 1)
        {
            items = [];
            return true;
        }
        var next = new T[items.Length - 1];
        Array.Copy(items, 0, next, 0, i);
        Array.Copy(items, i + 1, next, i, items.Length - i - 1);
        items = next;
        return true;
    }

    public void Clear() => items = [];

    int IndexOf(T callback)
    {
        for (int i = 0; i < items.Length; i++)
            if (Same(items[i], callback)) return i;
        return -1;
    }

    static bool Same(Delegate a, Delegate b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a.HasSingleTarget && b.HasSingleTarget)
            return ReferenceEquals(a.Target, b.Target) && a.Method.Equals(b.Method);
        return a.Equals(b);
    }
}
