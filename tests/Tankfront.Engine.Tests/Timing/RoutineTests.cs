/*
 * Checks when coroutines resume, by logging the frame number at each step, and when posted work
 * runs. Most tests start the shared Steps routine with one kind of wait, step the host and compare
 * the log. The frame count is 0 before the first step and grows by one per step, so an entry such
 * as end@2 names the frame in which the routine went on.
 */
using System.Collections;

namespace Tankfront.Engine.Tests.Timing;

public class RoutineTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();
    }

    /// <summary>
    /// Logs and waits count times, then logs the end. With a null wait and count 2, started in
    /// frame 0, it gives step0@0, step1@1, end@2. The same wait object is yielded each round.
    /// </summary>
    static IEnumerator Steps(List<string> log, object? wait, int count = 2)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"step{i}@{Time.frameCount}");
            yield return wait;
        }
        log.Add($"end@{Time.frameCount}");
    }

    Runner Make() => new GameObject("r").AddComponent<Runner>();

    [Fact]
    public void First_step_runs_at_start_and_null_waits_one_frame()
    {
        var r = Make();
        r.StartCoroutine(Steps(r.log, null));
        // Checked before any step: the first part runs inside StartCoroutine.
        Assert.Equal(["step0@0"], r.log);
        host.Step(3);
        Assert.Equal(["step0@0", "step1@1", "end@2"], r.log);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_wait_of_zero_or_less_still_yields_a_frame(float seconds)
    {
        var r = Make();
        host.Step();
        r.StartCoroutine(Steps(r.log, new WaitForSeconds(seconds), 1));
        Assert.Equal(["step0@1"], r.log);
        host.Step();
        // An expired wait does not continue in the same call; it resumes in the next frame, just
        // as null does.
        Assert.Equal(["step0@1", "end@2"], r.log);
    }

    [Fact]
    public void Scaled_wait_pauses_with_time_scale_and_real_wait_does_not()
    {
        var r = Make();
        var scaled = new List<string>();
        r.StartCoroutine(Steps(scaled, new WaitForSeconds(0.5f), 1));
        r.StartCoroutine(Steps(r.log, new WaitForSecondsRealtime(0.5f), 1));
        Time.timeScale = 0;
        // 40 × 0.02 = 0.8 s of real time passes, enough for the real wait, while game time stands
        // still. Afterwards 26 frames give 0.52 s of game time, enough for the scaled one.
        host.Step(40, 0.02f);
        Assert.Single(scaled);
        Assert.Equal(2, r.log.Count);
        Time.timeScale = 1;
        host.Step(26, 0.02f);
        Assert.Equal(2, scaled.Count);
    }

    [Fact]
    public void Routines_stop_when_the_object_is_switched_off_or_destroyed()
    {
        var a = Make();
        var b = Make();
        a.StartCoroutine(Steps(a.log, null, 10));
        b.StartCoroutine(Steps(b.log, null, 10));
        host.Step();
        a.gameObject.SetActive(false);
        Object.Destroy(b.gameObject);
        host.Step(5);
        a.gameObject.SetActive(true);
        host.Step(5);
        // Two entries each, from the start and the one frame. Switching the object on again adds
        // none.
        Assert.Equal(2, a.log.Count);
        Assert.Equal(2, b.log.Count);
    }

    [Fact]
    public void Nested_routines_and_conditions()
    {
        var r = Make();
        bool go = false;
        IEnumerator Outer()
        {
            r.log.Add("outer");
            yield return Steps(r.log, null, 1);
            yield return new WaitUntil(() => go);
            r.log.Add("after wait");
            yield return r.StartCoroutine(Steps(r.log, null, 1));
            r.log.Add("done");
        }
        r.StartCoroutine(Outer());
        host.Step(5);
        // The nested routine ends in frame 1, and the outer one then stays at the condition
        // through frame 5.
        Assert.Equal(["outer", "step0@0", "end@1"], r.log);
        go = true;
        host.Step(3);
        // The condition is seen in frame 6, where the second nested routine also takes its first
        // step; it ends in frame 7 and lets the outer one finish.
        Assert.Equal(["outer", "step0@0", "end@1", "after wait", "step0@6", "end@7", "done"], r.log);
    }

    [Fact]
    public void End_of_frame_and_fixed_update_waits()
    {
        var r = Make();
        host.Step();
        r.StartCoroutine(Steps(r.log, new WaitForEndOfFrame(), 1));
        r.StartCoroutine(Steps(r.log, new WaitForFixedUpdate(), 1));
        host.Step(1, 0.02f);
        // Sorted because both routines write to one log and only the frame numbers matter here,
        // not which routine resumes first.
        Assert.Equal(["end@2", "end@2", "step0@1", "step0@1"], r.log.OrderBy(s => s, StringComparer.Ordinal).ToList());
    }

    [Fact]
    public void Dispatcher_runs_posted_work_on_the_frame_with_real_time_delays()
    {
        var r = Make();
        var t = new Thread(() => MainThreadDispatcher.Instance.Post(() => r.log.Add("now")));
        t.Start();
        // Joining makes sure the work from the other thread is queued before the frame runs.
        t.Join();
        MainThreadDispatcher.Instance.Post(() => r.log.Add("later"), 0.1f);
        Time.timeScale = 0;
        host.Step();
        Assert.Equal(["now"], r.log);
        // One frame is about 0.017 s and eleven are about 0.18 s, so the 0.1 s delay ends in this
        // stretch although the time scale is 0.
        host.Step(10);
        Assert.Equal(["now", "later"], r.log);
    }
}
