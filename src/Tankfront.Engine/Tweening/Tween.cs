using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.Tweening;

/// <summary>
/// A running animation of values over time: a single value tween (<see cref="Tweener"/>) or a
/// <see cref="Sequence"/> of them. Tweens play on creation and are stepped in the Tweens frame phase;
/// a finished tween is killed unless auto-kill is off. One whose target object is destroyed dies
/// quietly, without callbacks.
/// </summary>
public abstract class Tween
{
    // Settings.
    internal object? target;
    internal object? id;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal AnimationCurve? easeCurve;
    internal float overshoot = EaseFunctions.DefaultOvershoot;
    internal float period;
    internal bool unscaled;
    internal bool autoKill = true;
    internal bool isRelative;
    internal Action? onStart, onPlay, onPause, onUpdate, onStepComplete, onComplete, onKill, onRewind;

    // State.
    internal Sequence? parent;
    internal bool killed;
    internal bool playing = true;
    internal bool started;
    internal bool complete;
    internal float delayElapsed;
    internal float elapsed;
    internal int completedLoops;
    internal float duration;

    internal Tween(float duration, bool register)
    {
        this.duration = duration < 0 ? 0 : duration;
        if (register) TweenSystem.Current.Add(this);
    }

    public object? Target => target;
    public object? Id => id;

    /// <summary>Length of one loop, or of all loops (infinite for endless loops).</summary>
    public float Duration(bool includeLoops = true) => includeLoops ? FullDuration : duration;

    /// <summary>Time played after the delay, within the current loop or across loops.</summary>
    public float Elapsed(bool includeLoops = true) =>
        includeLoops || duration <= 0 ? elapsed : elapsed - MathF.Min(completedLoops, loops < 0 ? completedLoops : loops - 1) * duration;

    public float ElapsedDelay() => delayElapsed;
    public float Delay() => delay;
    public int Loops() => loops;
    public int CompletedLoops() => completedLoops;

    /// <summary>False once killed (explicitly, by auto-kill at the end, or because its target died).</summary>
    public bool IsActive() => !killed;

    public bool IsPlaying() => !killed && playing && !complete;
    public bool IsComplete() => complete;

    internal float FullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    internal Tween Root
    {
        get
        {
            Tween t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public void Play()
    {
        if (killed || playing) return;
        playing = true;
        onPlay?.Invoke();
    }

    public void Pause()
    {
        if (killed || !playing) return;
        playing = false;
        onPause?.Invoke();
    }

    public void TogglePause()
    {
        if (playing) Pause();
        else Play();
    }

    /// <summary>Back to the start values and playing again from the beginning.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed) return;
        ResetToStart();
        delayElapsed = includeDelay ? 0 : delay;
        playing = true;
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (killed) return;
        ResetToStart();
        delayElapsed = includeDelay ? 0 : delay;
        playing = false;
        onRewind?.Invoke();
    }

    /// <summary>Jumps to the end (end of the current loop for endless loops), with the completion callbacks.</summary>
    public void Complete()
    {
        if (killed || complete) return;
        delayElapsed = delay;
        if (loops < 0)
        {
            EnsureStarted();
            if (killed) return;
            ApplyAt(completedLoops, duration);
            complete = true;
            onStepComplete?.Invoke();
            onComplete?.Invoke();
            if (autoKill && parent is null) Kill();
            return;
        }
        GotoElapsed(FullDuration);
    }

    /// <summary>Moves to a time after the delay (across loops) and optionally plays on from there.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (killed) return;
        delayElapsed = delay;
        GotoElapsed(to);
        if (!killed) playing = andPlay;
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) Complete();
        if (killed) return;
        killed = true;
        onKill?.Invoke();
    }

    /// <summary>A routine yield that waits until the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenWait(this);

    internal void KillQuietly() => killed = true;

    /// <summary>One frame of play; called only for tweens outside any sequence.</summary>
    internal void Advance(float dt)
    {
        if (killed || !playing || complete) return;
        if (!TargetsAlive())
        {
            KillQuietly();
            return;
        }
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        GotoElapsed(elapsed + dt);
    }

    internal void EnsureStarted()
    {
        if (started) return;
        started = true;
        Capture();
        onStart?.Invoke();
    }

    /// <summary>Moves to <paramref name="to"/> seconds after the delay, firing loop and completion callbacks on the way.</summary>
    internal void GotoElapsed(float to)
    {
        EnsureStarted();
        if (killed) return;
        if (to < 0) to = 0;
        float full = FullDuration;
        bool reachesEnd = loops >= 0 && to >= full;
        if (reachesEnd) to = full;

        int loopIndex;
        float local;
        if (reachesEnd)
        {
            loopIndex = Math.Max(0, loops - 1);
            local = duration;
        }
        else if (duration > 0)
        {
            loopIndex = (int)(to / duration);
            local = to - loopIndex * duration;
        }
        else
        {
            loopIndex = 0;
            local = 0;
        }

        int nowDone = reachesEnd ? Math.Max(loops, 1) : loopIndex;
        int lastInner = reachesEnd ? nowDone - 1 : nowDone;
        for (int k = completedLoops; k < lastInner; k++)
        {
            ApplyAt(k, duration);
            completedLoops = k + 1;
            OnLoopWrapped(k + 1);
            onStepComplete?.Invoke();
            if (killed) return;
        }
        if (!reachesEnd) complete = false;
        completedLoops = nowDone;
        elapsed = to;
        ApplyAt(loopIndex, local);
        if (killed) return;
        onUpdate?.Invoke();
        if (killed || !reachesEnd || complete) return;
        complete = true;
        onStepComplete?.Invoke();
        if (killed) return;
        onComplete?.Invoke();
        if (autoKill && parent is null && !killed) Kill();
    }

    /// <summary>Shows loop <paramref name="loopIndex"/> at <paramref name="local"/> seconds into it.</summary>
    internal void ApplyAt(int loopIndex, float local)
    {
        float t = duration > 0 ? local / duration : 1;
        bool back = loopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        if (back) t = 1 - t;
        int increments = loopType == LoopType.Incremental ? loopIndex : 0;
        Evaluate(t, EaseOf(t), increments);
    }

    internal float EaseOf(float t) => ease == Ease.Curve && easeCurve is not null
        ? EaseFunctions.Evaluate(easeCurve, t)
        : EaseFunctions.Evaluate(ease, t, overshoot, period);

    /// <summary>Back to time 0 with the start values shown; nothing fires.</summary>
    internal virtual void ResetToStart()
    {
        if (started) ApplyAt(0, 0);
        elapsed = 0;
        completedLoops = 0;
        complete = false;
    }

    /// <summary>Reads the start values; runs once, when the tween first starts after its delay.</summary>
    internal abstract void Capture();

    /// <summary>Applies the tween at linear progress <paramref name="t"/> (eased: <paramref name="eased"/>).</summary>
    internal abstract void Evaluate(float t, float eased, int increments);

    internal virtual void OnLoopWrapped(int loopsDone) { }

    internal virtual bool TargetsAlive() => target is not Object o || o.IsAlive();

    internal float NestedLength => delay + (loops < 0 ? duration : FullDuration);

    // ---- Creation and control by target or id ----

    public static ValueTweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMath.Float);

    public static ValueTweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMath.Vector2);

    public static ValueTweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMath.Vector3);

    public static ValueTweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMath.Quaternion);

    public static ValueTweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMath.Color);

    /// <summary>A "virtual" float tween from one value to another, handing each value to <paramref name="setter"/>.</summary>
    public static ValueTweener<float> To(Action<float> setter, float startValue, float endValue, float duration)
    {
        float v = startValue;
        return new ValueTweener<float>(() => v, x => { v = x; setter(x); }, endValue, duration, ValueMath.Float);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds (real time unless told otherwise).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var s = new Sequence();
        s.AppendInterval(delay).AppendCallback(callback);
        s.unscaled = ignoreTimeScale;
        return s;
    }

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween whose target or id matches; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => KillTopLevel(targetOrId, all: false, complete);

    public static int KillAll(bool complete = false) => KillTopLevel(null, all: true, complete);

    static int KillTopLevel(object? targetOrId, bool all, bool complete)
    {
        if (!EngineContextHasTweens(out var sys)) return 0;
        int n = 0;
        var list = sys.tweens;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.killed || t.parent is not null || (!all && !t.Matches(targetOrId!))) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public static int Complete(object targetOrId) => ForEachMatch(targetOrId, 0);
    public static int Pause(object targetOrId) => ForEachMatch(targetOrId, 1);
    public static int Play(object targetOrId) => ForEachMatch(targetOrId, 2);
    public static int Restart(object targetOrId) => ForEachMatch(targetOrId, 3);

    /// <summary>True while a live tween has this target or id (and, if asked, is playing).</summary>
    public static bool IsTweening(object targetOrId, bool alsoCheckIfIsPlaying = false)
    {
        if (!EngineContextHasTweens(out var sys)) return false;
        var list = sys.tweens;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.killed || t.parent is not null || !t.Matches(targetOrId)) continue;
            if (!alsoCheckIfIsPlaying || t.IsPlaying()) return true;
        }
        return false;
    }

    static int ForEachMatch(object targetOrId, int action)
    {
        if (!EngineContextHasTweens(out var sys)) return 0;
        int n = 0;
        var list = sys.tweens;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.killed || t.parent is not null || !t.Matches(targetOrId)) continue;
            switch (action)
            {
                case 0: t.Complete(); break;
                case 1: t.Pause(); break;
                case 2: t.Play(); break;
                default: t.Restart(); break;
            }
            n++;
        }
        return n;
    }

    bool Matches(object targetOrId) =>
        ReferenceEquals(target, targetOrId) || (id is not null && id.Equals(targetOrId));

    static bool EngineContextHasTweens(out TweenSystem system)
    {
        system = null!;
        return EngineContext.HasCurrent && EngineContext.Current.TryGetSystem(out system);
    }
}
