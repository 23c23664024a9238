/*
 * Checks that the engine survives hooks that change the very objects it is walking. A test builds
 * Hooked components with Make, plants an action in one hook, triggers the walk by switching,
 * destroying, loading or stepping, and then looks at the end state, the number of OnDestroy calls
 * or the order in Recorder.Log. ErrorCount adds a check on logged errors. The log is static and is
 * emptied before each test.
 */
namespace Tankfront.Engine.Tests.Scene;

/// <summary>Hooks that switch, destroy or create objects while the engine is walking them.</summary>
public class ReentrancyTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public ReentrancyTests() => Recorder.Log.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>Runs the given action from the chosen hook, once.</summary>
    sealed class Hooked : Behaviour
    {
        public string label = "";
        public Action<Hooked>? onAwake, onEnable, onDisable, onDestroy, onUpdate;
        public int destroyCalls;

        public override void Awake() { Recorder.Log.Add(label + ".Awake"); Run(ref onAwake); }
        public override void OnEnable() { Recorder.Log.Add(label + ".OnEnable"); Run(ref onEnable); }
        public override void Start() => Recorder.Log.Add(label + ".Start");
        public override void OnDisable() { Recorder.Log.Add(label + ".OnDisable"); Run(ref onDisable); }
        public override void OnDestroy() { destroyCalls++; Recorder.Log.Add(label + ".OnDestroy"); Run(ref onDestroy); }
        public override void Update() { Recorder.Log.Add(label + ".Update"); Run(ref onUpdate); }

        /// <summary>
        /// Clears the field before invoking, so a hook that is entered again from within its own
        /// action finds nothing to run. It takes the field by ref because the clearing has to reach
        /// the field itself.
        /// </summary>
        void Run(ref Action<Hooked>? a)
        {
            var once = a;
            a = null;
            once?.Invoke(this);
        }
    }

    static Hooked Make(string name, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        // Set before AddComponent, so an inactive object does not wake here. An active one under
        // active parents does, with an empty label and no actions yet; onAwake therefore works
        // only when the object or a parent is switched off.
        go.SetActive(active);
        var h = go.AddComponent<Hooked>();
        h.label = name;
        return h;
    }

    [Fact]
    public void Destroying_an_object_again_from_its_own_OnDestroy_runs_OnDestroy_once()
    {
        var root = Make("root");
        var child = Make("child", root.transform);
        // Both hooks aim at an object whose destruction is already under way, the child at its
        // parent and the root at itself. Neither request may start a second pass.
        child.onDestroy = h => Object.DestroyImmediate(root.gameObject);
        root.onDestroy = h => Object.DestroyImmediate(h.gameObject);

        Object.Destroy(root.gameObject);
        host.Step();

        Assert.Equal(1, root.destroyCalls);
        Assert.Equal(1, child.destroyCalls);
        Assert.Null(Object.FindObjectOfType<Hooked>());
    }

    [Fact]
    public void DestroyImmediate_of_siblings_from_an_OnDestroy_is_safe()
    {
        var root = Make("root");
        var a = Make("a", root.transform);
        var b = Make("b", root.transform);
        var c = Make("c", root.transform);
        // Whichever order the children are torn down in, a and b are reached twice, by this hook
        // and by the walk over root's children.
        c.onDestroy = _ => { Object.DestroyImmediate(a.gameObject); Object.DestroyImmediate(b.gameObject); };

        Object.DestroyImmediate(root.gameObject);

        Assert.All(new[] { root, a, b, c }, h => Assert.Equal(1, h.destroyCalls));
    }

    [Fact]
    public void A_component_destroyed_twice_releases_its_registrations_once()
    {
        var go = new GameObject("hook");
        var hook = go.AddComponent<CountingHook>();
        // Three routes lead to the same component: a delayed destroy, an immediate one, and the
        // destruction of its owner at the end. The steps between let the delayed one fall due
        // after the component is gone.
        Object.Destroy(hook, 0.1f);
        Object.DestroyImmediate(hook);
        host.Step(20);
        Object.DestroyImmediate(go);
        Assert.Equal(1, hook.released);
    }

    sealed class CountingHook : Behaviour, IDestroyHook
    {
        public int released;
        public void OnComponentDestroyed() => released++;
    }

    [Fact]
    public void A_child_that_destroys_itself_in_OnDisable_does_not_leave_its_sibling_running()
    {
        var root = Make("root");
        var a = Make("a", root.transform);
        var b = Make("b", root.transform);
        // This removes a from the child list while the list is being walked; a walk by position in
        // the live list would then skip b.
        a.onDisable = h => Object.DestroyImmediate(h.gameObject);

        root.gameObject.SetActive(false);

        Assert.False(b.isActiveAndEnabled);
        Assert.Contains("b.OnDisable", Recorder.Log);
    }

    [Fact]
    public void A_child_that_leaves_in_Awake_does_not_keep_its_sibling_asleep()
    {
        var root = new GameObject("root");
        root.SetActive(false);
        var a = Make("a", root.transform);
        var b = Make("b", root.transform);
        // a leaves the tree in the middle of the wake-up. It ends as an active root object, and b
        // must still get its turn.
        a.onAwake = h => h.transform.SetParent(null);

        root.SetActive(true);

        Assert.True(b.isActiveAndEnabled);
        Assert.True(a.isActiveAndEnabled);
    }

    [Fact]
    public void Switching_back_on_inside_OnDisable_leaves_every_component_enabled()
    {
        var go = new GameObject("go");
        var first = go.AddComponent<Hooked>();
        var second = go.AddComponent<Hooked>();
        var child = Make("child", go.transform);
        // This turns the object on while SetActive(false) is still working through it. The later
        // request wins, so no component or child may be left disabled by the outer call.
        first.onDisable = h => h.gameObject.SetActive(true);

        go.SetActive(false);

        Assert.True(go.activeInHierarchy);
        Assert.True(first.isActiveAndEnabled);
        Assert.True(second.isActiveAndEnabled);
        Assert.True(child.isActiveAndEnabled);
    }

    [Fact]
    public void A_parent_switched_off_inside_a_child_Awake_stops_the_wake_up_there()
    {
        var root = new GameObject("root");
        root.SetActive(false);
        var a = Make("a", root.transform);
        a.label = "a";
        var b = Make("b", root.transform);
        b.label = "b";
        a.onAwake = _ => root.SetActive(false);
        Recorder.Log.Clear();

        root.SetActive(true);
        // The wake-up stops straight after a.Awake: a gets no OnEnable, and b is not touched.
        Assert.Equal(["a.Awake"], Recorder.Log);
        Assert.False(root.activeSelf);
        Assert.False(b.isActiveAndEnabled);

        root.SetActive(true);
        // The second activation picks up where the first stopped. Awake is not repeated for a,
        // which now gets its missing OnEnable.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], Recorder.Log);
    }

    [Fact]
    public void Destroying_a_survivor_while_a_scene_loads_still_destroys_it()
    {
        host.Scenes.Register(0, "zero", () => { });
        host.Scenes.Register(1, "one", () => { });
        host.Scenes.LoadNow(0);
        var keeper = Make("keeper");
        keeper.label = "keeper";
        Object.DontDestroyOnLoad(keeper.gameObject);
        var doomed = Make("doomed");
        // doomed dies as part of the scene load, so this request arrives while the load is running
        // and has already chosen keeper as a survivor.
        doomed.onDestroy = _ => Object.Destroy(keeper.gameObject);

        Scenes.LoadScene(1);
        // Two frames leave room for a destroy that was queued during the load at the end of the
        // first.
        host.Step(2);

        Assert.Equal(1, keeper.destroyCalls);
        Assert.Null(Object.FindObjectOfType<Hooked>(includeInactive: true));
    }

    [Fact]
    public void Loading_a_scene_at_once_from_an_Update_does_not_break_the_frame()
    {
        host.Scenes.Register(0, "zero", () => { Make("a"); Make("b"); });
        host.Scenes.LoadNow(0);
        host.Step();
        var a = Object.FindObjectsOfType<Hooked>()[0];
        // LoadNow destroys both objects, including the one whose Update is running, and builds a
        // new pair. The new components carry no action, so this happens once and two remain at the
        // end.
        a.onUpdate = _ => host.Scenes.LoadNow(0);
        using var errors = new ErrorCount();

        host.Step(2);

        Assert.Equal(0, errors.Count);
        Assert.Equal(2, Object.FindObjectsOfType<Hooked>().Length);
    }

    [Fact]
    public void Destroying_a_transform_is_refused_at_once()
    {
        var go = new GameObject("go");
        using var errors = new ErrorCount();
        // Refused with one logged error and not queued, so the transform is still alive after the
        // step as well.
        Object.Destroy(go.transform);
        Assert.True(go.transform.IsAlive());
        Assert.Equal(1, errors.Count);
        host.Step();
        Assert.True(go.transform.IsAlive());
    }

    [Fact]
    public void Hooks_that_create_and_destroy_objects_keep_the_frame_order()
    {
        Hooked? made = null;
        var spawner = Make("spawner");
        spawner.onUpdate = _ =>
        {
            made = Make("made");
            made.label = "made";
            // The delay outlasts the two frames of 0.02 s below, so made gets its Start and Update
            // before it goes.
            Object.Destroy(made.gameObject, 0.05f);
        };
        var routineOwner = Make("routines");
        Hooked? fromRoutine = null;
        routineOwner.StartCoroutine(SpawnLater());
        System.Collections.IEnumerator SpawnLater()
        {
            yield return null;
            fromRoutine = Make("late");
            fromRoutine.label = "late";
        }

        host.Step(2, 0.02f);

        Assert.NotNull(made);
        Assert.NotNull(fromRoutine);
        // Awake and OnEnable were logged with an empty label while Make ran, so the prefix filter
        // drops them.
        var log = Recorder.Log.Where(s => s.StartsWith("made.", StringComparison.Ordinal) || s.StartsWith("late.", StringComparison.Ordinal)).ToList();
        // Both Starts come before either Update: new objects are started as a group, not each just
        // ahead of its own Update.
        Assert.Equal(["made.Start", "late.Start", "made.Update", "late.Update"], log);
        host.Step(5, 0.02f);
        Assert.Equal(1, made!.destroyCalls);
    }

    [Fact]
    public void Unattached_components_count_as_gone()
    {
        // Created with new and not through AddComponent, so it has no game object to belong to.
        var loose = new Hooked();
        Assert.False(loose.IsAlive());
    }

    /// <summary>
    /// Counts errors logged between its creation and its disposal; the using declaration ends that
    /// span with the test method.
    /// </summary>
    sealed class ErrorCount : IDisposable
    {
        readonly IDisposable handle;
        public int Count;

        public ErrorCount() => handle = Debug.AddSink((level, _) => { if (level == Tankfront.Engine.Logging.LogLevel.Error) Count++; });

        public void Dispose() => handle.Dispose();
    }
}
