namespace Tankfront.Engine.Particles;

/// <summary>How a MinMaxCurve gives its value.</summary>
public enum ParticleSystemCurveMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}
