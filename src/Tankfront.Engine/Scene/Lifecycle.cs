/*
 * Turns changes of activation, enabling and destruction into hook calls on behaviours, a parent's
 * before its children's. ActiveStateChanged compares the state before and after a change and picks
 * Activate or Deactivate. Both walk a pooled copy of the components, then one of the children, and
 * look at the live object again at each step because a hook may have changed it. Flags such as
 * enableCalled and destroyed are updated before the hook they belong to, so a hook that re-enters
 * this code does not run twice. Guard logs an exception from a hook and lets the walk go on.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Scene;

/// <summary>Awake / OnEnable / OnDisable / OnDestroy, driven by activation, enabling and destruction.</summary>
internal static class Lifecycle
{
    // Hooks can switch, destroy or re-parent anything, so walks go over copies; the copies are
    // pooled (a stack, since walks nest through hooks) to keep steady frames free of garbage.
    [ThreadStatic] static Stack<List<Component>>? componentLists;
    /// <summary>
    /// A ThreadStatic initializer would run for one thread only, so each thread makes its stack on
    /// first use.
    /// </summary>
    [ThreadStatic] static Stack<List<Transform>>? childLists;

    /// <summary>The object has just become active in the hierarchy: wake and enable its subtree.</summary>
    public static void Activate(GameObject go)
    {
        if (go.isTemplate || go.destroyRequested || !go.activeSelfFlag) return;
        var list = Snapshot(go);
        for (int i = 0; i < list.Count; i++)
        {
            if (!go.activeInHierarchy || go.destroyRequested) break;
            if (list[i].gameObject == go) Activate(list[i]);
        }
        Return(list);
        // Copied after the component hooks, so children added by an Awake are included. A child
        // already woken by then gets no second hook, since awakened and enableCalled are set.
        var children = Children(go);
        for (int i = 0; i < children.Count; i++)
        {
            if (!go.activeInHierarchy) break;
            if (children[i].parentTransform == go.transform) Activate(children[i].gameObject);
        }
        Return(children);
    }

    /// <summary>
    /// Awake runs even on a behaviour that is not enabled; only OnEnable and the queued start wait
    /// for enabled.
    /// </summary>
    public static void Activate(Component c)
    {
        if (c is not Behaviour b || b.destroyRequested) return;
        var ctx = EngineContext.Current;
        if (!b.awakened)
        {
            b.awakened = true;
            b.hooks = HookTable.For(b.GetType());
            ctx.Track(b);
            Guard(b, static x => x.Awake(), "Awake");
            // Awake may have destroyed the behaviour or switched its object off, and then OnEnable
            // must not follow.
            if (b.destroyRequested || !b.gameObject.activeInHierarchy) return;
        }
        if (b.enabled && !b.enableCalled) Enable(b);
    }

    public static void Enable(Behaviour b)
    {
        if (b.enableCalled) return;
        b.enableCalled = true;
        if (!b.started && !b.startQueued)
        {
            // Queued once in the behaviour's life, and before OnEnable, so behaviours enabled from
            // inside that hook queue up behind this one.
            b.startQueued = true;
            EngineContext.Current.pendingStarts.Add(b);
        }
        Guard(b, static x => x.OnEnable(), "OnEnable");
    }

    /// <summary>
    /// Does nothing unless Enable came first, which keeps OnEnable and OnDisable in pairs.
    /// </summary>
    public static void Disable(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        Guard(b, static x => x.OnDisable(), "OnDisable");
        EngineContext.Current.pauses.OwnerStopped(b);
    }

    /// <summary>The object has just stopped being active in the hierarchy (or is about to become a template: <paramref name="always"/>).</summary>
    public static void Deactivate(GameObject go, bool always = false)
    {
        if (go.isTemplate) return;
        var list = Snapshot(go);
        for (int i = 0; i < list.Count; i++)
        {
            // Switched back on from an OnDisable: that activation has already re-enabled the rest.
            if (!always && go.activeInHierarchy) break;
            if (list[i] is not Behaviour b) continue;
            Disable(b);
            // Outside Disable on purpose of order: Disable returns early for a behaviour that was
            // not enabled, yet its routines must stop too.
            EngineContext.Current.routines.StopAll(b);
        }
        Return(list);
        var children = Children(go);
        for (int i = 0; i < children.Count; i++)
        {
            if (!always && go.activeInHierarchy) break;
            var child = children[i];
            // A child switched off by its own flag was already inactive, so its subtree has
            // nothing to disable.
            if (child.parentTransform == go.transform && child.gameObject.activeSelfFlag) Deactivate(child.gameObject, always);
        }
        Return(children);
    }

    /// <summary>
    /// The caller reads wasActive before making its change. Switching on a child under an inactive
    /// parent gives false before and after, so no hook runs.
    /// </summary>
    public static void ActiveStateChanged(GameObject go, bool wasActive)
    {
        if (go.isTemplate || go.destroyRequested) return;
        bool now = go.activeInHierarchy;
        if (now == wasActive) return;
        if (now) Activate(go);
        else Deactivate(go);
    }

    /// <summary>Runs OnDisable and OnDestroy on every behaviour of the subtree, children after their parent.</summary>
    public static void Destroy(GameObject go)
    {
        if (go.destroyed) return;
        go.destroyed = true;
        go.destroyRequested = true;
        var list = Snapshot(go);
        // No detaching here: components stay listed on the object while the OnDestroy hooks run,
        // and the list is cleared in one go at the end.
        for (int i = 0; i < list.Count; i++) DestroyComponent(list[i], detach: false);
        Return(list);
        var children = Children(go);
        for (int i = children.Count - 1; i >= 0; i--) Destroy(children[i].gameObject);
        Return(children);
        go.components.Clear();
    }

    public static void DestroyComponent(Component c, bool detach)
    {
        c.destroyRequested = true;
        if (c.destroyed) return;
        c.destroyed = true;
        if (c is Behaviour b)
        {
            // Cleared first: an OnDestroy that destroys its own object again must not run twice.
            bool wasAwake = b.awakened;
            b.awakened = false;
            if (!c.gameObject.isTemplate)
            {
                Disable(b);
                EngineContext.Current.routines.StopAll(b);
                // OnDestroy is owed only to a behaviour whose Awake was called.
                if (wasAwake) Guard(b, static x => x.OnDestroy(), "OnDestroy");
            }
        }
        // Runs for templates and for components that are not behaviours as well.
        if (c is IDestroyHook hook) hook.OnComponentDestroyed();
        if (detach) c.gameObject.components.Remove(c);
    }

    /// <summary>
    /// Marks the whole subtree, because the walks test the flag on each object and not on its
    /// ancestors. It runs no hooks; SetParent does that around this call.
    /// </summary>
    public static void SetTemplate(GameObject go, bool template)
    {
        go.isTemplate = template;
        if (template) EngineContext.Current.Unregister(go);
        else EngineContext.Current.RegisterNew(go);
        foreach (var child in go.transform.children) SetTemplate(child.gameObject, template);
    }

    static void Guard(Behaviour b, Action<Behaviour> hook, string what)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Debug.LogError($"{what} of {b.GetType().Name} on {b.gameObject.name} failed: {e}");
        }
    }

    static List<Component> Snapshot(GameObject go)
    {
        var pool = componentLists ??= new Stack<List<Component>>();
        var list = pool.Count > 0 ? pool.Pop() : new List<Component>();
        var src = go.components;
        for (int i = 0; i < src.Count; i++) list.Add(src[i]);
        return list;
    }

    static void Return(List<Component> list)
    {
        // Emptied before pooling: Snapshot only appends, and a pooled list should not keep
        // destroyed components in memory.
        list.Clear();
        componentLists!.Push(list);
    }

    static List<Transform> Children(GameObject go)
    {
        var pool = childLists ??= new Stack<List<Transform>>();
        var list = pool.Count > 0 ? pool.Pop() : new List<Transform>();
        var src = go.transform.children;
        for (int i = 0; i < src.Count; i++) list.Add(src[i]);
        return list;
    }

    static void Return(List<Transform> list)
    {
        list.Clear();
        childLists!.Push(list);
    }
}
