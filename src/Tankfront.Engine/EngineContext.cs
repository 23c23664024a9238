using Tankfront.Engine.Logging;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Storage;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine;

/// <summary>The points of the frame at which engine systems run, in frame order.</summary>
public enum FramePhase
{
    Input,
    FixedStep,
    Navigation,
    Tweens,
    Animation,
    Render,
    EndOfFrame,
    SceneLoaded,
    Shutdown,
}

/// <summary>A module that keeps per-context state; created on first use by <see cref="EngineContext.GetSystem{T}"/>.</summary>
public interface IEngineSystem
{
    void Attach(EngineContext context);
}

/// <summary>
/// All engine state of one run: scene objects, clocks, routines and module systems. The window or
/// a test creates one; static facades (Time, Physics, ...) read <see cref="Current"/>.
/// </summary>
public sealed class EngineContext
{
    internal static EngineContext? current;
    static long lastId;

    /// <summary>Unique in the process, never 0; tells the state of one context from a later one's.</summary>
    internal readonly long id = Interlocked.Increment(ref lastId);

    public static EngineContext Current =>
        current ?? throw new InvalidOperationException("no engine context: create one with EngineHost.Create or EngineContext.Create");

    public static bool HasCurrent => current is not null;

    internal readonly List<GameObject> sceneObjects = new();
    internal readonly List<Behaviour> behaviours = new();
    // The behaviours whose type has the hook, in the same order as behaviours: a board of thousands
    // of tiles without an Update costs the frame nothing.
    readonly List<Behaviour> fixedUpdaters = new(), updaters = new(), lateUpdaters = new();
    internal readonly List<Behaviour> pendingStarts = new();
    internal readonly RoutineRunner routines;
    internal readonly MainThreadDispatcher dispatcher = new();
    internal readonly PauseRequests pauses;
    readonly List<(Object obj, double due)> pendingDestroys = new();
    readonly Dictionary<Type, object> systems = new();
    readonly List<(FramePhase phase, int order, Action run)> phaseHooks = new();
    readonly List<Action>[] phaseRuns = new List<Action>[Enum.GetValues<FramePhase>().Length];
    internal int templateBuildDepth;
    readonly List<Behaviour> startScratch = new();

    internal float deltaTime;
    internal float unscaledDeltaTime;
    internal double time;
    internal double unscaledTime;
    internal double fixedTime;
    internal float timeScale = 1f;
    internal float fixedDeltaTime = 0.02f;
    internal float maximumDeltaTime = 1f / 3f;
    internal int frameCount;
    internal bool inFixedStep;
    double fixedAccumulator;

    public string DataRoot { get; }
    public Scenes Scenes { get; }

    EngineContext(string dataRoot)
    {
        DataRoot = dataRoot;
        routines = new RoutineRunner(this);
        pauses = new PauseRequests(this);
        Scenes = new Scenes(this);
        for (int i = 0; i < phaseRuns.Length; i++) phaseRuns[i] = new List<Action>();
    }

    /// <summary>Makes a fresh context current. The previous one, if any, is shut down first.</summary>
    public static EngineContext Create(string dataRoot)
    {
        current?.Shutdown();
        Directory.CreateDirectory(dataRoot);
        current = new EngineContext(dataRoot);
        PreferencesStore.Current = new PreferencesStore(dataRoot);
        return current;
    }

    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        systems[typeof(T)] = created;
        created.Attach(this);
        return created;
    }

    public bool TryGetSystem<T>(out T system) where T : class, IEngineSystem
    {
        if (systems.TryGetValue(typeof(T), out var s))
        {
            system = (T)s;
            return true;
        }
        system = null!;
        return false;
    }

    /// <summary>Runs <paramref name="run"/> at <paramref name="phase"/> every frame; lower order first.</summary>
    public void AddPhase(FramePhase phase, Action run, int order = 0)
    {
        phaseHooks.Add((phase, order, run));
        var list = phaseRuns[(int)phase];
        list.Clear();
        foreach (var h in phaseHooks.Where(h => h.phase == phase).OrderBy(h => h.order)) list.Add(h.run);
    }

    void RunPhase(FramePhase phase)
    {
        var list = phaseRuns[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception e)
            {
                Debug.LogError($"{phase} step failed: {e}");
            }
        }
    }

    /// <summary>One whole frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        // A bad clock reading (negative, NaN, infinite) would poison every clock for the rest of the run.
        if (!(realDelta > 0) || float.IsInfinity(realDelta)) realDelta = 0;
        frameCount++;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        deltaTime = Math.Min(realDelta, maximumDeltaTime) * timeScale;
        time += deltaTime;

        RunPhase(FramePhase.Input);
        FixedSteps();
        RunStarts();
        RunHook(HookMask.Update);
        routines.StepFrame();
        RunPhase(FramePhase.Navigation);
        RunPhase(FramePhase.Tweens);
        dispatcher.Run(unscaledTime);
        RunHook(HookMask.LateUpdate);
        RunPhase(FramePhase.Animation);
        RunPhase(FramePhase.Render);
        routines.StepEndOfFrame();
        ProcessDestroys();
        RunPhase(FramePhase.EndOfFrame);
        // A desktop process can be killed at any time: unsaved preferences go to disk within seconds.
        if (PreferencesStore.HasCurrent) PreferencesStore.Current.Tick((float)unscaledTime);
        Scenes.LoadPendingScene();
    }

    void FixedSteps()
    {
        fixedAccumulator += deltaTime;
        int steps = 0;
        while (fixedAccumulator >= fixedDeltaTime - 1e-7 && steps < 8)
        {
            fixedAccumulator -= fixedDeltaTime;
            fixedTime += fixedDeltaTime;
            inFixedStep = true;
            try
            {
                RunHook(HookMask.FixedUpdate);
                RunPhase(FramePhase.FixedStep);
                routines.StepFixed();
            }
            finally
            {
                inFixedStep = false;
            }
            steps++;
        }
        if (steps == 8 && fixedAccumulator >= fixedDeltaTime)
        {
            // Too far behind to catch up: skip the steps, but keep the fixed clock level with game
            // time so Time.time inside a step never lags behind the frame's.
            double skipped = Math.Floor(fixedAccumulator / fixedDeltaTime);
            fixedTime += skipped * fixedDeltaTime;
            fixedAccumulator -= skipped * fixedDeltaTime;
        }
    }

    void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        startScratch.AddRange(pendingStarts);
        pendingStarts.Clear();
        for (int i = 0; i < startScratch.Count; i++)
        {
            var b = startScratch[i];
            b.startQueued = false;
            if (b.started || !b.IsAlive()) continue;
            if (!b.enableCalled) continue; // queued again when it is next enabled
            b.started = true;
            try
            {
                b.Start();
            }
            catch (Exception e)
            {
                Debug.LogError($"Start of {b.GetType().Name} on {b.gameObject.name} failed: {e}");
            }
        }
        startScratch.Clear();
    }

    void RunHook(HookMask hook)
    {
        var list = hook switch
        {
            HookMask.FixedUpdate => fixedUpdaters,
            HookMask.Update => updaters,
            _ => lateUpdaters,
        };
        int count = list.Count;
        // A scene loaded at once from a hook compacts the list under us.
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var b = list[i];
            if ((b.hooks & hook) == 0 || !b.started || !b.enableCalled || b.destroyRequested) continue;
            try
            {
                switch (hook)
                {
                    case HookMask.Update: b.Update(); break;
                    case HookMask.FixedUpdate: b.FixedUpdate(); break;
                    case HookMask.LateUpdate: b.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogError($"{hook} of {b.GetType().Name} on {b.gameObject.name} failed: {e}");
            }
        }
    }

    internal void Track(Behaviour b)
    {
        behaviours.Add(b);
        if ((b.hooks & HookMask.FixedUpdate) != 0) fixedUpdaters.Add(b);
        if ((b.hooks & HookMask.Update) != 0) updaters.Add(b);
        if ((b.hooks & HookMask.LateUpdate) != 0) lateUpdaters.Add(b);
    }

    internal void RegisterNew(GameObject go)
    {
        if (templateBuildDepth > 0)
        {
            go.isTemplate = true;
            return;
        }
        if (go.registered) return;
        go.registered = true;
        sceneObjects.Add(go);
    }

    internal void Unregister(GameObject go)
    {
        go.registered = false;
        sceneObjects.Remove(go);
    }

    internal void RequestDestroy(Object obj, float delay)
    {
        if (delay <= 0)
        {
            MarkDestroyed(obj);
            pendingDestroys.Add((obj, 0));
        }
        else
        {
            pendingDestroys.Add((obj, time + delay));
        }
    }

    static void MarkDestroyed(Object obj)
    {
        obj.destroyRequested = true;
        if (obj is GameObject go)
        {
            foreach (var c in go.components) c.destroyRequested = true;
            foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
        }
    }

    internal void DestroyNow(Object obj)
    {
        switch (obj)
        {
            case GameObject go:
                if (go.destroyed) return;
                MarkDestroyed(go);
                go.transform.parentTransform?.children.Remove(go.transform);
                go.transform.parentTransform = null;
                Lifecycle.Destroy(go);
                UnregisterTree(go);
                break;
            case Transform t:
                Debug.LogError($"the transform of {t.name} cannot be destroyed; destroy its game object");
                t.destroyRequested = false;
                break;
            case Component c:
                Lifecycle.DestroyComponent(c, detach: true);
                break;
            default:
                obj.destroyRequested = true;
                obj.destroyed = true;
                break;
        }
    }

    void UnregisterTree(GameObject go)
    {
        if (go.registered) Unregister(go);
        go.isTemplate = false;
        foreach (var child in go.transform.children) UnregisterTree(child.gameObject);
    }

    void ProcessDestroys()
    {
        if (pendingDestroys.Count > 0)
        {
            for (int i = 0; i < pendingDestroys.Count; i++)
            {
                var (obj, due) = pendingDestroys[i];
                if (due > time) continue;
                pendingDestroys.RemoveAt(i--);
                DestroyNow(obj);
            }
        }
        CompactBehaviours();
    }

    void CompactBehaviours()
    {
        if (!Compact(behaviours)) return;
        Compact(fixedUpdaters);
        Compact(updaters);
        Compact(lateUpdaters);
    }

    /// <summary>Drops destroyed behaviours, keeping the order; false when there were none.</summary>
    static bool Compact(List<Behaviour> list)
    {
        // Most frames destroy nothing: only read until the first one to drop.
        int w = 0;
        while (w < list.Count && !Gone(list[w])) w++;
        if (w == list.Count) return false;
        for (int r = w + 1; r < list.Count; r++)
        {
            var b = list[r];
            if (!Gone(b)) list[w++] = b;
        }
        list.RemoveRange(w, list.Count - w);
        return true;
    }

    static bool Gone(Behaviour b) => b.destroyRequested && !b.awakened;

    /// <summary>Destroys every scene object not marked to survive scene loads.</summary>
    internal void ClearScene()
    {
        var roots = new List<GameObject>();
        foreach (var go in sceneObjects)
            if (go.transform.parentTransform is null && !go.survivesSceneLoad) roots.Add(go);
        foreach (var go in roots) DestroyNow(go);
        // Only what is really gone: a destroy asked for during the unload (say, of a survivor) still runs.
        pendingDestroys.RemoveAll(p => p.obj.destroyed);
        CompactBehaviours();
        pauses.Clear();
    }

    internal void RaiseSceneLoaded() => RunPhase(FramePhase.SceneLoaded);

    internal void SendToAll(Action<Behaviour> message)
    {
        var snapshot = behaviours.ToArray();
        foreach (var b in snapshot)
        {
            if (!b.isActiveAndEnabled) continue;
            try
            {
                message(b);
            }
            catch (Exception e)
            {
                Debug.LogError($"{b.GetType().Name} failed on an application notice: {e}");
            }
        }
    }

    public void NotifyFocus(bool hasFocus)
    {
        Application.isFocused = hasFocus;
        SendToAll(b => b.OnApplicationFocus(hasFocus));
        FlushPreferences();
    }

    internal static void FlushPreferences()
    {
        if (PreferencesStore.HasCurrent) PreferencesStore.Current.Flush();
    }

    public void NotifyPause(bool paused) => SendToAll(b => b.OnApplicationPause(paused));

    /// <summary>Quit notice, then every object destroyed; the context stops being current.</summary>
    public void Shutdown()
    {
        if (current != this) return;
        SendToAll(b => b.OnApplicationQuit());
        RunPhase(FramePhase.Shutdown);
        foreach (var go in sceneObjects.ToArray())
            if (go.transform.parentTransform is null) DestroyNow(go);
        routines.Clear();
        FlushPreferences();
        PreferencesStore.ClearCurrent();
        current = null;
    }
}
