
namespace Orvane.Common;

/// <summary>One keyed store of event registrations, shared by the whole process.</summary>
public abstract class EventObserver<T, K, V> where T : EventObserver<T, K, V>, new() where K : notnull
{
    static T? instance;

    public static T Instance => instance ??= new T();

    readonly Dictionary<K, ListenerTable<V>> observerDictionary = new();

    /// <summary>
    /// Registers <paramref name="callback"/> for <paramref name="key"/>, identified by <paramref name="identity"/>
    /// (the caller's own callback, so the same one can withdraw it later).
    /// </summary>
    public void AddListener(K key, Delegate identity, Action<V> callback)
    {
        ArgumentNullException.ThrowIfNull(identity);
        if (!observerDictionary.TryGetValue(key, out var table))
        {
            table = new ListenerTable<V>();
            observerDictionary.Add(key, table);
        }
        table.Add(identity, callback);
    }

    public void RemoveListener(K key, Delegate identity)
    {
        if (identity is not null && observerDictionary.TryGetValue(key, out var table)) table.Remove(identity);
    }

    /// <summary>Drops every registration of the key.</summary>
    public void RemoveListener(K key)
    {
        if (!observerDictionary.Remove(key, out var table)) return;
        // A dispatch of this key may be walking the table right now: it must stop calling.
        table.Clear();
    }

    public void Dispatch(K key, V value, bool showDebugLog)
    {
        if (observerDictionary.TryGetValue(key, out var table))
        {
            table.Dispatch(value);
            return;
        }
        if (showDebugLog)
            Debug.Log(string.Format("[EventDispatcher{2}] No dispatch to send: (key:{0}, action:{1})", key, value, typeof(K).Name));
    }

    /// <summary>Number of registrations of the key (0 when it has no table).</summary>
    public int ListenerCount(K key) => observerDictionary.TryGetValue(key, out var table) ? table.Count : 0;
}
