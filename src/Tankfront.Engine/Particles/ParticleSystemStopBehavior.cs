namespace Tankfront.Engine.Particles;

/// <summary>Whether stopping also removes the particles alive now.</summary>
public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear,
    StopEmitting,
}
