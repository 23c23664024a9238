/*
 * Lets a component subscribe to the event hub without withdrawing the callback by hand. The
 * overloads differ only in the kind of key and the shape of the callback: each gets a listener
 * component from ListenerOf and passes the callback to its SetListener, which registers it at
 * once. That listener holds one callback, so a second call on the same scene object with the same
 * untilDisable replaces the first, even under another key.
 */
using Tankfront.Core;

namespace Orvane.Common;

/// <summary>
/// Registers a hub callback for as long as a component's scene object is switched on
/// (<c>untilDisable</c>) or exists.
/// </summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component component, EventKey key, Action<object?> action, bool untilDisable) =>
        ListenerOf(component, untilDisable).SetListener(key, action);

    public static void RegisterListener(this Component component, EventKey key, Action action, bool untilDisable) =>
        ListenerOf(component, untilDisable).SetListener(key, action);

    public static void RegisterListener(this Component component, int key, Action<object?> action, bool untilDisable) =>
        ListenerOf(component, untilDisable).SetListener(key, action);

    public static void RegisterListener(this Component component, int key, Action action, bool untilDisable) =>
        ListenerOf(component, untilDisable).SetListener(key, action);

    public static void RegisterListener(this Component component, string key, Action<object?> action, bool untilDisable) =>
        ListenerOf(component, untilDisable).SetListener(key, action);

    public static void RegisterListener(this Component component, string key, Action action, bool untilDisable) =>
        ListenerOf(component, untilDisable).SetListener(key, action);

    public static void RegisterListener<M>(this Component component, Action<M?> action, bool untilDisable) where M : EventParams =>
        ListenerOf(component, untilDisable).SetListener(action);

    /// <summary>
    /// M appears in no parameter, so the caller must name it; it is the payload type that serves as
    /// the key.
    /// </summary>
    public static void RegisterListener<M>(this Component component, Action action, bool untilDisable) where M : EventParams =>
        ListenerOf(component, untilDisable).SetListener<M>(action);

    /// <summary>
    /// Reuses the object's listener of the wanted lifetime or adds one. The two kinds are separate
    /// components, so one object can hold one registration of each.
    /// </summary>
    static EventListenerBase ListenerOf(Component component, bool untilDisable)
    {
        var go = component.gameObject;
        if (untilDisable)
            return go.TryGetComponent<EvenDisableListener>(out var d) ? d : go.AddComponent<EvenDisableListener>();
        return go.TryGetComponent<EventDestroyListener>(out var x) ? x : go.AddComponent<EventDestroyListener>();
    }
}
