using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Scene;

/// <summary>Awake / OnEnable / OnDisable / OnDestroy, driven by activation, enabling and destruction.</summary>
internal static class Lifecycle
{
    [ThreadStatic] static List<Component>? scratch;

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
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!go.activeInHierarchy) break;
            Activate(children[i].gameObject);
        }
    }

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
            b.startQueued = true;
            EngineContext.Current.pendingStarts.Add(b);
        }
        Guard(b, static x => x.OnEnable(), "OnEnable");
    }

    public static void Disable(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        Guard(b, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>The object has just stopped being active in the hierarchy.</summary>
    public static void Deactivate(GameObject go)
    {
        if (go.isTemplate) return;
        var list = Snapshot(go);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b) continue;
            Disable(b);
            EngineContext.Current.routines.StopAll(b);
        }
        Return(list);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelfFlag) Deactivate(children[i].gameObject);
    }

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
        var list = Snapshot(go);
        for (int i = 0; i < list.Count; i++) DestroyComponent(list[i], detach: false);
        Return(list);
        var children = go.transform.children;
        for (int i = children.Count - 1; i >= 0; i--) Destroy(children[i].gameObject);
        go.components.Clear();
    }

    public static void DestroyComponent(Component c, bool detach)
    {
        c.destroyRequested = true;
        if (c is Behaviour b)
        {
            if (!c.gameObject.isTemplate)
            {
                Disable(b);
                EngineContext.Current.routines.StopAll(b);
                if (b.awakened) Guard(b, static x => x.OnDestroy(), "OnDestroy");
            }
            b.awakened = false;
        }
        if (c is IDestroyHook hook) hook.OnComponentDestroyed();
        if (detach) c.gameObject.components.Remove(c);
    }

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
        var list = scratch ?? new List<Component>();
        scratch = null;
        list.Clear();
        list.AddRange(go.components);
        return list;
    }

    static void Return(List<Component> list)
    {
        list.Clear();
        scratch ??= list;
    }
}
