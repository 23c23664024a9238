namespace Tankfront.Engine.Particles;

/// <summary>How a MinMaxGradient gives its colour.</summary>
public enum ParticleSystemGradientMode
{
    Color,
    Gradient,
    TwoGradients,
    TwoColors,
}
