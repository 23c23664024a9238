/*
 * Checks how GameManager passes lifecycle operations to its managers, announces them through the
 * event dispatcher and keeps the game state, and how its Instance getter behaves across creation
 * order and scene changes. Recorder managers write "name.operation" into calls, and a listener per
 * lifecycle key writes the key's number into events, so a test can compare both lists after an
 * operation. The state and the dispatcher are shared between tests; the constructor and Dispose
 * therefore reset the one and clean up the other. Most tests clear the lists after building a
 * manager, since building it already runs Init.
 */
using Tankfront.Core;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Resources;

namespace Tankfront.Game.Tests.Core;

public class GameManagerTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly LogRecorder log = new();
    readonly List<string> calls = new();
    readonly List<int> events = new();

    /// <summary>
    /// Kept so that Dispose can withdraw each callback with the same target object it was
    /// registered with.
    /// </summary>
    readonly List<KeyListener> listeners = new();

    static readonly EventKey[] LifecycleKeys =
    {
        EventKey.MANAGER_INIT, EventKey.MANAGER_LOSE, EventKey.MANAGER_REPLAY,
        EventKey.MANAGER_NEXT, EventKey.MANAGER_STARTGAME, EventKey.MANAGER_WIN,
    };

    sealed class KeyListener(EventKey key, List<int> heard)
    {
        public readonly EventKey key = key;
        public void OnEvent(object? value) => heard.Add((int)key);
    }

    /// <summary>
    /// xUnit makes a new instance for every test, so the lists start empty, but the state is static
    /// and has to be reset by hand.
    /// </summary>
    public GameManagerTests()
    {
        GameManager.SetState(GameState.None);
        foreach (var key in LifecycleKeys)
        {
            var l = new KeyListener(key, events);
            listeners.Add(l);
            EventDispatcher.Instance.AddListener(key, l.OnEvent);
        }
    }

    public void Dispose()
    {
        foreach (var l in listeners) EventDispatcher.Instance.RemoveListener(l.key, l.OnEvent);
        log.Dispose();
        host.Dispose();
        // Comes after the host is gone, so nothing run by its teardown can leave another state
        // behind.
        GameManager.SetState(GameState.None);
    }

    public class Recorder : Manager
    {
        public List<string>? calls;
        public bool playingDuringLose;
        public bool throwOnWin;

        /// <summary>
        /// Writes nothing until NewRecorder has handed over the list, which happens after the
        /// component is added. The name is the object's, giving entries such as "A.Win".
        /// </summary>
        void Note(string op) => calls?.Add($"{name}.{op}");
        public override void Init() => Note("Init");
        public override void StartGame() => Note("StartGame");
        public override void RePlay() => Note("RePlay");
        public override void Next() => Note("Next");

        public override void Win()
        {
            Note("Win");
            // Thrown after the note, so the list shows that the failing manager was reached.
            if (throwOnWin) throw new InvalidOperationException("broken manager");
        }

        public override void Lose()
        {
            playingDuringLose = GameManager.IsState(GameState.Playing);
            Note("Lose");
        }
    }

    /// <summary>
    /// A subtype that a plain Recorder does not satisfy, which lets GetManager be asked for
    /// something other than the first entry.
    /// </summary>
    public sealed class OtherRecorder : Recorder { }

    Recorder NewRecorder(string name) => NewRecorder<Recorder>(name);

    T NewRecorder<T>(string name) where T : Recorder, new()
    {
        var m = new GameObject(name).AddComponent<T>();
        m.calls = calls;
        return m;
    }

    // Built switched off so the list is in place before its creation hook runs Init, as a scene would have it.
    GameManager NewGameManager(params Manager?[] managers)
    {
        var go = new GameObject("game manager");
        go.SetActive(false);
        var gm = go.AddComponent<GameManager>();
        gm.managers.AddRange(managers);
        // Runs the creation hook and with it Init, so calls and events may already hold entries
        // when this method returns.
        go.SetActive(true);
        return gm;
    }

    [Fact]
    public void Broadcast_skips_an_empty_entry_with_an_error_and_reaches_the_rest()
    {
        var a = NewRecorder("A");
        var b = NewRecorder("B");
        var gm = NewGameManager(a, null, b);
        calls.Clear();
        events.Clear();
        // Init has already gone over the same list with its empty entry, so only errors logged
        // from here on are counted.
        int errorsBefore = log.Count(LogLevel.Error, "Manager not found");

        gm.Win();

        Assert.Equal(new[] { "A.Win", "B.Win" }, calls);
        Assert.Equal(1, log.Count(LogLevel.Error, "Manager not found") - errorsBefore);
        // 16 is the number of MANAGER_WIN, announced once although the list holds three entries.
        Assert.Equal(new[] { 16 }, events);
        Assert.True(GameManager.IsState(GameState.Win));
    }

    /// <summary>
    /// Wherever an operation sets the state, the state before differs from the state after, so
    /// doing nothing cannot pass. The Init row has Win on both sides because Init leaves the state
    /// alone.
    /// </summary>
    public static TheoryData<string, GameState, GameState, int> Operations => new()
    {
        // operation, state before, state after, event key
        { "Init", GameState.Win, GameState.Win, 11 },
        { "StartGame", GameState.None, GameState.Playing, 15 },
        { "RePlay", GameState.Lose, GameState.Playing, 13 },
        { "Next", GameState.Win, GameState.Playing, 14 },
        { "Win", GameState.Lose, GameState.Win, 16 },
        { "Lose", GameState.Win, GameState.Lose, 12 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_reaches_managers_in_order_then_announces_then_sets_the_state(string op, GameState before, GameState after, int key)
    {
        var gm = NewGameManager(NewRecorder("A"), NewRecorder("B"));
        calls.Clear();
        events.Clear();
        GameManager.SetState(before);

        // The operation is found by name, and the same string is the suffix the recorders write,
        // so a row has to spell the public method exactly.
        typeof(GameManager).GetMethod(op)!.Invoke(gm, null);

        Assert.Equal(new[] { $"A.{op}", $"B.{op}" }, calls);
        Assert.Equal(new[] { key }, events);
        Assert.True(GameManager.IsState(after));
    }

    [Fact]
    public void Managers_see_the_old_state_during_their_own_operation()
    {
        var a = NewRecorder("A");
        var gm = NewGameManager(a);
        gm.StartGame();

        gm.Lose();

        // StartGame made the state Playing, so this holds only if the managers run before the
        // state becomes Lose.
        Assert.True(a.playingDuringLose);
        Assert.True(GameManager.IsState(GameState.Lose));
    }

    [Fact]
    public void A_failing_manager_stops_the_broadcast_before_the_notice_and_the_state()
    {
        var a = NewRecorder("A");
        a.throwOnWin = true;
        var gm = NewGameManager(a, NewRecorder("B"));
        gm.StartGame();
        calls.Clear();
        events.Clear();

        Assert.Throws<InvalidOperationException>(gm.Win);

        Assert.Equal(new[] { "A.Win" }, calls);
        Assert.Empty(events);
        // Still the state from StartGame: the exception left Win before the event and the state
        // change.
        Assert.True(GameManager.IsState(GameState.Playing));
    }

    [Fact]
    public void GetManager_returns_the_first_of_the_type_or_null()
    {
        var plain = NewRecorder("plain");
        var other1 = NewRecorder<OtherRecorder>("other1");
        var other2 = NewRecorder<OtherRecorder>("other2");
        var gm = NewGameManager(null, plain, other1, other2);

        // The null entry is passed over and plain is not an OtherRecorder, so the third of the
        // four entries is the first match.
        Assert.Same(other1, gm.GetManager<OtherRecorder>());
        Assert.Same(plain, gm.GetManager<Recorder>());
        Assert.Null(gm.GetManager<GameManager>());
    }

    [Fact]
    public void AddThread_inits_at_once_and_joins_the_end_and_RemoveThread_of_a_stranger_changes_nothing()
    {
        var a = NewRecorder("A");
        var gm = NewGameManager(a);
        var late = NewRecorder("late");
        calls.Clear();

        gm.AddThread(late);
        // Only the newcomer is initialised; A does not receive a second Init.
        Assert.Equal(new[] { "late.Init" }, calls);

        gm.RemoveThread(NewRecorder("stranger"));
        calls.Clear();
        gm.Next();
        // The stranger was not in the list, so removing it left both entries and their order as
        // they were.
        Assert.Equal(new[] { "A.Next", "late.Next" }, calls);

        gm.RemoveThread(a);
        Assert.Equal(new Manager?[] { late }, gm.Managers);
    }

    public sealed class EarlyAsker : Behaviour
    {
        public GameManager? seen;
        /// <summary>
        /// Asks during its own creation hook, which comes before the manager's when this component
        /// was added first.
        /// </summary>
        public override void Awake() => seen = GameManager.Instance;
    }

    [Fact]
    public void Init_runs_once_whether_the_getter_or_the_creation_hook_comes_first()
    {
        var a = NewRecorder("A");
        Resources.RegisterTemplate("Prefabs/Test/EarlyGameManager", () =>
        {
            var go = new GameObject("early");
            // The order of these two components matters: the asker's hook has to run first, so
            // that the getter finds the manager before the manager's own hook does.
            go.AddComponent<EarlyAsker>();
            go.AddComponent<GameManager>();
            return go;
        });
        var template = Resources.Load<GameObject>("Prefabs/Test/EarlyGameManager")!;
        // The list is filled on the template, so the copy already has its manager when its hooks
        // run.
        template.GetComponent<GameManager>()!.managers.Add(a);
        calls.Clear();

        var copy = Object.Instantiate(template);

        var gm = copy.GetComponent<GameManager>()!;
        Assert.Same(gm, copy.GetComponent<EarlyAsker>()!.seen);
        Assert.Same(gm, GameManager.Instance);
        Assert.Equal(new[] { "A.Init" }, calls);
        // The events were not cleared in this test, so the single 11 also shows that loading the
        // template ran no Init.
        Assert.Equal(new[] { 11 }, events);
    }

    [Fact]
    public void Getter_in_a_scene_without_a_game_manager_is_null()
    {
        Assert.Null(GameManager.Instance);
    }

    [Fact]
    public void The_kept_answer_of_a_scene_without_a_game_manager_ends_when_one_is_made()
    {
        Assert.Null(GameManager.Instance);
        // Asked again so that an answer of null kept from the first time is in play before a
        // manager exists.
        Assert.Null(GameManager.Instance);
        // Asked for from a creation hook before the manager's own hook has run: only a search finds it.
        var go = new GameObject("late");
        go.SetActive(false);
        var asker = go.AddComponent<EarlyAsker>();
        var gm = go.AddComponent<GameManager>();
        go.SetActive(true);
        Assert.Same(gm, asker.seen);

        Object.DestroyImmediate(go);
        // Puts the null answer back in place, so the scene load below has to end it as well.
        Assert.Null(GameManager.Instance);
        host.Scenes.Register(5, "with a game manager", () => new GameObject("gm").AddComponent<GameManager>());
        host.Scenes.LoadNow(5);
        Assert.NotNull(GameManager.Instance);
    }

    [Fact]
    public void The_next_scenes_game_manager_registers_and_inits_while_the_state_carries_over()
    {
        int inits = 0;
        host.Scenes.Register(0, "first", () => NewGameManager());
        host.Scenes.Register(1, "second", () => NewGameManager());
        events.Clear();
        host.Scenes.LoadNow(0);
        var first = GameManager.Instance;
        first!.Win();

        Scenes.LoadScene(1);
        // The scene change asked for through LoadScene gets a frame to take place, unlike the
        // direct LoadNow above.
        host.Step();

        var second = GameManager.Instance;
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.NotSame(first, second);
        foreach (var e in events) if (e == 11) inits++;
        // One Init for each scene's manager; the second is not skipped because the first already
        // ran.
        Assert.Equal(2, inits);
        Assert.True(GameManager.IsState(GameState.Win));
    }

    [Fact]
    public void Reload_clears_the_state_and_loads_the_active_scene_again()
    {
        int builds = 0;
        // A second scene, so that a reload of the wrong one would show in the build count and in
        // the active index.
        host.Scenes.Register(0, "home", () => new GameObject("home"));
        host.Scenes.Register(1, "battle", () => { builds++; NewGameManager(); });
        host.Scenes.LoadNow(1);
        var gm = GameManager.Instance!;
        // Moves the state away from None, so that finding None afterwards is the work of Reload.
        gm.StartGame();

        gm.Reload();
        host.Step();

        Assert.True(GameManager.IsState(GameState.None));
        // One build comes from LoadNow and one from Reload.
        Assert.Equal(2, builds);
        Assert.Equal(1, host.Scenes.activeSceneIndex);
    }

    [Fact]
    public void Focus_changes_and_quit_each_flush_the_preferences()
    {
        var gm = NewGameManager();
        var store = Tankfront.Engine.Storage.PreferencesStore.Current;
        Action[] notices = { () => gm.OnApplicationFocus(false), () => gm.OnApplicationFocus(true), gm.OnApplicationQuit };

        foreach (var notice in notices)
        {
            // Makes the store dirty again before every notice, so that each of the three has
            // something of its own to flush.
            IPlayerPrefs.SetInt("game manager flush", 1);
            Assert.True(store.IsDirty);
            notice();
            Assert.False(store.IsDirty);
        }
        Assert.True(File.Exists(store.FilePath));
    }
}
