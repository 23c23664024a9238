/*
 * Checks how sequences place tweens, intervals and callbacks on one timeline, and how they loop,
 * end and die with their targets. A tween added to a sequence is no longer advanced by itself; the
 * sequence drives it. Tests step the host by Dt and compare positions and logs at known times. The
 * last tests cover delayed calls and a coroutine that waits for a tween.
 */
using Tankfront.Engine.Tweening;

namespace Tankfront.Engine.Tests.Tweening;

public class SequenceTests : IDisposable
{
    /// <summary>
    /// One eighth of a second is exact in binary, so sums of steps carry no rounding error and four
    /// frames are exactly the 0.5 s of a tween.
    /// </summary>
    const float Dt = 0.125f;
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Appended_tweens_run_one_after_another_and_joined_ones_together()
    {
        var t = new GameObject("t").transform;
        var log = new List<string>();
        // The timeline: move and scale from 0 to 0.5 s, callback at 0.5, pause until 0.75, move
        // back until 1.25. The inserted callback at 0.25 lies inside and does not lengthen it.
        var s = Tween.Sequence()
            .Append(t.DOMoveX(4, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("x done")))
            .Join(t.DOScale(2, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"callback x={t.position.X}"))
            .AppendInterval(0.25f)
            .Append(t.DOMoveX(0, 0.5f).SetEase(Ease.Linear).OnStart(() => log.Add($"back start x={t.position.X}")))
            .InsertCallback(0.25f, () => log.Add("insert"))
            .OnComplete(() => log.Add("sequence done"));
        Assert.Equal(1.25f, s.Duration());
        host.Step(2, Dt);
        Assert.Equal(2f, t.position.X, 4);
        // Halfway through, at 0.25 s, the scale has gone from 1 to 1.5 along with the move, which
        // shows that the joined tween shares its start time.
        Assert.Equal(new Vector3(1.5f), t.localScale);
        host.Step(2, Dt);
        Assert.Equal(4f, t.position.X, 4);
        host.Step(2, Dt);
        Assert.Equal(4f, t.position.X, 4); // the interval holds
        host.Step(4, Dt);
        Assert.Equal(0f, t.position.X, 4);
        Assert.Equal(["insert", "x done", "callback x=4", "back start x=4", "sequence done"], log);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void Nested_tweens_leave_the_running_list_and_play_only_through_their_sequence()
    {
        var t = new GameObject("t").transform;
        var move = t.DOMoveX(4, 0.5f);
        var s = Tween.Sequence().AppendInterval(1f).Append(move);
        host.Step(4, Dt);
        // After 0.5 s the move would have been finished had it kept running alone; inside the
        // sequence it is still behind the one-second interval.
        Assert.Equal(0f, t.position.X);
        Assert.Equal(1, TweenSystem.Current.ActiveCount);
        s.Kill();
        Assert.False(Tween.IsTweening(t), "kill-by-target looks at top-level tweens only");
    }

    [Fact]
    public void A_restarting_sequence_loops_from_its_start_and_a_yoyo_one_comes_back()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        int loopsA = 0;
        Tween.Sequence().Append(a.DOMoveX(2, 0.5f).SetEase(Ease.Linear)).Append(a.DOMoveY(2, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2).OnStepComplete(() => loopsA++);
        Tween.Sequence().Append(b.DOMoveX(2, 0.5f).SetEase(Ease.Linear)).AppendInterval(0.5f).SetLoops(2, LoopType.Yoyo);
        // 1.25 s is a quarter second into the second loop. The restarting sequence is back at its
        // first move, with y reset to 0, while the yoyo one plays backwards and holds at 2 during
        // the interval.
        host.Step(10, Dt);
        Assert.Equal(new Vector3(1, 0, 0), a.position); // second loop, restarted at the origin
        Assert.Equal(2f, b.position.X, 4); // coming back through the interval first
        host.Step(4, Dt);
        Assert.Equal(new Vector3(2, 1, 0), a.position);
        // At 1.75 s the yoyo loop stands at 1 − 0.75 = 0.25 s of its timeline, halfway through the
        // move.
        Assert.Equal(1f, b.position.X, 4);
        host.Step(2, Dt);
        Assert.Equal(new Vector3(2, 2, 0), a.position);
        Assert.Equal(0f, b.position.X, 4);
        // The step callback runs once per loop, the last one included.
        Assert.Equal(2, loopsA);
    }

    [Fact]
    public void A_sequence_dies_with_a_destroyed_nested_target_and_its_callbacks_stop()
    {
        var t = new GameObject("t").transform;
        int calls = 0;
        var s = Tween.Sequence().Append(t.DOMoveX(2, 0.5f)).AppendCallback(() => calls++);
        host.Step(1, Dt);
        // The callback is due at 0.5 s and only 0.125 s has passed, so it is still pending when
        // the target goes away.
        Object.Destroy(t.gameObject);
        host.Step(10, Dt);
        Assert.Equal(0, calls);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void Delayed_call_fires_once_in_real_time()
    {
        int calls = 0;
        Tween.DelayedCall(0.5f, () => calls++);
        Time.timeScale = 0;
        // Three frames make 0.375 s and the fourth reaches 0.5 s, all with the time scale at 0.
        host.Step(3, Dt);
        Assert.Equal(0, calls);
        host.Step(1, Dt);
        Assert.Equal(1, calls);
        host.Step(10, Dt);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var t = new GameObject("t").transform;
        var runner = t.gameObject.AddComponent<Waiter>();
        runner.StartCoroutine(runner.Run(t));
        host.Step(3, Dt);
        Assert.False(runner.done);
        // The tween completes in the fourth frame; the second step leaves the routine a frame in
        // which to resume.
        host.Step(2, Dt);
        Assert.True(runner.done);
    }

    sealed class Waiter : Behaviour
    {
        public bool done;

        public System.Collections.IEnumerator Run(Transform t)
        {
            yield return t.DOMoveX(1, 0.5f).WaitForCompletion();
            done = true;
        }
    }
}
