using System.Numerics;

namespace Tankfront.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>One live particle, in the system's simulation space; colour and size are this frame's.</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        /// <summary>Extra motion from the velocity-over-lifetime module, already included in the motion.</summary>
        public Vector3 animatedVelocity;
        public float remainingLifetime;
        public float startLifetime;
        public float startSize;
        public float size;
        public Color startColor;
        public Color color;
        /// <summary>Degrees about the view axis.</summary>
        public float rotation;
        public float angularVelocity;
        /// <summary>0..1, fixed per particle: picks between two limits of the over-lifetime curves.</summary>
        public float randomValue;

        /// <summary>0 at birth, 1 at death.</summary>
        public readonly float NormalizedAge => startLifetime > 0 ? 1 - remainingLifetime / startLifetime : 1;
    }
}
