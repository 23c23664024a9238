/*
 * Holds a colour setting the way MinMaxCurve holds a number: the constructor chosen fixes the
 * mode, and Evaluate reads only the fields that mode uses. Time matters to the gradient modes and
 * lerp to the two-limit modes; both come from the caller, so a particle keeps its colour choice
 * only if the same lerp is passed again.
 */
namespace Tankfront.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A colour that is constant, random between two colours, or read from one or two gradients over 0..1.</summary>
    public struct MinMaxGradient
    {
        public ParticleSystemGradientMode mode;
        public Color colorMin;
        public Color colorMax;
        public Gradient? gradientMin;
        public Gradient? gradientMax;

        public MinMaxGradient(Color color)
        {
            mode = ParticleSystemGradientMode.Color;
            colorMin = colorMax = color;
            gradientMin = gradientMax = null;
        }

        public MinMaxGradient(Color min, Color max)
        {
            mode = ParticleSystemGradientMode.TwoColors;
            colorMin = min;
            colorMax = max;
            gradientMin = gradientMax = null;
        }

        public MinMaxGradient(Gradient gradient)
        {
            mode = ParticleSystemGradientMode.Gradient;
            // Gradient modes do not read these; they matter only if the mode is later switched to
            // a colour one.
            colorMin = colorMax = Color.white;
            gradientMin = null;
            gradientMax = gradient;
        }

        public MinMaxGradient(Gradient min, Gradient max)
        {
            mode = ParticleSystemGradientMode.TwoGradients;
            colorMin = colorMax = Color.white;
            gradientMin = min;
            gradientMax = max;
        }

        public Color color
        {
            readonly get => colorMax;
            set => colorMax = value;
        }

        /// <summary>
        /// Setting this does not change the mode, so a value built from a plain colour goes on
        /// returning colorMax until the mode is set too.
        /// </summary>
        public Gradient? gradient
        {
            readonly get => gradientMax;
            set => gradientMax = value;
        }

        public static implicit operator MinMaxGradient(Color color) => new(color);
        public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);

        /// <summary>
        /// A missing gradient reads as white, so TwoGradients with a null min and lerp 0 gives
        /// white. Modes without an arm of their own, Color among them, return colorMax.
        /// </summary>
        public readonly Color Evaluate(float time, float lerp = 0.5f) => mode switch
        {
            ParticleSystemGradientMode.TwoColors => Color.LerpUnclamped(colorMin, colorMax, lerp),
            ParticleSystemGradientMode.Gradient => gradientMax?.Evaluate(time) ?? Color.white,
            ParticleSystemGradientMode.TwoGradients =>
                Color.LerpUnclamped(gradientMin?.Evaluate(time) ?? Color.white, gradientMax?.Evaluate(time) ?? Color.white, lerp),
            _ => colorMax,
        };
    }
}
