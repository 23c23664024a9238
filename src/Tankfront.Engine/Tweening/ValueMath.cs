/*
 * Supplies the arithmetic that lets one generic tweener animate floats, vectors, rotations and
 * colours. ValueTweener gets an IValueMath and uses Lerp for the eased value, Add for relative end
 * values and Shift for incremental loops. The implementations hold no state, so the shared
 * instances in ValueMath serve any number of tweens.
 */
using System.Numerics;

namespace Tankfront.Engine.Tweening;

/// <summary>Interpolation and arithmetic of one tweenable value type.</summary>
internal interface IValueMath<T>
{
    /// <summary>
    /// The float, vector and colour versions do not clamp t, so an overshooting ease can pass the
    /// end: from 0 to 10 at t = 1.1 gives 11.
    /// </summary>
    T Lerp(T a, T b, float t);
    T Add(T a, T b);
    /// <summary>a + (b - a) * times: the start of loop <paramref name="times"/> of an incremental tween.</summary>
    T Shift(T value, T start, T end, int times);
}

internal static class ValueMath
{
    public static readonly IValueMath<float> Float = new FloatMath();
    public static readonly IValueMath<Vector2> Vector2 = new Vector2Math();
    public static readonly IValueMath<Vector3> Vector3 = new Vector3Math();
    public static readonly IValueMath<Quaternion> Quaternion = new QuaternionMath();
    public static readonly IValueMath<Color> Color = new ColorMath();

    sealed class FloatMath : IValueMath<float>
    {
        public float Lerp(float a, float b, float t) => a + (b - a) * t;
        public float Add(float a, float b) => a + b;
        /// <summary>
        /// With s = 2, e = 5, v = 3 and n = 2 the result is 3 + 3 * 2 = 9.
        /// </summary>
        public float Shift(float v, float s, float e, int n) => v + (e - s) * n;
    }

    sealed class Vector2Math : IValueMath<Vector2>
    {
        public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public Vector2 Shift(Vector2 v, Vector2 s, Vector2 e, int n) => v + (e - s) * n;
    }

    sealed class Vector3Math : IValueMath<Vector3>
    {
        public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public Vector3 Shift(Vector3 v, Vector3 s, Vector3 e, int n) => v + (e - s) * n;
    }

    sealed class QuaternionMath : IValueMath<Quaternion>
    {
        /// <summary>
        /// The full name is needed because a plain Quaternion in an expression here means the field
        /// of ValueMath.
        /// </summary>
        public Quaternion Lerp(Quaternion a, Quaternion b, float t) => System.Numerics.Quaternion.Slerp(a, b, t);
        public Quaternion Add(Quaternion a, Quaternion b) => System.Numerics.Quaternion.Normalize(a * b);

        public Quaternion Shift(Quaternion v, Quaternion s, Quaternion e, int n)
        {
            // The step is the turn for which s * step equals e. It is applied on the right n
            // times, normalizing each time so that rounding does not build up.
            var step = System.Numerics.Quaternion.Inverse(s) * e;
            for (int i = 0; i < n; i++) v = System.Numerics.Quaternion.Normalize(v * step);
            return v;
        }
    }

    sealed class ColorMath : IValueMath<Color>
    {
        public Color Lerp(Color a, Color b, float t) => Engine.Color.LerpUnclamped(a, b, t);
        public Color Add(Color a, Color b) => a + b;
        public Color Shift(Color v, Color s, Color e, int n) => v + (e - s) * n;
    }
}
