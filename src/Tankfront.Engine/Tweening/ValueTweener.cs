namespace Tankfront.Engine.Tweening;

/// <summary>Tweens a value read by a getter and written by a setter from its start to an end value.</summary>
public sealed class ValueTweener<T> : Tweener where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly IValueMath<T> math;
    T endSetting;
    T startValue, endValue;
    bool captured;

    internal ValueTweener(Func<T> getter, Action<T> setter, T endValue, float duration, IValueMath<T> math) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        endSetting = endValue;
    }

    public T StartValue => startValue;
    public T EndValue => endValue;

    public override Tweener From(bool isRelative = false)
    {
        T current = getter();
        T from = isRelative ? math.Add(current, endSetting) : endSetting;
        return FromValue(from, current);
    }

    /// <summary>Plays from <paramref name="fromValue"/> to the current value; the value jumps there at once when asked.</summary>
    public ValueTweener<T> From(T fromValue, bool setImmediately = true, bool isRelative = false)
    {
        T current = getter();
        T from = isRelative ? math.Add(current, fromValue) : fromValue;
        FromValue(from, current);
        if (!setImmediately) return this;
        setter(from);
        return this;
    }

    ValueTweener<T> FromValue(T from, T to)
    {
        startValue = from;
        endValue = to;
        captured = true;
        isRelative = false;
        setter(from);
        return this;
    }

    /// <summary>Sets a new end value (and restarts from the current value when asked).</summary>
    public ValueTweener<T> ChangeEndValue(T newEnd, bool snapStartValue = false)
    {
        endSetting = newEnd;
        if (!captured) return this;
        if (snapStartValue) startValue = getter();
        endValue = isRelative ? math.Add(startValue, newEnd) : newEnd;
        return this;
    }

    /// <summary>
    /// New start and end values (and a new length when <paramref name="newDuration"/> is not
    /// negative), kept as they are given: with <c>SetAutoKill(false)</c> and <c>Restart</c> one
    /// tween serves again and again.
    /// </summary>
    public ValueTweener<T> ChangeValues(T newStartValue, T newEndValue, float newDuration = -1f)
    {
        endSetting = newEndValue;
        startValue = newStartValue;
        endValue = newEndValue;
        captured = true;
        isRelative = false;
        if (newDuration >= 0) duration = newDuration;
        return this;
    }

    internal override void Capture()
    {
        if (captured) return;
        captured = true;
        startValue = getter();
        endValue = isRelative ? math.Add(startValue, endSetting) : endSetting;
    }

    internal override void Evaluate(float t, float eased, int increments)
    {
        T v = math.Lerp(startValue, endValue, eased);
        if (increments > 0) v = math.Shift(v, startValue, endValue, increments);
        setter(v);
    }
}
