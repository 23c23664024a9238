/*
 * Steps a host frame by frame with chosen deltas and checks the clocks, the life of coroutines and
 * the memory a frame allocates. StartCoroutine runs a routine up to its first yield at once, so a
 * routine that logs and then yields null has one entry more than the frames stepped. The small
 * behaviours record what they see inside their callbacks, and the tests compare those records with
 * the static Time values after the step. Expected numbers depend on the frames stepped before
 * them, so adding a step shifts them.
 */
using System.Collections;

namespace Tankfront.Engine.Tests.Timing;

public class FrameTimingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own host and Dispose ends it.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Keeps the Time values as they read inside the callbacks. During FixedUpdate, Time.time and
    /// Time.deltaTime show the fixed clock, which a test cannot see from outside the step.
    /// </summary>
    sealed class Clock : Behaviour
    {
        public int fixedSteps;
        public float lastFixedTime, lastFixedDelta, lastUpdateTime;

        public override void FixedUpdate()
        {
            fixedSteps++;
            lastFixedTime = Time.time;
            lastFixedDelta = Time.deltaTime;
        }

        public override void Update() => lastUpdateTime = Time.time;
    }

    [Fact]
    public void Long_frames_run_at_most_eight_fixed_steps_and_the_fixed_clock_keeps_up()
    {
        var clock = new GameObject("clock").AddComponent<Clock>();
        host.Step(3);
        // Mixes deltas far above one fixed step with normal frames, so that a backlog left by a
        // long frame would show up in the short frames after it.
        foreach (var dt in new[] { 1f, 0.25f, 1f / 60, 0.5f, 1f / 60, 1f / 60 })
        {
            int before = clock.fixedSteps;
            host.Step(1, dt);
            // Zero is allowed because a short frame may not fill a whole fixed step.
            Assert.InRange(clock.fixedSteps - before, 0, 8);
            Assert.True(Time.deltaTime <= Time.maximumDeltaTime + 1e-6f);
            // Inside a step, time is the fixed clock: never ahead of the frame, never a step behind.
            Assert.InRange(clock.lastUpdateTime - Time.fixedTime, 0f, Time.fixedDeltaTime + 1e-4f);
        }
        Assert.Equal(Time.fixedDeltaTime, clock.lastFixedDelta);
        Assert.Equal(Time.fixedTime, clock.lastFixedTime);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void A_broken_frame_delta_does_not_poison_the_clocks(float bad)
    {
        host.Step(2);
        host.Step(1, bad);
        host.Step(2);
        Assert.True(float.IsFinite(Time.time) && float.IsFinite(Time.unscaledTime) && float.IsFinite(Time.fixedTime));
        // The four good frames give 4/60 s. The bad frame may add anything from nothing to one
        // normal frame, hence the upper bound of 5/60 s.
        Assert.InRange(Time.time, 4 / 60f - 1e-4f, 5 / 60f + 1e-4f);
    }

    sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();
    }

    static Runner Make(string name = "r") => new GameObject(name).AddComponent<Runner>();

    [Fact]
    public void A_throwing_wait_condition_stops_only_its_routine()
    {
        var r = Make();
        int calls = 0;
        IEnumerator Bad()
        {
            // The first check returns false and the second throws, so the failure comes from the
            // wait condition while the engine polls it, not from the routine's own body.
            yield return new WaitUntil(() => ++calls > 1 ? throw new InvalidOperationException("boom") : false);
            r.log.Add("bad resumed");
        }
        IEnumerator Good()
        {
            while (true)
            {
                r.log.Add("tick");
                yield return null;
            }
        }
        var bad = r.StartCoroutine(Bad());
        r.StartCoroutine(Good());
        host.Step(3);
        Assert.True(bad.IsDone);
        // One tick at the start and one in each of the three frames: the failure beside it cost
        // this routine nothing.
        Assert.Equal(4, r.log.Count(s => s == "tick"));
        Assert.DoesNotContain("bad resumed", r.log);
    }

    [Fact]
    public void Scaled_waits_follow_time_scale_changes_midway()
    {
        var r = Make();
        IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
            r.log.Add($"done@{Time.frameCount}");
        }
        r.StartCoroutine(Wait());
        host.Step(25, 0.02f);   // 0.5 s of game time
        Time.timeScale = 2f;
        host.Step(12, 0.02f);   // 0.48 s more
        // 0.5 s at normal speed plus 12 × 0.02 × 2 = 0.48 s gives 0.98 s, just short of the wait.
        // The next frame adds 0.04 s and passes 1 s in frame 25 + 12 + 1 = 38. A wait that fixed
        // its end time in real seconds at the start would miss this frame.
        Assert.Empty(r.log);
        host.Step(1, 0.02f);
        Assert.Equal(["done@38"], r.log);
    }

    [Fact]
    public void Nested_routines_end_early_or_throw()
    {
        var r = Make();
        IEnumerator Inner(bool fail)
        {
            r.log.Add("inner");
            yield return null;
            if (fail) throw new InvalidOperationException("inner failed");
            yield break;
        }
        IEnumerator Outer(bool fail)
        {
            // Yielding a bare IEnumerator runs it as a nested routine. When it ends, the outer one
            // goes on; when it throws, the outer one ends too, without reaching the next line.
            yield return Inner(fail);
            r.log.Add(fail ? "outer after failure" : "outer after break");
        }
        var ok = r.StartCoroutine(Outer(false));
        var failing = r.StartCoroutine(Outer(true));
        host.Step(3);
        Assert.True(ok.IsDone && failing.IsDone);
        Assert.Equal(["inner", "inner", "outer after break"], r.log);
    }

    [Fact]
    public void Waiting_on_another_routine_survives_a_stop_or_the_other_owner_going_away()
    {
        var a = Make("a");
        var b = Make("b");
        IEnumerator Forever(List<string> log)
        {
            while (true)
            {
                log.Add("b step");
                yield return null;
            }
        }
        IEnumerator WaitOn(Coroutine other, string label)
        {
            yield return other;
            a.log.Add(label);
        }
        var bRoutine = b.StartCoroutine(Forever(b.log));
        var waiter = a.StartCoroutine(WaitOn(bRoutine, "resumed"));
        // Two routines wait on the same one, so stopping this waiter can be seen to leave both the
        // other waiter and the awaited routine alone.
        var stopped = a.StartCoroutine(WaitOn(bRoutine, "stopped one resumed"));
        host.Step(2);
        a.StopCoroutine(stopped);
        host.Step(2);
        Assert.True(stopped.IsDone);
        Assert.False(waiter.IsDone);
        // One entry at the start and one for each of the four frames.
        Assert.Equal(5, b.log.Count);   // b keeps going while a waits and after a's stop

        Object.Destroy(b.gameObject);
        host.Step(2);
        Assert.True(bRoutine.IsDone);
        // A routine that ends because its owner was destroyed counts as finished for those waiting
        // on it, otherwise the waiter would hang forever.
        Assert.True(waiter.IsDone);
        Assert.Equal(["resumed"], a.log);
        Assert.Equal(5, b.log.Count);
    }

    [Fact]
    public void Routines_stop_when_an_ancestor_goes_off_or_the_owner_moves_under_one()
    {
        var top = new GameObject("top");
        var off = new GameObject("off");
        off.SetActive(false);
        var deep = Make("deep");
        // The owner sits two levels below the object that is switched off, so the stop has to
        // travel through the whole hierarchy and not only to direct children.
        deep.transform.SetParent(new GameObject("mid").transform);
        deep.transform.parent!.SetParent(top.transform);
        var moved = Make("moved");
        IEnumerator Count(List<string> log)
        {
            while (true)
            {
                log.Add("x");
                yield return null;
            }
        }
        var a = deep.StartCoroutine(Count(deep.log));
        var b = moved.StartCoroutine(Count(moved.log));
        host.Step();
        top.SetActive(false);
        // The moved object itself stays switched on; only its new parent is off, and that alone
        // must end its routines.
        moved.transform.SetParent(off.transform);
        host.Step(3);
        top.SetActive(true);
        moved.transform.SetParent(null);
        host.Step(3);
        // Both became active again three frames ago, yet the counts stay at two, one from the
        // start and one from the first frame: stopped routines do not resume.
        Assert.True(a.IsDone && b.IsDone);
        Assert.Equal(2, deep.log.Count);
        Assert.Equal(2, moved.log.Count);
    }

    /// <summary>
    /// A load for the allocation test: it keeps four endless routines running, covering frame,
    /// timed, nested and phase waits, and reads Time and the transform in its update callbacks.
    /// </summary>
    sealed class Busy : Behaviour
    {
        public int updates;
        public float sum;
        /// <summary>
        /// The wait objects are shared by all instances and yielded again and again, so the
        /// routines themselves allocate nothing after their start.
        /// </summary>
        static readonly WaitForSeconds Tick = new(0.05f);
        static readonly WaitForFixedUpdate Fixed = new();
        static readonly WaitForEndOfFrame End = new();

        public override void Start()
        {
            StartCoroutine(Frames());
            StartCoroutine(Timed());
            StartCoroutine(Nested());
            StartCoroutine(Phases());
        }

        public override void FixedUpdate() => sum += Time.deltaTime;
        public override void Update() { updates++; sum += Time.deltaTime; }
        public override void LateUpdate() => sum += transform.position.X;

        IEnumerator Frames()
        {
            while (true) yield return null;
        }

        IEnumerator Timed()
        {
            while (true) yield return Tick;
        }

        IEnumerator Nested()
        {
            while (true) yield return Frames();
        }

        IEnumerator Phases()
        {
            while (true)
            {
                yield return Fixed;
                yield return End;
            }
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var list = new List<Busy>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("busy" + i);
            // Every tenth object, from number 5 on, becomes a child of the one before it, so
            // positions are also read through a parent.
            if (i % 10 == 5) go.transform.SetParent(list[^1].transform);
            list.Add(go.AddComponent<Busy>());
        }
        MainThreadDispatcher.Enqueue(() => { });
        // Lets one-time costs such as Start, the first routine steps and growing buffers happen
        // before the measurement.
        host.Step(120);

        // This counter covers only the current thread, and it never goes down when memory is
        // collected, so a collection cannot hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 360 frames were stepped; this guards against a zero reached because nothing ran.
        Assert.All(list, b => Assert.True(b.updates > 300));
        Assert.Equal(0, allocated);
    }
}
