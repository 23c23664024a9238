namespace Tankfront.Engine.Particles;

/// <summary>What happens once a stopped system's last particle has died.</summary>
public enum ParticleSystemStopAction
{
    None,
    Disable,
    Destroy,
    Callback,
}
