/*
 * Routes publish and subscribe calls to one of three stores, chosen by the kind of key: integer,
 * string or payload type. The dispatcher holds no registrations itself. AddListener hands the
 * store the caller's own callback, which identifies the registration, together with a one-argument
 * form to invoke. RemoveListener passes only the caller's callback, so it must be given the same
 * target and method that were added.
 */
using Orvane.Common;

namespace Tankfront.Core;

/// <summary>
/// The game's publish/subscribe hub: a sender dispatches a key and one value, and every callback
/// registered for the key is called at once on the sender's stack. A registration is identified by
/// its callback's target and method, so registering twice keeps one and the same callback withdraws it.
/// </summary>
public sealed class EventDispatcher : Singleton<EventDispatcher>
{
    static IntEventObserver Ints => IntEventObserver.Instance;
    static StringEventObserver Strings => StringEventObserver.Instance;
    static ParamsEventObserver Params => ParamsEventObserver.Instance;

    // ---- EventKey: the channel the game uses; it shares the integer store ----

    public void Dispatch(EventKey key, object? value = null) => Ints.Dispatch((int)key, value, false);

    /// <summary>
    /// The cast selects the integer overload. A listener added for a key of value 3 is therefore
    /// also reached by Dispatch(3, ...) and withdrawn by RemoveListener(3, ...), so plain integers
    /// must not collide with EventKey values.
    /// </summary>
    public void AddListener(EventKey key, Action<object?> eventCallback, bool showDebugLog = false) =>
        AddListener((int)key, eventCallback, showDebugLog);

    public void AddListener(EventKey key, Action eventCallback, bool showDebugLog = false) =>
        AddListener((int)key, eventCallback, showDebugLog);

    public void RemoveListener(EventKey key, Action<object?> eventCallback, bool showDebugLog = false) =>
        Ints.RemoveListener((int)key, eventCallback);

    public void RemoveListener(EventKey key, Action eventCallback, bool showDebugLog = false) =>
        Ints.RemoveListener((int)key, eventCallback);

    public void RemoveListener(EventKey key) => Ints.RemoveListener((int)key);

    // ---- integer keys ----

    public void Dispatch(int key, object? value, bool showDebugLog = false) => Ints.Dispatch(key, value, showDebugLog);

    public void AddListener(int key, Action<object?> eventCallback, bool showDebugLog = false)
    {
        // A null is refused at registration; in the overloads that wrap the callback it would
        // otherwise surface only when an event is dispatched.
        ArgumentNullException.ThrowIfNull(eventCallback);
        Ints.AddListener(key, eventCallback, eventCallback);
    }

    public void AddListener(int key, Action eventCallback, bool showDebugLog = false)
    {
        ArgumentNullException.ThrowIfNull(eventCallback);
        // The wrapper discards the value and is a new delegate that the caller never sees. The
        // original callback goes along as the identity, since removal could not match the wrapper.
        Ints.AddListener(key, eventCallback, _ => eventCallback());
    }

    public void RemoveListener(int key, Action<object?> eventCallback, bool showDebugLog = false) => Ints.RemoveListener(key, eventCallback);

    public void RemoveListener(int key, Action eventCallback, bool showDebugLog = false) => Ints.RemoveListener(key, eventCallback);

    public void RemoveListener(int key) => Ints.RemoveListener(key);

    // ---- string keys ----

    public void Dispatch(string key, object? value, bool showDebugLog = false) => Strings.Dispatch(key, value, showDebugLog);

    public void AddListener(string key, Action<object?> eventCallback, bool showDebugLog = false)
    {
        ArgumentNullException.ThrowIfNull(eventCallback);
        Strings.AddListener(key, eventCallback, eventCallback);
    }

    public void AddListener(string key, Action eventCallback, bool showDebugLog = false)
    {
        ArgumentNullException.ThrowIfNull(eventCallback);
        Strings.AddListener(key, eventCallback, _ => eventCallback());
    }

    public void RemoveListener(string key, Action<object?> eventCallback, bool showDebugLog = false) => Strings.RemoveListener(key, eventCallback);

    public void RemoveListener(string key, Action eventCallback, bool showDebugLog = false) => Strings.RemoveListener(key, eventCallback);

    public void RemoveListener(string key) => Strings.RemoveListener(key);

    // ---- keyed by payload type ----

    public void Dispatch<M>() where M : EventParams => Params.Dispatch(typeof(M), null, false);

    /// <summary>
    /// The key is the compile-time type M, not the object's runtime type: a derived payload passed
    /// through a base-typed variable reaches the listeners of the base type.
    /// </summary>
    public void Dispatch<M>(M eventParams) where M : EventParams => Params.Dispatch(typeof(M), eventParams, false);

    public void AddListener<M>(Action<M?> eventCallback, bool showDebugLog = false) where M : EventParams
    {
        ArgumentNullException.ThrowIfNull(eventCallback);
        // The cast yields null when the event came from the Dispatch overload without a payload,
        // so callbacks must accept null.
        Params.AddListener(typeof(M), eventCallback, p => eventCallback(p as M));
    }

    public void AddListener<M>(Action eventCallback, bool showDebugLog = false) where M : EventParams
    {
        ArgumentNullException.ThrowIfNull(eventCallback);
        // Shares the key typeof(M) with the callbacks that take a payload, so one dispatch of M
        // reaches both kinds.
        Params.AddListener(typeof(M), eventCallback, _ => eventCallback());
    }

    public void RemoveListener<M>(Action<M?> eventCallback, bool showDebugLog = false) where M : EventParams =>
        Params.RemoveListener(typeof(M), eventCallback);

    public void RemoveListener<M>(Action eventCallback, bool showDebugLog = false) where M : EventParams =>
        Params.RemoveListener(typeof(M), eventCallback);

    public void RemoveListener<M>() where M : EventParams => Params.RemoveListener(typeof(M));
}
