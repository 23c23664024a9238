/*
 * Runs one particle emitter: it decides when particles are born, moves and ages them, and reports
 * when the stop action is due. Live particles fill the first count slots of one array in no
 * lasting order. Play starts a run by resetting the clock, delay, seed and burst counters. Step
 * then ages the living first and emits afterwards, so a newborn is not moved in the step that made
 * it. Stopping ends emission while Step keeps simulating what is left, and once nothing is left
 * Step returns true so that RunStopAction can follow.
 */
using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Particles;

/// <summary>
/// An emitter of short-lived particles, simulated in the Animation frame phase. Particles live in
/// one pooled array sized by <see cref="MainModule.maxParticles"/>, so a running system allocates
/// nothing. Play, Stop, Clear and Pause reach child systems too unless told otherwise.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    enum State { Stopped, Playing, Paused }

    static readonly Vector3 Gravity = new(0, -9.81f, 0);
    /// <summary>
    /// Shared by the emitters and advanced at each automatically seeded start, so two systems
    /// started in the same frame draw different sequences.
    /// </summary>
    static uint seedCounter = 0x9E3779B9;

    public MainModule main { get; private set; } = new();
    public EmissionModule emission { get; private set; } = new();
    public ShapeModule shape { get; private set; } = new();
    public SizeOverLifetimeModule sizeOverLifetime { get; private set; } = new();
    public ColorOverLifetimeModule colorOverLifetime { get; private set; } = new();
    public VelocityOverLifetimeModule velocityOverLifetime { get; private set; } = new();
    public RotationOverLifetimeModule rotationOverLifetime { get; private set; } = new();

    /// <summary>How the window draws the particles.</summary>
    public ParticleSystemRenderMode renderMode = ParticleSystemRenderMode.Billboard;

    /// <summary>Seed of the emitter's own random source, used when <see cref="useAutoRandomSeed"/> is off.</summary>
    public uint randomSeed;
    public bool useAutoRandomSeed = true;

    /// <summary>Raised with the stop action Callback once the stopped system's last particle died.</summary>
    [field: NonSerialized] public event Action<ParticleSystem>? stopped;

    [NonSerialized] Particle[] particles = [];
    [NonSerialized] int count;
    [NonSerialized] State state;
    /// <summary>
    /// Separate from state: a non-looping system past its duration is still Playing with this off,
    /// until its last particle dies.
    /// </summary>
    [NonSerialized] bool emitting;
    /// <summary>
    /// Set by a fresh Play and cleared when the run ends, so one run yields at most one stop
    /// action. Particles from Emit on a system that never played trigger none.
    /// </summary>
    [NonSerialized] bool stopActionArmed;
    [NonSerialized] float cycleTime;
    [NonSerialized] float delayLeft;
    /// <summary>
    /// Fraction of a particle still owed by the emission rate, carried from step to step.
    /// </summary>
    [NonSerialized] float rateCarry;
    /// <summary>
    /// Cycles already used up in the current loop, one counter per burst.
    /// </summary>
    [NonSerialized] int[] burstFired = [];
    /// <summary>
    /// Must never be zero, because the xorshift in Next01 would then return zero forever. It starts
    /// at 1 so Emit works before the first Play.
    /// </summary>
    [NonSerialized] uint rng = 1;
    [NonSerialized] internal bool registered;

    public int particleCount => count;
    public bool isPlaying => state == State.Playing;
    public bool isPaused => state == State.Paused;
    public bool isStopped => state == State.Stopped;
    public bool isEmitting => state == State.Playing && emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float time
    {
        get => cycleTime;
        // Moves the cycle clock alone; burst counters and live particles stay as they are.
        set => cycleTime = MathX.Clamp(value, 0, main.duration);
    }

    /// <summary>The live particles, for drawing; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, count);

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, count);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="buffer"/>.</summary>
    public void SetParticles(Particle[] buffer, int size)
    {
        EnsureCapacity();
        // Capped by the request, the source and the pool, so asking for 50 from a buffer of 20
        // leaves 20 live.
        count = Math.Min(Math.Min(size, buffer.Length), particles.Length);
        Array.Copy(buffer, particles, count);
    }

    // Lists of this system and its children, reused: muzzle flashes and sparks play on every shot.
    // A stack, because a stop action can reach another system's Stop while a list is out.
    [ThreadStatic] static Stack<List<ParticleSystem>>? spareFamilies;

    /// <summary>
    /// Borrows a list and fills it with this system and its children. Each caller hands it back
    /// through Return on the same thread once its loop is done.
    /// </summary>
    List<ParticleSystem> Family(bool includeInactive)
    {
        var spare = spareFamilies ??= new Stack<List<ParticleSystem>>();
        var list = spare.Count > 0 ? spare.Pop() : new List<ParticleSystem>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    static void Return(List<ParticleSystem> list)
    {
        // Emptied before pooling, so a spare list keeps no systems reachable.
        list.Clear();
        spareFamilies!.Push(list);
    }

    public bool IsAlive(bool withChildren = true)
    {
        // Emitting is already set during the start delay, so a system that is still waiting counts
        // as alive.
        if (count > 0 || isEmitting) return true;
        if (!withChildren) return false;
        var all = Family(false);
        bool alive = false;
        for (int i = 0; i < all.Count && !alive; i++)
            alive = all[i] != this && (all[i].count > 0 || all[i].isEmitting);
        Return(all);
        return alive;
    }

    public void Play(bool withChildren = true)
    {
        if (!withChildren)
        {
            PlaySelf();
            return;
        }
        var all = Family(false);
        for (int i = 0; i < all.Count; i++) all[i].PlaySelf();
        Return(all);
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (!withChildren)
        {
            StopSelf(stopBehavior);
            return;
        }
        var all = Family(true);
        // Under StopEmitting the remaining particles live out their time, since Step simulates
        // stopped systems too.
        for (int i = 0; i < all.Count; i++) all[i].StopSelf(stopBehavior);
        Return(all);
    }

    public void Pause(bool withChildren = true)
    {
        if (!withChildren)
        {
            // A stopped system is not paused, so its leftover particles keep moving. Play resumes
            // a paused one where it was.
            if (state == State.Playing) state = State.Paused;
            return;
        }
        var all = Family(false);
        for (int i = 0; i < all.Count; i++)
            if (all[i].state == State.Playing) all[i].state = State.Paused;
        Return(all);
    }

    /// <summary>Removes the live particles; playing goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren)
        {
            // Dropping the count is enough, as slots past it are not read and EmitOne overwrites
            // them.
            count = 0;
            return;
        }
        var all = Family(true);
        for (int i = 0; i < all.Count; i++) all[i].count = 0;
        Return(all);
    }

    /// <summary>Emits <paramref name="n"/> particles now, whether or not the system plays.</summary>
    public void Emit(int n)
    {
        // Needed here because the pool is still empty if the system has never played. Particles
        // beyond the pool size are dropped.
        EnsureCapacity();
        for (int i = 0; i < n; i++) EmitOne(0);
    }

    void PlaySelf()
    {
        // Resuming skips the reset below, so the clock, random sequence and burst counters carry
        // on.
        if (state == State.Paused)
        {
            state = State.Playing;
            return;
        }
        if (state == State.Playing) return;
        state = State.Playing;
        emitting = true;
        stopActionArmed = true;
        cycleTime = 0;
        rateCarry = 0;
        // Seeding comes before the start delay is drawn, so a fixed seed repeats the delay as well
        // as the particles. A zero seed becomes 1 to keep the generator running.
        rng = useAutoRandomSeed ? NextAutoSeed() : (randomSeed == 0 ? 1 : randomSeed);
        delayLeft = main.startDelay.Evaluate(0, Next01());
        EnsureCapacity();
        if (burstFired.Length != emission.bursts.Length) burstFired = new int[emission.bursts.Length];
        else Array.Clear(burstFired);
    }

    void StopSelf(ParticleSystemStopBehavior behavior)
    {
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) count = 0;
        if (state == State.Stopped) return;
        state = State.Stopped;
        emitting = false;
    }

    static uint NextAutoSeed()
    {
        seedCounter = seedCounter * 1664525u + 1013904223u;
        return seedCounter == 0 ? 1 : seedCounter;
    }

    /// <summary>
    /// Advances the xorshift state and returns a value from 0 up to but not including 1. The low 24
    /// bits fit a float exactly, so rounding cannot reach 1. With a fixed seed, adding, removing or
    /// reordering calls changes each later draw.
    /// </summary>
    float Next01()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng & 0xFFFFFF) / 16777216f;
    }

    void EnsureCapacity()
    {
        // Keeps the pool exactly maxParticles long, so a changed limit takes effect at the next
        // fresh Play, Emit or SetParticles. Shrinking from 1000 to 200 with 350 live keeps the
        // first 200.
        int max = Math.Max(0, main.maxParticles);
        if (particles.Length == max) return;
        var grown = new Particle[max];
        count = Math.Min(count, max);
        Array.Copy(particles, grown, count);
        particles = grown;
    }

    public override void OnEnable()
    {
        ParticleSimulation.Current.Register(this);
        // Children are left out because each one's own OnEnable decides whether it plays.
        if (main.playOnAwake) Play(withChildren: false);
    }

    public override void OnDisable()
    {
        ParticleSimulation.Current.Unregister(this);
        state = State.Stopped;
        emitting = false;
        // Disarmed so that switching the object off does not count as a finished run.
        stopActionArmed = false;
        count = 0;
    }

    /// <summary>One simulation step; true when the stop action should run now.</summary>
    internal bool Step(float scaledDt, float unscaledDt)
    {
        if (state == State.Paused) return false;
        float dt = (main.useUnscaledTime ? unscaledDt : scaledDt) * main.simulationSpeed;
        // With time frozen or a simulation speed of zero nothing happens, not even a due stop
        // action.
        if (dt <= 0) return false;
        Simulate(dt);
        if (state == State.Playing && emitting) Emission(dt);
        if (count > 0 || !stopActionArmed) return false;
        // Past this point the run is over, either through Stop or because a non-looping cycle
        // ended. The state is set to Stopped even when no action is configured.
        if (state == State.Playing && emitting) return false;
        state = State.Stopped;
        stopActionArmed = false;
        return main.stopAction != ParticleSystemStopAction.None;
    }

    internal void RunStopAction()
    {
        switch (main.stopAction)
        {
            case ParticleSystemStopAction.Disable:
                gameObject.SetActive(false);
                break;
            case ParticleSystemStopAction.Destroy:
                Destroy(gameObject);
                break;
            case ParticleSystemStopAction.Callback:
                stopped?.Invoke(this);
                var handlers = GetComponents<IParticleSystemStoppedHandler>();
                foreach (var h in handlers) h.OnParticleSystemStopped();
                break;
        }
    }

    void Emission(float dt)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            // Time left over after the delay is spent emitting: with 0.01 s of delay and a 0.016 s
            // step, 0.006 s remain.
            dt = -delayLeft;
            delayLeft = 0;
        }
        float duration = MathF.Max(0.0001f, main.duration);
        // Splits the step at cycle ends. At 4.9 s of a 5 s loop, a 0.3 s step emits for 4.9 to 5,
        // resets the burst counters, then emits for 0 to 0.2. The floor on duration makes each
        // pass use up time, so the loop ends.
        while (dt > 0 && emitting)
        {
            float from = cycleTime;
            float to = MathF.Min(duration, from + dt);
            EmitSpan(from, to, duration);
            dt -= to - from;
            cycleTime = to;
            if (cycleTime < duration) break;
            if (!main.loop)
            {
                emitting = false;
                break;
            }
            cycleTime = 0;
            Array.Clear(burstFired);
        }
    }

    void EmitSpan(float from, float to, float duration)
    {
        if (!emission.enabled) return;
        float rate = emission.rateOverTime.Evaluate(from / duration, Next01());
        // At 10 per second and 0.016 s steps the carry grows by 0.16; the seventh step reaches
        // 1.12, emits one particle and keeps 0.12.
        rateCarry += MathF.Max(0, rate) * (to - from);
        int n = (int)rateCarry;
        rateCarry -= n;
        for (int i = 0; i < n; i++) EmitOne(0);

        var bursts = emission.bursts;
        // The second bound covers bursts added during a run: they have no counter yet and wait for
        // the next fresh Play.
        for (int b = 0; b < bursts.Length && b < burstFired.Length; b++)
        {
            ref readonly var burst = ref bursts[b];
            while (burst.cycleCount <= 0 || burstFired[b] < burst.cycleCount)
            {
                float at = burst.time + burstFired[b] * MathF.Max(0.0001f, burst.repeatInterval);
                // A span includes its start but not its end, so a burst on the boundary fires
                // once, in the next span. The cycle's last span has no successor and includes its
                // end.
                bool fires = at >= from && (at < to || (to >= duration && at <= duration && from < to));
                if (!fires) break;
                // Counted before the probability roll, so a failed roll uses up the cycle and the
                // loop moves on to the next repeat.
                burstFired[b]++;
                if (burst.probability < 1 && Next01() >= burst.probability) continue;
                int k = (int)MathF.Round(burst.count.Evaluate(from / duration, Next01()));
                for (int i = 0; i < k; i++) EmitOne(0);
            }
        }
    }

    void EmitOne(float age)
    {
        // A full pool drops the new particle rather than replacing an old one.
        if (count >= particles.Length) return;
        var m = main;
        float norm = cycleTime / MathF.Max(0.0001f, m.duration);
        ShapeSample(out Vector3 pos, out Vector3 dir);
        float speed = m.startSpeed.Evaluate(norm, Next01());
        // World particles are placed through the transform once, at birth, so later emitter
        // movement does not carry them along.
        if (m.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            var t = transform;
            pos = t.TransformPoint(pos);
            dir = t.TransformDirection(dir);
        }
        ref var p = ref particles[count++];
        p.position = pos;
        p.velocity = dir * speed;
        p.animatedVelocity = Vector3.Zero;
        p.startLifetime = MathF.Max(0.0001f, m.startLifetime.Evaluate(norm, Next01()));
        p.remainingLifetime = p.startLifetime - age;
        p.startSize = m.startSize.Evaluate(norm, Next01());
        p.size = p.startSize;
        p.startColor = m.startColor.Evaluate(norm, Next01());
        p.color = p.startColor;
        p.rotation = m.startRotation.Evaluate(norm, Next01());
        p.randomValue = Next01();
        // Fixed at birth, so switching the module on or off later affects new particles only.
        p.angularVelocity = rotationOverLifetime.enabled ? rotationOverLifetime.angularVelocity.Evaluate(0, p.randomValue) : 0;
        ApplyLifetimeModules(ref p);
    }

    void Simulate(float dt)
    {
        if (count == 0) return;
        var m = main;
        var t = transform;
        bool local = m.simulationSpace == ParticleSystemSimulationSpace.Local;
        float norm = cycleTime / MathF.Max(0.0001f, m.duration);
        // The fixed 0.5 gives all particles the same gravity and uses no random draw.
        Vector3 gravity = Gravity * m.gravityModifier.Evaluate(norm, 0.5f);
        // Local velocities need gravity in local axes, otherwise a tilted emitter's particles
        // would fall sideways.
        if (local && gravity != Vector3.Zero) gravity = t.InverseTransformDirection(gravity);
        var vol = velocityOverLifetime;
        bool volToLocal = vol.enabled && local && vol.space == ParticleSystemSimulationSpace.World;
        bool volToWorld = vol.enabled && !local && vol.space == ParticleSystemSimulationSpace.Local;

        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0)
            {
                // The last live particle fills the gap and i steps back so it is processed too.
                // With five live and index 1 dying, slot 4 moves to slot 1 and four remain.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.velocity += gravity * dt;
            Vector3 motion = p.velocity;
            if (vol.enabled)
            {
                float age = p.NormalizedAge;
                // Scales this step's motion, not the stored velocity, so the modifier does not
                // compound from step to step.
                motion *= vol.speedModifier.Evaluate(age, p.randomValue);
                Vector3 extra = new(vol.x.Evaluate(age, p.randomValue), vol.y.Evaluate(age, p.randomValue), vol.z.Evaluate(age, p.randomValue));
                if (volToLocal) extra = t.InverseTransformDirection(extra);
                else if (volToWorld) extra = t.TransformDirection(extra);
                p.animatedVelocity = extra;
                motion += extra;
            }
            p.position += motion * dt;
            p.rotation += p.angularVelocity * dt;
            ApplyLifetimeModules(ref p);
        }
    }

    /// <summary>
    /// Works from the start values each time, so nothing accumulates: start size 2 with a curve
    /// value of 0.75 gives 1.5. EmitOne calls it too, giving a newborn the right look before its
    /// first step.
    /// </summary>
    void ApplyLifetimeModules(ref Particle p)
    {
        float age = p.NormalizedAge;
        p.size = sizeOverLifetime.enabled ? p.startSize * sizeOverLifetime.size.Evaluate(age, p.randomValue) : p.startSize;
        p.color = colorOverLifetime.enabled ? p.startColor * colorOverLifetime.color.Evaluate(age, p.randomValue) : p.startColor;
    }

    void ShapeSample(out Vector3 pos, out Vector3 dir)
    {
        var s = shape;
        if (!s.enabled)
        {
            pos = Vector3.Zero;
            dir = Vector3.UnitZ;
            return;
        }
        float radius = MathF.Max(0, s.radius);
        float thickness = MathX.Clamp01(s.radiusThickness);
        float arc = MathX.Clamp(s.arc, 0, 360) * MathX.Deg2Rad;
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                dir = RandomDirection();
                // Mirroring the lower half keeps the spread even and needs no second draw.
                if (s.shapeType == ParticleSystemShapeType.Hemisphere && dir.Z < 0) dir.Z = -dir.Z;
                pos = dir * radius * ShellRadius(thickness, 3);
                break;
            }
            case ParticleSystemShapeType.Box:
            {
                // A unit cube; its side lengths come from the scale applied below.
                pos = new Vector3(Next01() - 0.5f, Next01() - 0.5f, Next01() - 0.5f);
                dir = Vector3.UnitZ;
                break;
            }
            case ParticleSystemShapeType.Circle:
            {
                float a = Next01() * arc;
                float r = radius * ShellRadius(thickness, 2);
                var outward = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                pos = outward * r;
                dir = outward;
                break;
            }
            case ParticleSystemShapeType.Edge:
            {
                pos = new Vector3((Next01() * 2 - 1) * radius, 0, 0);
                dir = Vector3.UnitY;
                break;
            }
            default:
            {
                // Cone along +Z: a point on the base disc, flying out at up to the cone angle at the rim.
                float a = Next01() * arc;
                float rr = ShellRadius(thickness, 2);
                var ring = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                pos = ring * radius * rr;
                // Tilt grows with distance from the axis: at angle 25, a point halfway out leans
                // 12.5 degrees. With zero radius all points coincide, so the tilt is drawn at
                // random instead.
                float tilt = MathX.Clamp(s.angle, 0, 90) * MathX.Deg2Rad * (radius > 0 ? rr : Next01());
                dir = ring * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt);
                break;
            }
        }
        // Blending and uneven scaling both change the direction's length, so it is normalized
        // again to keep the start speed true. The order matters: scale, then rotation, then the
        // offset, which is therefore neither scaled nor turned.
        if (s.randomDirectionAmount > 0)
            dir = MathX.Normalize(Vector3.Lerp(dir, RandomDirection(), MathX.Clamp01(s.randomDirectionAmount)));
        if (s.scale != Vector3.One)
        {
            pos *= s.scale;
            dir = MathX.Normalize(dir * s.scale);
        }
        if (s.rotation != Vector3.Zero)
        {
            var q = Rotation.Euler(s.rotation);
            pos = q.Rotate(pos);
            dir = q.Rotate(dir);
        }
        pos += s.position;
    }

    // Uniform over the shell from (1 - thickness) to 1 of the radius, in 2 or 3 dimensions.
    float ShellRadius(float thickness, int dims)
    {
        // Area grows with the square of the radius and volume with the cube, so the draw is made
        // in that measure and the root taken. Thickness 0.5 and a draw of 0.5 give about 0.79 in
        // 2D and 0.83 in 3D.
        float inner = 1 - thickness;
        float u = Next01();
        if (dims == 2) return MathF.Sqrt(inner * inner + (1 - inner * inner) * u);
        float i3 = inner * inner * inner;
        return MathF.Cbrt(i3 + (1 - i3) * u);
    }

    /// <summary>
    /// An even height plus an even angle covers the sphere evenly, without crowding at the poles.
    /// </summary>
    Vector3 RandomDirection()
    {
        float z = Next01() * 2 - 1;
        float a = Next01() * MathF.PI * 2;
        float r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
