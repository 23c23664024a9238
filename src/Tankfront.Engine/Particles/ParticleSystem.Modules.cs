using System.Numerics;

namespace Tankfront.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>The emitter's main settings. Times in seconds, sizes in world units, rotations in degrees.</summary>
    public sealed class MainModule
    {
        public float duration = 5;
        public bool loop = true;
        public MinMaxCurve startDelay = 0;
        public MinMaxCurve startLifetime = 5;
        public MinMaxCurve startSpeed = 5;
        public MinMaxCurve startSize = 1;
        public MinMaxCurve startRotation = 0;
        public MinMaxGradient startColor = Color.white;
        /// <summary>Scales world gravity (9.81 down).</summary>
        public MinMaxCurve gravityModifier = 0;
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
        public float simulationSpeed = 1;
        public bool useUnscaledTime;
        public bool playOnAwake = true;
        public int maxParticles = 1000;
        public ParticleSystemStopAction stopAction = ParticleSystemStopAction.None;
    }

    public sealed class EmissionModule
    {
        public bool enabled = true;
        /// <summary>Particles per second; a curve is read over the cycle (0..1).</summary>
        public MinMaxCurve rateOverTime = 10;
        internal Burst[] bursts = [];

        public int burstCount => bursts.Length;

        public void SetBursts(Burst[] value) => bursts = value is null ? [] : (Burst[])value.Clone();

        public Burst GetBurst(int index) => bursts[index];

        public void SetBurst(int index, Burst burst) => bursts[index] = burst;
    }

    /// <summary>Where particles start, in the emitter's own space (+Z is the cone's axis).</summary>
    public sealed class ShapeModule
    {
        public bool enabled = true;
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
        public float radius = 1;
        /// <summary>0 emits from the surface only, 1 from the whole volume.</summary>
        public float radiusThickness = 1;
        /// <summary>Cone opening in degrees.</summary>
        public float angle = 25;
        /// <summary>Degrees of the circle, cone and sphere ring that emit.</summary>
        public float arc = 360;
        public Vector3 position;
        public Vector3 rotation;
        public Vector3 scale = Vector3.One;
        /// <summary>0 keeps the shape's direction, 1 flies in random directions.</summary>
        public float randomDirectionAmount;
    }

    public sealed class SizeOverLifetimeModule
    {
        public bool enabled;
        /// <summary>Multiplies the start size, read over the particle's age (0..1).</summary>
        public MinMaxCurve size = new(1, AnimationCurve.Linear(0, 1, 1, 0));
    }

    public sealed class ColorOverLifetimeModule
    {
        public bool enabled;
        /// <summary>Multiplies the start colour, read over the particle's age (0..1).</summary>
        public MinMaxGradient color = new(Gradient.FromTo(Color.white, Color.white.WithAlpha(0)));
    }

    public sealed class VelocityOverLifetimeModule
    {
        public bool enabled;
        public MinMaxCurve x = 0;
        public MinMaxCurve y = 0;
        public MinMaxCurve z = 0;
        public ParticleSystemSimulationSpace space = ParticleSystemSimulationSpace.Local;
        /// <summary>Scales the particle's own speed over its age (1 keeps it).</summary>
        public MinMaxCurve speedModifier = 1;
    }

    public sealed class RotationOverLifetimeModule
    {
        public bool enabled;
        /// <summary>Degrees per second.</summary>
        public MinMaxCurve angularVelocity = 45;
    }
}
