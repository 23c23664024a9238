namespace Tankfront.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A number of particles emitted at once at a time in the cycle, optionally repeated.</summary>
    public struct Burst
    {
        public float time;
        public MinMaxCurve count;
        /// <summary>How many times it fires per cycle; 0 repeats for ever.</summary>
        public int cycleCount;
        public float repeatInterval;
        /// <summary>0..1 chance that each firing happens.</summary>
        public float probability;

        public Burst(float time, int count) : this(time, count, 1, 0.01f) { }

        public Burst(float time, int minCount, int maxCount) : this(time, new MinMaxCurve(minCount, maxCount), 1, 0.01f) { }

        public Burst(float time, MinMaxCurve count, int cycleCount, float repeatInterval)
        {
            this.time = time;
            this.count = count;
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
            probability = 1;
        }
    }
}
