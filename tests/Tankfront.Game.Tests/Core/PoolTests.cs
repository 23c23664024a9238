/*
 * Exercises the object pool through its public calls: spawn, recycle, list, destroy, startup pools
 * and a scene change. The usual path is to make a template, register it with CreatePool, spawn
 * copies and return them, then compare object identity, active state and the spawned and pooled
 * counts. Item and Plain stand for the two ways a copy can be parked, since one implements
 * PoolItem and the other does not. xUnit builds a new test object for each case, so the engine
 * host is fresh, while the static call list has to be emptied by the constructor.
 */
using Tankfront.Core;
using Tankfront.Engine.Resources;

namespace Tankfront.Game.Tests.Core;

public class PoolTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly LogRecorder log = new();
    /// <summary>
    /// Static because the engine creates the Item components and they hold no reference to the
    /// running test. The constructor clears it, or messages from an earlier test would leak into
    /// the order checks.
    /// </summary>
    static readonly List<string> calls = new();

    public PoolTests() => calls.Clear();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Writes the pool's notices into the shared list. The active message includes the position at
    /// the moment of the call, which lets a test prove that the copy was moved before its items
    /// were told.
    /// </summary>
    public sealed class Item : Behaviour, PoolItem
    {
        public string id = "";
        public int awakes;

        public override void Awake() => awakes++;
        public void OnPoolActive() => calls.Add($"{id}.active at {transform.position.X}");
        public void OnPoolDisable() => calls.Add($"{id}.disable");
    }

    /// <summary>
    /// Has no PoolItem, so a copy carrying only this component is parked by being switched off. The
    /// counter shows when, and how often, Awake ran.
    /// </summary>
    public sealed class Plain : Behaviour
    {
        public int awakes;
        public override void Awake() => awakes++;
    }

    /// <summary>
    /// Registers a builder under a path made from the name, then loads the template back through
    /// Resources. Item "first" is added before "second", and the component order checks depend on
    /// that.
    /// </summary>
    static GameObject Template(string name, bool withItems)
    {
        var path = "Prefabs/PoolTest/" + name;
        Resources.RegisterTemplate(path, () =>
        {
            var go = new GameObject(name);
            if (withItems)
            {
                go.AddComponent<Item>().id = "first";
                go.AddComponent<Item>().id = "second";
            }
            else
            {
                go.AddComponent<Plain>();
            }
            return go;
        });
        return Resources.Load<GameObject>(path)!;
    }

    [Fact]
    public void A_copy_of_an_unregistered_template_is_not_tracked_and_is_destroyed_on_return()
    {
        // CreatePool is left out on purpose: Spawn still makes and places a copy, but the pool
        // keeps no record of it, so Recycle has no list to return it to and destroys it.
        var template = Template("loose", withItems: false);

        var copy = PoolManager.Spawn(template, new Vector3(2, 0, 3));

        Assert.True(copy.activeSelf);
        Assert.Equal(new Vector3(2, 0, 3), copy.transform.position);
        Assert.False(PoolManager.IsSpawned(copy));
        Assert.Equal(0, PoolManager.CountSpawned(template));
        PoolManager.Recycle(copy);
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void A_returned_copy_is_handed_out_again_with_its_items_told_in_component_order()
    {
        var template = Template("bullet", withItems: true);
        PoolManager.CreatePool(template, 0);

        var first = PoolManager.Spawn(template, new Vector3(1, 0, 0));
        // A size of 0 leaves nothing parked, so this Spawn had to make a copy. A newly made copy
        // gets no OnPoolActive; that notice is kept for reuse.
        Assert.Empty(calls);
        Assert.True(PoolManager.IsSpawned(first));

        PoolManager.Recycle(first);
        Assert.Equal(new[] { "first.disable", "second.disable" }, calls);
        // A copy with pool items stays active while parked, because its items are told of the
        // return instead. Active state therefore does not show whether such a copy is in use;
        // IsSpawned does.
        Assert.True(first.activeSelf);
        Assert.False(PoolManager.IsSpawned(first));
        Assert.Equal(1, PoolManager.CountPooled(template));
        calls.Clear();

        var again = PoolManager.Spawn(template, new Vector3(5, 0, 0));
        Assert.Same(first, again);
        // Placed before its items hear of it.
        Assert.Equal(new[] { "first.active at 5", "second.active at 5" }, calls);
        // Still 1 after two hand-outs: reuse does not run Awake again, so state to be reset per
        // use belongs in OnPoolActive.
        Assert.Equal(1, again.GetComponent<Item>()!.awakes);
        Assert.Equal(1, PoolManager.CountSpawned(template));
        Assert.Equal(0, PoolManager.CountPooled(template));
    }

    [Fact]
    public void A_returned_copy_without_items_is_switched_off_and_reused_first_returned_first()
    {
        var template = Template("spark", withItems: false);
        PoolManager.CreatePool(template, 0);
        var a = PoolManager.Spawn(template);
        var b = PoolManager.Spawn(template);
        Assert.NotSame(a, b);

        // Returned in the opposite order to their creation, so the result can only come from
        // return order. A last-in, first-out pool would hand out a first.
        PoolManager.Recycle(b);
        PoolManager.Recycle(a);

        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
        Assert.Same(b, PoolManager.Spawn(template));
        Assert.Same(a, PoolManager.Spawn(template));
        Assert.True(a.activeSelf);
    }

    [Fact]
    public void A_startup_size_makes_switched_off_copies_and_a_second_registration_changes_nothing()
    {
        var template = Template("shell", withItems: false);
        // Made active explicitly, so the check below shows that CreatePool leaves the template's
        // own state as it found it even though the copies come out switched off.
        template.SetActive(true);

        PoolManager.CreatePool(template, 3);
        // The template is already registered, so the 10 is ignored and the count stays at 3 rather
        // than growing to 10 or 13.
        PoolManager.CreatePool(template, 10);

        Assert.True(template.activeSelf);
        Assert.Equal(3, PoolManager.CountPooled(template));
        Assert.Equal(3, PoolManager.CountAllPooled());
        // Passing null asks for a new list. It is separate from the pool's own: parked[0] still
        // names the first copy after Spawn has taken that copy out.
        var parked = PoolManager.GetPooled(template, null, false);
        foreach (var copy in parked)
        {
            Assert.False(copy.activeSelf);
            // The copies were never active, so Awake has not run. It is put off until Spawn
            // switches the copy on.
            Assert.Equal(0, copy.GetComponent<Plain>()!.awakes);
        }
        // Creation-time code runs when the copy is first handed out.
        var handed = PoolManager.Spawn(template);
        Assert.Same(parked[0], handed);
        Assert.Equal(1, handed.GetComponent<Plain>()!.awakes);
    }

    [Fact]
    public void A_copy_returned_twice_leaves_its_parked_list_so_the_same_frame_spawn_gets_a_live_one()
    {
        var template = Template("rocket", withItems: true);
        PoolManager.CreatePool(template, 0);
        var rocket = PoolManager.Spawn(template);

        PoolManager.Recycle(rocket);
        // The first call parked the copy, so it is no longer spawned and the second call destroys
        // it. It must leave the parked list in the same call, or the next Spawn could hand out a
        // dead object.
        PoolManager.Recycle(rocket);

        Assert.False(rocket.IsAlive());
        Assert.Equal(0, PoolManager.CountPooled(template));
        var next = PoolManager.Spawn(template);
        Assert.NotSame(rocket, next);
        Assert.True(next.IsAlive());
        Assert.True(PoolManager.IsSpawned(next));
        // Runs a frame so that any destruction left over from the double return would take effect,
        // and shows that it does not hit the new copy.
        host.Step();
        Assert.True(next.IsAlive());
    }

    [Fact]
    public void A_parked_copy_destroyed_meanwhile_is_skipped()
    {
        var template = Template("drop", withItems: false);
        PoolManager.CreatePool(template, 2);
        var parked = PoolManager.GetPooled(template, null, false);
        // Leaves a dead entry at the head of the parked list. Spawn has to pass over it and take
        // the second.
        Object.Destroy(parked[0]);

        Assert.Same(parked[1], PoolManager.Spawn(template));
        // This copy is now in use and dies there. Recycling it must not park it again, so with
        // both old copies gone the next Spawn has to make a new one.
        Object.Destroy(parked[1]);
        PoolManager.Recycle(parked[1]);
        var fresh = PoolManager.Spawn(template);
        Assert.True(fresh.IsAlive());
        Assert.DoesNotContain(fresh, parked);
    }

    [Fact]
    public void Listing_clears_the_given_list_unless_asked_to_append()
    {
        var template = Template("marker", withItems: false);
        PoolManager.CreatePool(template, 2);
        var stranger = new GameObject("stranger");
        var parked = PoolManager.GetPooled(template, null, false);

        // The stranger is not a pool copy, so whether it survives the call tells clearing from
        // appending.
        var list = new List<GameObject> { stranger };
        Assert.Same(list, PoolManager.GetPooled(template, list, false));
        Assert.Equal(parked, list);

        list = new List<GameObject> { stranger };
        PoolManager.GetPooled(template, list, true);
        Assert.Equal(new[] { stranger, parked[0], parked[1] }, list);

        var a = PoolManager.Spawn(template);
        var b = PoolManager.Spawn(template);
        Assert.Equal(new[] { a, b }, PoolManager.GetSpawned(template, new List<GameObject> { stranger }, false));
        // The component form finds copies by the template's component and returns the matching
        // component of each copy, in the same order as the object form.
        Assert.Equal(new[] { a.GetComponent<Plain>(), b.GetComponent<Plain>() }, PoolManager.GetSpawned(template.GetComponent<Plain>()!, null, false));
        // An unregistered object counts as zero and does not throw.
        Assert.Equal(0, PoolManager.CountPooled(new GameObject("unregistered")));
    }

    [Fact]
    public void Recycling_and_destroying_everything_keeps_the_template_registered()
    {
        var template = Template("blast", withItems: false);
        var other = Template("smoke", withItems: false);
        PoolManager.CreatePool(template, 1);
        PoolManager.CreatePool(other, 0);
        var a = PoolManager.Spawn(template);
        var b = PoolManager.Spawn(template);
        var c = PoolManager.Spawn(other);

        // By now a has taken the one startup copy and b was newly made, so both live copies are in
        // use. DestroyAll must reach spawned copies, yet leave those of the other template alone.
        PoolManager.DestroyAll(template);

        Assert.Equal(0, PoolManager.CountPooled(template));
        Assert.Equal(0, PoolManager.CountSpawned(template));
        Assert.False(a.IsAlive());
        Assert.False(b.IsAlive());
        Assert.True(PoolManager.IsSpawned(c));
        // Only copies of a registered template are tracked, so IsSpawned being true here proves
        // that the registration outlived DestroyAll.
        var d = PoolManager.Spawn(template);
        Assert.True(PoolManager.IsSpawned(d));

        // Returns the copies of both templates: d and c are parked, which gives the total of 2.
        PoolManager.RecycleAll();
        Assert.Equal(0, PoolManager.CountSpawned(other));
        Assert.Equal(2, PoolManager.CountAllPooled());
    }

    [Fact]
    public void Component_forms_work_on_the_component_of_the_copy()
    {
        // From here on the key is a component, not a GameObject. Spawn returns the Item of the new
        // copy, and the extension methods reach the same pool as the static calls.
        var template = Template("typed", withItems: true).GetComponent<Item>()!;
        PoolManager.CreatePool(template, 0);

        var item = PoolManager.Spawn(template, new Vector3(3, 0, 0));
        Assert.NotSame(template, item);
        Assert.Equal(1, PoolManager.CountSpawned(template));
        item.Recycle();
        Assert.Equal(1, template.CountPooled());
        Assert.Equal(new[] { item }, template.GetPooled());
    }

    [Theory]
    [InlineData(PoolManager.StartupPoolMode.Awake)]
    [InlineData(PoolManager.StartupPoolMode.Start)]
    [InlineData(PoolManager.StartupPoolMode.CallManually)]
    public void Startup_pools_are_made_by_mode(PoolManager.StartupPoolMode mode)
    {
        var template = Template("startup" + mode, withItems: false);
        var go = new GameObject("pool");
        // Switched off before the component is added, so Awake waits until the mode and the
        // entries have been set.
        go.SetActive(false);
        var pool = go.AddComponent<PoolManager>();
        pool.startupPoolMode = mode;
        pool.startupPools.Add(new PoolManager.StartupPool { size = 2, prefab = template });

        // Activation runs Awake at once, so only the Awake mode has its 2 copies before the first
        // step. The step then runs Start, which brings the Start mode to 2 and leaves CallManually
        // at 0.
        go.SetActive(true);
        Assert.Equal(mode == PoolManager.StartupPoolMode.Awake ? 2 : 0, PoolManager.CountPooled(template));
        host.Step();
        Assert.Equal(mode == PoolManager.StartupPoolMode.CallManually ? 0 : 2, PoolManager.CountPooled(template));
        // In CallManually mode the first call makes the 2 copies; the other modes already have
        // them. Repeating the call adds nothing, so every mode ends at 2.
        PoolManager.CreateStartupPools(pool);
        PoolManager.CreateStartupPools(pool);
        Assert.Equal(2, PoolManager.CountPooled(template));
    }

    [Theory]
    [InlineData(PoolManager.StartupPoolMode.Awake)]
    [InlineData(PoolManager.StartupPoolMode.Start)]
    [InlineData(PoolManager.StartupPoolMode.CallManually)]
    public void A_second_pool_hands_its_startup_entries_over_and_goes(PoolManager.StartupPoolMode mode)
    {
        // Reading Instance makes the first pool, so the one built below is the second and has to
        // give way.
        var first = PoolManager.Instance;
        var template = Template("handover" + mode, withItems: false);
        var go = new GameObject("second pool");
        go.SetActive(false);
        var second = go.AddComponent<PoolManager>();
        second.startupPoolMode = mode;
        second.startupPools.Add(new PoolManager.StartupPool { size = 1, prefab = template });

        go.SetActive(true);

        Assert.False(go.IsAlive());
        Assert.Same(first, PoolManager.Instance);
        // In Awake mode the entry is registered at once with the surviving pool: 1 copy parked, no
        // entry waiting. In the other modes the entry moves to the first pool's startup list: 0
        // parked, 1 waiting.
        bool registered = mode == PoolManager.StartupPoolMode.Awake;
        Assert.Equal(registered ? 1 : 0, PoolManager.CountPooled(template));
        Assert.Equal(registered ? 0 : 1, first.startupPools.Count);
    }

    [Fact]
    public void The_pool_is_made_on_first_use_and_goes_with_its_scene()
    {
        host.Scenes.Register(0, "a", () => { });
        host.Scenes.Register(1, "b", () => { });
        host.Scenes.LoadNow(0);
        var template = Template("scene bound", withItems: false);
        PoolManager.CreatePool(template, 1);
        var pool = PoolManager.Instance;

        // The change of scene is carried out by the following step. The pool belongs to the old
        // scene and dies with it, so the next use of Instance makes a new pool that knows nothing
        // of the template.
        Scenes.LoadScene(1);
        host.Step();

        Assert.False(pool.IsAlive());
        Assert.NotSame(pool, PoolManager.Instance);
        Assert.Equal(0, PoolManager.CountPooled(template));
    }
}
