/*
 * Pins down when lifecycle hooks run: at AddComponent, on activation, within a frame, on
 * destruction and across a scene load. Tests act on objects, advance time with host.Step and
 * compare the calls Recorder has logged. That log is static, so the constructor empties it before
 * each test, and some tests empty it again to drop the calls made during setup.
 */
namespace Tankfront.Engine.Tests.Scene;

public class LifecycleTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public LifecycleTests() => Recorder.Log.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_hooks_in_order_and_start_once()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>().label = "a";
        // Awake and OnEnable already ran inside AddComponent, before the label was set, and are
        // dropped here.
        Recorder.Log.Clear();
        host.Step(2, 0.02f);
        Assert.Equal(
            ["a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            Recorder.Log);
    }

    [Fact]
    public void Awake_and_OnEnable_run_at_AddComponent_on_an_active_object()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        // The label is still empty while AddComponent runs, hence the bare dots.
        Assert.Equal([".Awake", ".OnEnable"], Recorder.Log);
    }

    [Fact]
    public void An_object_created_switched_off_wakes_only_at_first_activation()
    {
        var go = new GameObject("a");
        // Must come before AddComponent, or Awake would run there at once.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = "r";
        host.Step(3);
        Assert.Empty(Recorder.Log);

        go.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], Recorder.Log);
        go.SetActive(false);
        go.SetActive(true);
        // Awake belongs to the first activation; later switches give just OnDisable and OnEnable.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnEnable"], Recorder.Log);
    }

    [Fact]
    public void Child_follows_parent_activation_and_enabled_switch()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>();
        r.label = "c";
        Recorder.Log.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // activeSelf is the object's own switch, while activeInHierarchy also needs its parents to
        // be on.
        Assert.True(child.activeSelf);
        r.enabled = false;          // no callback while the hierarchy is off
        parent.SetActive(true);     // disabled: no OnEnable
        r.enabled = true;
        Assert.Equal(["c.OnDisable", "c.OnEnable"], Recorder.Log);
    }

    [Fact]
    public void Destroy_counts_at_once_and_runs_hooks_at_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.label = "a";
        Object.Destroy(go);
        Assert.False(go.IsAlive());
        Assert.False(r.IsAlive());
        // IsAlive is the test for destruction; the C# reference stays valid until the caller drops
        // it.
        Assert.NotNull(go); // not a C# null
        Assert.DoesNotContain("a.OnDestroy", Recorder.Log);

        host.Step();
        Assert.DoesNotContain("a.Start", Recorder.Log);
        Assert.DoesNotContain("a.Update", Recorder.Log);
        // The object is destroyed before it ever had a frame, so neither Start nor Update appears,
        // and OnDisable precedes OnDestroy.
        Assert.Equal([".Awake", ".OnEnable", "a.OnDisable", "a.OnDestroy"], Recorder.Log);
        Assert.Null(Object.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Delayed_destroy_waits_in_game_time()
    {
        var go = new GameObject("a");
        Object.Destroy(go, 0.5f);
        // 20 x 0.02 = 0.4 s is short of the 0.5 s delay; six more frames bring it to 0.52 s.
        host.Step(20, 0.02f);
        Assert.True(go.IsAlive());
        host.Step(6, 0.02f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_and_OnDestroy_needs_Awake()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // Switched off before the component is added, so Awake does not run. OnDestroy is then
        // skipped as well, though the child still counts as destroyed.
        child.SetActive(false);
        child.AddComponent<Recorder>().label = "c";
        Object.Destroy(parent);
        host.Step();
        Assert.False(child.IsAlive());
        Assert.Empty(Recorder.Log);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame_before_its_update()
    {
        var go = new GameObject("a");
        var spawner = go.AddComponent<Spawner>();
        // The Spawner creates its object during this Update. The new Recorder's Start is held back
        // until the next frame, so it still appears after the Clear.
        host.Step();
        Assert.NotNull(spawner.made);
        spawner.made!.label = "late";
        Recorder.Log.Clear();
        host.Step();
        Assert.Equal(["late.Start", "late.Update", "late.LateUpdate"], Recorder.Log.Where(s => !s.EndsWith("FixedUpdate")));
    }

    sealed class Spawner : Behaviour
    {
        public Recorder? made;

        public override void Update()
        {
            // The null check limits this to one object, however many frames run.
            if (made is null) made = new GameObject("b").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void Scene_load_keeps_survivors_and_rebuilds_at_end_of_frame()
    {
        int builds = 0;
        host.Scenes.Register(0, "zero", () => { builds++; new GameObject("scene object"); });
        host.Scenes.LoadNow(0);
        var keeper = new GameObject("keeper");
        Object.DontDestroyOnLoad(keeper);
        var doomed = GameObject.Find("scene object")!;

        Scenes.LoadScene(0);
        // LoadScene only queues the load, so the old scene stays alive until the step ends.
        // LoadNow above did its work at once, giving the first of the two builds.
        Assert.True(doomed.IsAlive());
        host.Step();
        Assert.False(doomed.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.Equal(2, builds);
        Assert.NotNull(GameObject.Find("scene object"));
    }

    [Fact]
    public void Alive_gives_null_for_a_destroyed_object_so_chains_stop()
    {
        var go = new GameObject("a");
        Assert.Same(go, go.Alive());
        Object.Destroy(go);
        Assert.Null(go.Alive());
        Assert.Null(go.Alive()?.transform);
        // Alive can be called on a null reference, so callers need no check of their own before
        // the chain.
        Assert.Null(((GameObject?)null).Alive());
    }
}
