namespace Tankfront.Engine;

/// <summary>
/// A value over time through keyframes joined by cubic Hermite segments (each key's out and the next
/// key's in slope). Outside the keys the wrap modes decide: clamp, loop or ping-pong.
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] keyframes;

    public WrapMode preWrapMode { get; set; } = WrapMode.Clamp;
    public WrapMode postWrapMode { get; set; } = WrapMode.Clamp;

    public AnimationCurve() => keyframes = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        keyframes = (Keyframe[])keys.Clone();
        Sort();
    }

    /// <summary>A copy of the keys, sorted by time; setting replaces them all.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])keyframes.Clone();
        set
        {
            keyframes = value is null ? [] : (Keyframe[])value.Clone();
            Sort();
        }
    }

    public int length => keyframes.Length;

    public Keyframe this[int index] => keyframes[index];

    /// <summary>Start and end time of the keys (0 when empty).</summary>
    public float StartTime => keyframes.Length == 0 ? 0 : keyframes[0].time;
    public float EndTime => keyframes.Length == 0 ? 0 : keyframes[^1].time;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0, slope), new Keyframe(timeEnd, valueEnd, slope, 0));
    }

    /// <summary>Flat slopes at both ends: eases in and out.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key with slopes taken from its neighbours; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value)
    {
        int index = AddKey(new Keyframe(time, value));
        if (index < 0) return index;
        SmoothTangents(index);
        return index;
    }

    public int AddKey(Keyframe key)
    {
        for (int i = 0; i < keyframes.Length; i++)
            if (keyframes[i].time == key.time) return -1;
        var grown = new Keyframe[keyframes.Length + 1];
        int at = 0;
        while (at < keyframes.Length && keyframes[at].time < key.time) at++;
        Array.Copy(keyframes, 0, grown, 0, at);
        grown[at] = key;
        Array.Copy(keyframes, at, grown, at + 1, keyframes.Length - at);
        keyframes = grown;
        return at;
    }

    /// <summary>Replaces the key at <paramref name="index"/>; returns its index after re-sorting.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        int at = AddKey(key);
        return at;
    }

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)keyframes.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var shrunk = new Keyframe[keyframes.Length - 1];
        Array.Copy(keyframes, 0, shrunk, 0, index);
        Array.Copy(keyframes, index + 1, shrunk, index, keyframes.Length - index - 1);
        keyframes = shrunk;
    }

    /// <summary>Sets the key's two slopes to the slope between its neighbours (one-sided at the ends).</summary>
    public void SmoothTangents(int index)
    {
        if ((uint)index >= (uint)keyframes.Length || keyframes.Length < 2) return;
        var k = keyframes[index];
        var prev = keyframes[Math.Max(0, index - 1)];
        var next = keyframes[Math.Min(keyframes.Length - 1, index + 1)];
        float dt = next.time - prev.time;
        float slope = dt > 0 ? (next.value - prev.value) / dt : 0;
        k.inTangent = slope;
        k.outTangent = slope;
        keyframes[index] = k;
    }

    public float Evaluate(float time)
    {
        var ks = keyframes;
        if (ks.Length == 0) return 0;
        if (ks.Length == 1) return ks[0].value;
        float start = ks[0].time, end = ks[^1].time, span = end - start;
        if (time < start) time = Wrap(time, start, span, preWrapMode);
        else if (time > end) time = Wrap(time, start, span, postWrapMode);
        if (time <= start) return ks[0].value;
        if (time >= end) return ks[^1].value;

        int i = FindSegment(ks, time);
        var a = ks[i];
        var b = ks[i + 1];
        float d = b.time - a.time;
        if (d <= 0) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value; // stepped key
        float t = (time - a.time) / d;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1;
        float h10 = t3 - 2 * t2 + t;
        float h01 = -2 * t3 + 3 * t2;
        float h11 = t3 - t2;
        return h00 * a.value + h10 * d * a.outTangent + h01 * b.value + h11 * d * b.inTangent;
    }

    static int FindSegment(Keyframe[] ks, float time)
    {
        int lo = 0, hi = ks.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (ks[mid].time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    static float Wrap(float time, float start, float span, WrapMode mode)
    {
        if (span <= 0) return start;
        switch (mode)
        {
            case WrapMode.Loop:
                return start + MathX.Repeat(time - start, span);
            case WrapMode.PingPong:
                return start + MathX.PingPong(time - start, span);
            default:
                return time;
        }
    }

    void Sort() => Array.Sort(keyframes, static (x, y) => x.time.CompareTo(y.time));
}
