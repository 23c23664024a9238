using System.Numerics;

namespace Tankfront.Engine.Tweening;

/// <summary>
/// Punches a vector: out toward start + punch, then a shrinking swing back and forth that ends at the
/// start. Elasticity 0..1 is how far the back-swings reach past the start.
/// </summary>
internal sealed class PunchTweener : Tweener
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 punch;
    readonly int swings;
    readonly float elasticity;
    readonly bool snapping;
    Vector3 start;

    internal PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato,
        float elasticity, bool snapping) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        swings = Math.Max(1, vibrato);
        this.elasticity = MathX.Clamp01(elasticity);
        this.snapping = snapping;
        ease = Ease.Linear;
    }

    internal override void Capture() => start = getter();

    internal override void Evaluate(float t, float eased, int increments)
    {
        float x = MathX.Clamp01(eased);
        float wave = MathF.Sin(MathF.PI * (swings + 1) * x);
        if (wave < 0) wave *= elasticity;
        Vector3 v = x >= 1 ? start : start + punch * (wave * (1 - x));
        if (snapping) v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
        setter(v);
    }
}
