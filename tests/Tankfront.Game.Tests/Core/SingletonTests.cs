/*
 * Checks how each kind of singleton base comes by its instance: a plain object made on demand, a
 * component made when none is found, one that is only looked up, one built from a resource
 * template, and one that outlives scene loads. Small nested classes derive from these bases and
 * count their hook calls, which shows whether set-up ran once. The test class opens a new engine
 * host and log recorder for each test, since warnings and errors are part of the behaviour
 * checked.
 */
using Tankfront.Core;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Resources;

namespace Tankfront.Game.Tests.Core;

public class SingletonTests : IDisposable
{
    /// <summary>
    /// Created before the recorder, and disposed after it.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    public sealed class Counted : Singleton<Counted>
    {
        public int initializeCalls;
        public bool Initialized => initialized;

        public override void Initialize()
        {
            // Counted in the override itself, so a repeated call shows even if the base would
            // ignore it.
            initializeCalls++;
            base.Initialize();
        }
    }

    public sealed class FreeKit : SingletonFree<FreeKit>
    {
        /// <summary>
        /// Rises only when the base accepts the component; a refused duplicate keeps 0.
        /// </summary>
        public int awakes;
        protected override void OnAwake() => awakes++;
    }

    public sealed class BoundKit : SingletonBind<BoundKit>
    {
        public int awakes;
        protected override void OnAwake() => awakes++;
    }

    public sealed class LoadedKit : SingletonResources<LoadedKit>
    {
        public int awakes;
        protected override void OnAwake() => awakes++;
    }

    /// <summary>
    /// Has no template to begin with, and later gets one that lacks the component, so both ways of
    /// failing can be tried.
    /// </summary>
    public sealed class MissingKit : SingletonResources<MissingKit>
    {
        protected override void OnAwake() { }
    }

    public sealed class AliveKit : SingletonFreeAlive<AliveKit>
    {
        public int awakes;
        protected override void OnAwake() => awakes++;
    }

    /// <summary>Asks for the singleton from its own creation hook, before the singleton's hook has run.</summary>
    public sealed class EarlyAsker : Behaviour
    {
        public FreeKit? seen;
        public override void Awake() => seen = FreeKit.Instance;
    }

    [Fact]
    public void Plain_singleton_is_made_once_and_initialised_once()
    {
        var first = Counted.Instance;
        Assert.Same(first, Counted.Instance);
        Assert.Equal(1, first.initializeCalls);
        Assert.True(first.Initialized);
    }

    [Fact]
    public void A_second_component_in_the_scene_is_refused_at_once()
    {
        var first = new GameObject("first").AddComponent<FreeKit>();
        var secondObject = new GameObject("second");
        var second = secondObject.AddComponent<FreeKit>();

        // The refusal takes the whole object with it, not just the component, and no frame has to
        // pass first.
        Assert.False(secondObject.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Equal(0, second.awakes);
        Assert.Equal(1, first.awakes);
        Assert.Same(first, FreeKit.Instance);
        Assert.Single(Object.FindObjectsOfType<FreeKit>(includeInactive: true));
        Assert.Equal(1, log.Count(LogLevel.Warning, $"[MonoSingleton] Class {typeof(FreeKit).FullName} is initialized multiple times"));
    }

    [Fact]
    public void Free_instance_is_made_on_first_use_with_one_warning()
    {
        // Nothing is in the scene, so the getter makes an object named after the class. The second
        // read below finds it and adds no warning.
        var made = FreeKit.Instance;

        Assert.True(made.IsAlive());
        Assert.Equal(nameof(FreeKit), made.gameObject.name);
        Assert.Equal(1, made.awakes);
        Assert.Same(made, FreeKit.Instance);
        Assert.Equal(1, log.Count(LogLevel.Warning, $"[Singleton] Class {typeof(FreeKit).FullName} not found! Create empty instance"));
    }

    [Fact]
    public void Free_instance_finds_the_one_in_the_scene_without_warning()
    {
        var placed = new GameObject("placed").AddComponent<FreeKit>();
        Assert.Same(placed, FreeKit.Instance);
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Getter_called_before_the_components_own_hook_registers_it_and_awakes_it_once()
    {
        Resources.RegisterTemplate("Prefabs/Test/EarlyAsker", () =>
        {
            var go = new GameObject("asker");
            // Added ahead of the singleton so that its hook runs first, while the singleton is on
            // the object but has not woken yet.
            go.AddComponent<EarlyAsker>();
            go.AddComponent<FreeKit>();
            return go;
        });
        var copy = Object.Instantiate(Resources.Load<GameObject>("Prefabs/Test/EarlyAsker")!);

        var kit = copy.GetComponent<FreeKit>()!;
        Assert.Same(kit, copy.GetComponent<EarlyAsker>()!.seen);
        // When the component's own hook runs later, it must see itself as the registered instance
        // and not as a duplicate. Otherwise the copy would be destroyed, or a warning logged.
        Assert.Same(kit, FreeKit.Instance);
        Assert.True(copy.IsAlive());
        Assert.Equal(1, kit.awakes);
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_scene_load_clears_the_instance_and_the_next_use_makes_a_new_one()
    {
        host.Scenes.Register(0, "a", () => new GameObject("a").AddComponent<FreeKit>());
        host.Scenes.Register(1, "b", () => { });
        host.Scenes.LoadNow(0);
        var old = FreeKit.Instance;

        Scenes.LoadScene(1);
        // The requested load is carried out in this step, which destroys the object that scene 0
        // created.
        host.Step();

        Assert.False(old.IsAlive());
        // The getter must not hand back the destroyed component; it makes a new one, as scene 1
        // holds none.
        var fresh = FreeKit.Instance;
        Assert.NotSame(old, fresh);
        Assert.True(fresh.IsAlive());
    }

    [Fact]
    public void Alive_variant_survives_a_scene_load_and_refuses_the_new_scenes_copy()
    {
        host.Scenes.Register(0, "a", () => new GameObject("kept").AddComponent<AliveKit>());
        host.Scenes.Register(1, "b", () => new GameObject("copy").AddComponent<AliveKit>());
        host.Scenes.LoadNow(0);
        var kept = AliveKit.Instance;

        Scenes.LoadScene(1);
        // Scene 1 brings its own component while the kept one is still alive, so the newcomer is
        // refused with the same warning as a duplicate within one scene.
        host.Step();

        Assert.True(kept.IsAlive());
        Assert.Same(kept, AliveKit.Instance);
        Assert.Equal(1, kept.awakes);
        Assert.Single(Object.FindObjectsOfType<AliveKit>(includeInactive: true));
        Assert.Equal(1, log.Count(LogLevel.Warning, "is initialized multiple times"));
    }

    [Fact]
    public void Bind_instance_is_only_found()
    {
        // This kind does not create anything: it logs an error and gives null. The failed lookup
        // is not remembered, so a component placed afterwards is found.
        Assert.Null(BoundKit.Instance);
        Assert.Equal(1, log.Count(LogLevel.Error, $"[Singleton] Class {typeof(BoundKit).FullName} must be added to scene before run!"));

        var placed = new GameObject("placed").AddComponent<BoundKit>();
        Assert.Same(placed, BoundKit.Instance);
    }

    [Fact]
    public void Resources_instance_is_made_from_its_template()
    {
        // The class name serves as both folder and prefab name.
        Assert.Equal("Prefabs/LoadedKit/LoadedKit", LoadedKit.PrefabPath);
        Resources.RegisterTemplate(LoadedKit.PrefabPath, () =>
        {
            var go = new GameObject("kit");
            go.AddComponent<LoadedKit>();
            return go;
        });

        var kit = LoadedKit.Instance!;

        Assert.True(kit.IsAlive());
        Assert.Equal(1, kit.awakes);
        Assert.Same(kit, LoadedKit.Instance);
        // The singleton is a copy; the template object itself stays untouched in the resources.
        Assert.NotSame(Resources.Load<GameObject>(LoadedKit.PrefabPath), kit.gameObject);
    }

    [Fact]
    public void Resources_instance_without_a_fitting_template_logs_and_returns_null()
    {
        const string error = "[MissingKit] Wrong resources path: Prefabs/MissingKit/MissingKit!";
        Assert.Null(MissingKit.Instance);
        Assert.Equal(1, log.Count(LogLevel.Error, error));

        Resources.RegisterTemplate(MissingKit.PrefabPath, () => new GameObject("no kit here"));
        // The template now exists but carries no such component, which counts as the same error.
        // The getter tries again on each call, hence two errors in all.
        Assert.Null(MissingKit.Instance);
        Assert.Equal(2, log.Count(LogLevel.Error, error));
    }
}
