using System.Numerics;

namespace Tankfront.Engine.Tweening;

/// <summary>
/// Shakes a vector around its start: a chain of random offsets, each turned away from the last by
/// up to <c>randomness</c> degrees, shrinking toward zero when fading out, ending at the start.
/// </summary>
internal sealed class ShakeTweener : Tweener
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3[] points;
    readonly bool snapping;
    Vector3 start;

    internal ShakeTweener(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.snapping = snapping;
        int count = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * MathF.Max(duration, 0.01f)));
        points = new Vector3[count + 1];
        float spread = MathX.Clamp(randomness, 0, 180);
        Vector3 dir = Randomness.Random.onUnitSphere;
        for (int i = 0; i < count; i++)
        {
            float fade = fadeOut ? 1 - (float)i / count : 1;
            points[i] = Vector3.Multiply(dir, strength) * fade;
            dir = Turn(-dir, spread);
        }
        points[count] = Vector3.Zero;
    }

    static Vector3 Turn(Vector3 dir, float maxDegrees)
    {
        if (maxDegrees <= 0) return dir;
        Vector3 axis = Vector3.Cross(dir, Randomness.Random.onUnitSphere);
        if (axis.LengthSquared() < 1e-8f) return dir;
        float angle = Randomness.Random.Range(-maxDegrees, maxDegrees);
        return Vector3.Normalize(Rotation.AngleAxis(angle, axis).Rotate(dir));
    }

    internal override void Capture() => start = getter();

    internal override void Evaluate(float t, float eased, int increments)
    {
        // Path: start, each offset in turn, back to the start.
        int segments = points.Length;
        float x = MathX.Clamp01(eased) * segments;
        int i = Math.Min((int)x, segments - 1);
        Vector3 a = i == 0 ? Vector3.Zero : points[i - 1];
        Vector3 offset = t >= 1 ? Vector3.Zero : Vector3.Lerp(a, points[i], x - i);
        Vector3 v = start + offset;
        if (snapping) v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
        setter(v);
    }
}
