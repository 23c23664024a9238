namespace Tankfront.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Nested tweens start (and read their start values)
/// when the timeline first reaches them, so an appended move starts where the previous one ended.
/// A nested tween whose target dies takes the whole sequence with it.
/// </summary>
public sealed class Sequence : Tween
{
    struct Item
    {
        public float at;
        public Tween? tween;
        public Action? callback;
    }

    readonly List<Item> items = new();
    float lastPosition = -1;
    float lastInsertAt;

    internal Sequence() : base(0, register: true) => ease = Ease.Linear;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertAt, tween);

    /// <summary>Adds a tween at <paramref name="atPosition"/> seconds from the start.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        if (!Adopt(tween)) return this;
        if (atPosition < 0) atPosition = 0;
        items.Add(new Item { at = atPosition, tween = tween });
        lastInsertAt = atPosition;
        duration = MathF.Max(duration, atPosition + tween.NestedLength);
        return this;
    }

    /// <summary>Adds a tween at the start, pushing everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        float shift = tween.NestedLength;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            it.at += shift;
            items[i] = it;
        }
        items.Insert(0, new Item { at = 0, tween = tween });
        lastInsertAt = 0;
        duration += shift;
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        if (interval > 0) duration += interval;
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        if (interval <= 0) return this;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            it.at += interval;
            items[i] = it;
        }
        duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (callback is null) return this;
        items.Add(new Item { at = MathF.Max(0, atPosition), callback = callback });
        duration = MathF.Max(duration, atPosition);
        return this;
    }

    bool Adopt(Tween tween)
    {
        if (tween is null || tween.killed || tween.parent is not null || ReferenceEquals(tween, this) || started) return false;
        tween.parent = this;
        tween.playing = true;
        if (tween.loops < 0) tween.loops = 1; // an endless nested tween would never let the sequence end
        return true;
    }

    internal override void Capture() { }

    internal override void Evaluate(float t, float eased, int increments)
    {
        float p = (ease == Ease.Linear ? t : eased) * duration;
        if (p >= lastPosition) Forward(p);
        else Backward(p);
        lastPosition = p;
    }

    void Forward(float p)
    {
        float from = lastPosition;
        for (int i = 0; i < items.Count && !killed; i++)
        {
            var it = items[i];
            if (it.callback is not null)
            {
                if (it.at > from && it.at <= p) it.callback();
                continue;
            }
            var tw = it.tween!;
            if (tw.killed) continue;
            float local = p - it.at - tw.delay;
            float length = tw.NestedLength - tw.delay;
            if (local < 0 || (tw.complete && local >= length)) continue;
            tw.delayElapsed = tw.delay;
            tw.GotoElapsed(MathF.Min(local, length));
        }
    }

    void Backward(float p)
    {
        float from = lastPosition;
        for (int i = items.Count - 1; i >= 0 && !killed; i--)
        {
            var it = items[i];
            if (it.callback is not null)
            {
                if (it.at >= p && it.at < from) it.callback();
                continue;
            }
            var tw = it.tween!;
            if (tw.killed || !tw.started) continue;
            float local = p - it.at - tw.delay;
            float length = tw.NestedLength - tw.delay;
            if (local >= length && tw.complete) continue;
            if (local <= 0 && tw.elapsed <= 0) continue;
            tw.GotoElapsed(MathF.Max(0, MathF.Min(local, length)));
        }
    }

    internal override void OnLoopWrapped(int loopsDone)
    {
        if (loopType == LoopType.Yoyo) return;
        // A restarting loop shows every nested tween's start again, latest first, so the earliest wins.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var tw = items[i].tween;
            if (tw is null || tw.killed) continue;
            tw.ResetToStart();
        }
        lastPosition = -1;
    }

    internal override void ResetToStart()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var tw = items[i].tween;
            if (tw is null || tw.killed) continue;
            tw.ResetToStart();
        }
        lastPosition = -1;
        elapsed = 0;
        completedLoops = 0;
        complete = false;
    }

    internal override bool TargetsAlive()
    {
        if (!base.TargetsAlive()) return false;
        for (int i = 0; i < items.Count; i++)
        {
            var tw = items[i].tween;
            if (tw is not null && !tw.killed && !tw.TargetsAlive()) return false;
        }
        return true;
    }
}
