/*
 * Delivers one UI event to the live components of a GameObject that implement a given handler
 * interface. Execute gathers the matching components with Collect, then calls the functor on each.
 * ExecuteHierarchy first picks the object with GetEventHandler, which climbs from the root by
 * CanHandle, and then passes it to Execute. Collect and CanHandle share IsLive, so the search and
 * the delivery agree on which components count. The static delegates are the ready-made functors
 * that link each handler interface to its method.
 */
using Tankfront.Engine.Logging;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Sends a UI event to the handlers on an object, or on the nearest parent that has one.</summary>
public static class ExecuteEvents
{
    // Handlers may send another event of the same type while one is being sent: lists are rented.
    static class Scratch<T>
    {
        /// <summary>
        /// Starts null on each thread, as an initialiser on a ThreadStatic field would run for one
        /// thread only; Rent and Return therefore both create the stack on demand.
        /// </summary>
        [ThreadStatic] static Stack<List<T>>? pool;

        public static List<T> Rent() => (pool ??= new Stack<List<T>>()).TryPop(out var l) ? l : new List<T>(4);

        public static void Return(List<T> list)
        {
            // Cleared before pooling, so the next Rent gets an empty list and the pool keeps no
            // components referenced.
            list.Clear();
            (pool ??= new Stack<List<T>>()).Push(list);
        }
    }

    public static readonly Action<IPointerEnterHandler, PointerEventData> pointerEnterHandler = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> pointerExitHandler = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IPointerDownHandler, PointerEventData> pointerDownHandler = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> pointerUpHandler = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> pointerClickHandler = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> initializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDragHandler = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> dragHandler = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> endDragHandler = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> scrollHandler = static (h, e) => h.OnScroll(e);
    public static readonly Action<ISelectHandler, BaseEventData> selectHandler = static (h, e) => h.OnSelect(e);
    public static readonly Action<IDeselectHandler, BaseEventData> deselectHandler = static (h, e) => h.OnDeselect(e);

    /// <summary>Calls every enabled handler of type T on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T, TData>(GameObject? target, TData data, Action<T, TData> functor)
        where T : class, IEventSystemHandler where TData : BaseEventData
    {
        if (!target.IsAlive()) return false;
        var handlers = Scratch<T>.Rent();
        // The matches are copied before any call, so a handler that adds or removes components
        // does not disturb the loop below.
        Collect(target!, handlers);
        bool any = handlers.Count > 0;
        for (int i = 0; i < handlers.Count; i++)
        {
            // Each call has its own try, so one failing handler is logged, the rest still run and
            // the list still goes back to the pool.
            try
            {
                functor(handlers[i], data);
            }
            catch (Exception e)
            {
                Debug.LogError($"{typeof(T).Name} on {target!.name} failed: {e}");
            }
        }
        Scratch<T>.Return(handlers);
        // Tells whether handlers were found, not whether they succeeded: a single handler that
        // throws still gives true.
        return any;
    }

    /// <summary>Sends to the nearest object from <paramref name="root"/> upward that handles T; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? root, TData data, Action<T, TData> functor)
        where T : class, IEventSystemHandler where TData : BaseEventData
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        // Only this one object receives the event; its parents are not tried afterwards, whatever
        // the handlers do.
        Execute(handler, data, functor);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="root"/> upward with an enabled handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (!root.IsAlive()) return null;
        for (var t = root!.transform; t is not null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && IsLive(comps[i])) return true;
        return false;
    }

    static void Collect<T>(GameObject go, List<T> list) where T : class
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && IsLive(comps[i])) list.Add(t);
    }

    /// <summary>
    /// A Behaviour must also be active and enabled; other components have no such switch and count
    /// until their destruction is requested.
    /// </summary>
    static bool IsLive(Component c) => !c.destroyRequested && (c is not Behaviour b || b.isActiveAndEnabled);
}
