namespace Tankfront.Engine.Particles;

/// <summary>How the window draws the particles.</summary>
public enum ParticleSystemRenderMode
{
    Billboard,
    Cube,
}
