namespace Tankfront.Engine.Particles;

/// <summary>Components on a particle system's object with the Callback stop action hear here when it has finished.</summary>
public interface IParticleSystemStoppedHandler
{
    void OnParticleSystemStopped();
}
