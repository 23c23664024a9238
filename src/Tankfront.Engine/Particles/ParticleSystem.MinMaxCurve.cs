/*
 * Holds a number setting whose mode decides which fields count. Each constructor sets the mode
 * along with the fields it needs and gives the others neutral values, and Evaluate switches on the
 * mode to produce the number. No random draw happens here: the caller passes the lerp that picks
 * between the two limits.
 */
namespace Tankfront.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A number that is constant, random between two constants, or read from one or two curves over 0..1.</summary>
    public struct MinMaxCurve
    {
        public ParticleSystemCurveMode mode;
        public float constantMin;
        public float constantMax;
        public AnimationCurve? curveMin;
        public AnimationCurve? curveMax;
        /// <summary>
        /// Scales the two curve modes only; the constant modes ignore it.
        /// </summary>
        public float curveMultiplier;

        public MinMaxCurve(float constant)
        {
            mode = ParticleSystemCurveMode.Constant;
            constantMin = constantMax = constant;
            curveMin = curveMax = null;
            curveMultiplier = 1;
        }

        /// <summary>
        /// Evaluate blends the limits without clamping: 2 and 6 give 4 at the default lerp of 0.5,
        /// and 8 at a lerp of 1.5.
        /// </summary>
        public MinMaxCurve(float min, float max)
        {
            mode = ParticleSystemCurveMode.TwoConstants;
            constantMin = min;
            constantMax = max;
            curveMin = curveMax = null;
            curveMultiplier = 1;
        }

        public MinMaxCurve(float multiplier, AnimationCurve curve)
        {
            mode = ParticleSystemCurveMode.Curve;
            constantMin = constantMax = 0;
            curveMin = null;
            curveMax = curve;
            curveMultiplier = multiplier;
        }

        /// <summary>
        /// Both curves are read at the same time, blended, then scaled: readings 1 and 3 with lerp
        /// 0.25 and multiplier 2 give 1.5 * 2 = 3. A null min reads as 0, a null max as 1.
        /// </summary>
        public MinMaxCurve(float multiplier, AnimationCurve min, AnimationCurve max)
        {
            mode = ParticleSystemCurveMode.TwoCurves;
            constantMin = constantMax = 0;
            curveMin = min;
            curveMax = max;
            curveMultiplier = multiplier;
        }

        /// <summary>
        /// Reaches the upper limit only and leaves the mode alone, so setting 8 on a 2..5 range
        /// makes it 2..8.
        /// </summary>
        public float constant
        {
            readonly get => constantMax;
            set => constantMax = value;
        }

        public AnimationCurve? curve
        {
            readonly get => curveMax;
            set => curveMax = value;
        }

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary><paramref name="time"/> runs 0..1; <paramref name="lerp"/> picks between the two limits.</summary>
        public readonly float Evaluate(float time, float lerp = 0.5f) => mode switch
        {
            ParticleSystemCurveMode.TwoConstants => constantMin + (constantMax - constantMin) * lerp,
            ParticleSystemCurveMode.Curve => (curveMax?.Evaluate(time) ?? 1) * curveMultiplier,
            ParticleSystemCurveMode.TwoCurves =>
                MathX.LerpUnclamped(curveMin?.Evaluate(time) ?? 0, curveMax?.Evaluate(time) ?? 1, lerp) * curveMultiplier,
            _ => constantMax,
        };
    }
}
