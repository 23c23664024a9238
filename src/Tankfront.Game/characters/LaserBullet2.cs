using Tankfront.Engine.Particles;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>
/// The particle-drawn beam: a row of particles laid end to end from the muzzle to where the beam
/// ends, with the end points fed to its material. Hits on its first touching frame, then every
/// attack interval; ends after one interval without leaving its muzzle.
/// </summary>
public class LaserBullet2 : LaserBullet
{
    public const string ScaleProperty = "_Scale";
    public const string StartPointProperty = "_StartPoint";
    public const string EndPointProperty = "_EndPoint";
    public const string DistanceProperty = "_Distance";

    public LaserBullet2()
    {
        lifeTime = 1f;
    }

    /// <summary>Half the length of one beam particle.</summary>
    public float laserScale = 1f;
    public Color laserColor = new(1, 1, 1, 1);
    [NonSerialized] public Material? laserMat;
    public int particleCount;
    // Grown when a longer beam needs more, then reused: the beam is rebuilt every frame.
    [NonSerialized] public ParticleSystem.Particle[] particles = [];
    [NonSerialized] public Vector3[] particlesPositions = [];
    [NonSerialized] public ParticleSystem? laserPS;
    public float countHitAudioMax = 0.1f;
    public float countHitAudio;
    public float countMuzzleAudio;
    public float countMuzzleAudioMax = 0.1f;

    public override void Awake()
    {
        laserPS = GetComponent<ParticleSystem>();
        // Each beam feeds its own end points, so each copy has its own material.
        laserMat = new Material(ShaderKind.Additive) { name = "Laser beam", color = laserColor };
        laserMat.SetFloat(ScaleProperty, laserScale);
    }

    public override void Attack(Character character, Transform? trs, Vector3 direction, Damage damage)
    {
        SetPiercing(false);
        this.character = character;
        this.damage = damage;
        damage.hasEffect = hasEffect;
        ended = false;
        timeCount = StepAttackTime;
        StartEffects(hitEffect);
        StartEffects(muzzleEffect);
        var unit = MathX.Normalize(direction);
        if (unit != Vector3.Zero) transform.rotation = Rotation.LookRotation(unit);
        AttachTo(trs);
        SetLaserEnabled(true);
        StartCoroutine(IEDisable2());
        if (countMuzzleAudio > 0) return;
        PlaySfx3DRandom(beginSounds, transform.position, beginVol);
        countMuzzleAudio = countMuzzleAudioMax;
    }

    System.Collections.IEnumerator IEDisable2()
    {
        yield return new WaitForSeconds(StepAttackTime);
        End(detach: false);
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (countHitAudio > 0) countHitAudio -= dt;
        if (countMuzzleAudio > 0) countMuzzleAudio -= dt;
        if (!ObjectExtensions.IsAlive(laserPS)) return;

        var origin = transform.position;
        laserMat.Alive()?.SetVector(StartPointProperty, new Vector4(origin, 0));
        Beam(StepAttackTime);
        float d = Vector3.Distance(startPoint, endPoint);
        particleCount = laserScale > 0 ? (int)MathF.Ceiling(d / (2 * laserScale)) : 0;
        AddParticles();
        if (!laserMat.IsAlive()) return;
        laserMat.SetFloat(DistanceProperty, d);
        laserMat.SetVector(EndPointProperty, new Vector4(endPoint, 0));
    }

    /// <summary>
    /// Lays the beam's particles end to end along the emitter's forward axis. The engine's particles
    /// are square, so each is a 2 × <see cref="laserScale"/> quad rather than a thin stretched one.
    /// </summary>
    public void AddParticles()
    {
        if (!ObjectExtensions.IsAlive(laserPS)) return;
        if (particles.Length < particleCount)
        {
            particles = new ParticleSystem.Particle[particleCount];
            particlesPositions = new Vector3[particleCount];
        }
        float length = 2 * laserScale;
        for (int i = 0; i < particleCount; i++)
        {
            var at = new Vector3(0, 0, length * i);
            particlesPositions[i] = at;
            ref var p = ref particles[i];
            p = default;
            p.position = at;
            p.startSize = p.size = length;
            p.startColor = p.color = laserColor;
            // Replaced next frame; the lifetime only has to outlast one step.
            p.startLifetime = p.remainingLifetime = 1f;
        }
        laserPS.SetParticles(particles, particleCount);
    }

    protected override void PlayHitSound()
    {
        if (countHitAudio > 0) return;
        PlaySfx3DRandom(endSounds, transform.position, endVol);
        countHitAudio = countHitAudioMax;
    }
}
