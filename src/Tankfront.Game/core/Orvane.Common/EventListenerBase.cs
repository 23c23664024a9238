using Tankfront.Core;

namespace Orvane.Common;

/// <summary>
/// Ties one hub registration to a scene object's life. Setting a new callback withdraws the one
/// held before, so the earlier registration never lingers in the hub.
/// </summary>
public class EventListenerBase : Behaviour
{
    /// <summary>Given true it registers the held callback with the hub, given false it withdraws it.</summary>
    [NonSerialized] public Action<bool>? listener;

    static EventDispatcher Hub => EventDispatcher.Instance;

    public void SetListener(EventKey key, Action<object?> action) =>
        Hold(on => { if (on) Hub.AddListener(key, action, false); else Hub.RemoveListener(key, action, false); });

    public void SetListener(EventKey key, Action action) =>
        Hold(on => { if (on) Hub.AddListener(key, action, false); else Hub.RemoveListener(key, action, false); });

    public void SetListener(int key, Action<object?> action) =>
        Hold(on => { if (on) Hub.AddListener(key, action, false); else Hub.RemoveListener(key, action, false); });

    public void SetListener(int key, Action action) =>
        Hold(on => { if (on) Hub.AddListener(key, action, false); else Hub.RemoveListener(key, action, false); });

    public void SetListener(string key, Action<object?> action) =>
        Hold(on => { if (on) Hub.AddListener(key, action, false); else Hub.RemoveListener(key, action, false); });

    public void SetListener(string key, Action action) =>
        Hold(on => { if (on) Hub.AddListener(key, action, false); else Hub.RemoveListener(key, action, false); });

    public void SetListener<M>(Action<M?> action) where M : EventParams =>
        Hold(on => { if (on) Hub.AddListener(action, false); else Hub.RemoveListener(action, false); });

    public void SetListener<M>(Action action) where M : EventParams =>
        Hold(on => { if (on) Hub.AddListener<M>(action, false); else Hub.RemoveListener<M>(action, false); });

    void Hold(Action<bool> next)
    {
        listener?.Invoke(false);
        listener = next;
        listener(true);
    }
}
