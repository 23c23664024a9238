namespace Tankfront.Engine.Particles;

/// <summary>Local particles move with the system's transform; world ones stay where they were emitted.</summary>
public enum ParticleSystemSimulationSpace
{
    Local,
    World,
}
