using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>
/// A beam held at the shooter's muzzle for one attack interval: a ray along its forward axis up to
/// the launcher's attack range, damaging what it touches at a fixed cadence.
/// </summary>
public class LaserBullet : BaseBullet
{
    public LayerMask layerMask = Physics.DefaultRaycastLayers;
    public float lifeTime = 0.2f;
    public bool notRate;
    public List<AudioClip> beginSounds = new();
    public List<AudioClip> endSounds = new();
    public float beginVol = 1f;
    public float endVol = 1f;
    /// <summary>Moved to the beam's end point every frame (it carries the hit glow).</summary>
    public GameObject? hitObject;
    /// <summary>Started at launch: the glow at the muzzle.</summary>
    public ParticleSystem[] muzzleEffect = [];
    /// <summary>Started at launch: the sparks where the beam ends.</summary>
    public ParticleSystem[] hitEffect = [];
    public float MainTextureLength = 1f;
    public float NoiseTextureLength = 1f;
    /// <summary>Texture scales: x, y of the main texture, z, w of the noise, following the beam length.</summary>
    public Vector4 Length = Vector4.One;
    public float timeCount;

    /// <summary>Draws the beam from the muzzle to the end point.</summary>
    public LineRenderer? Laser;

    /// <summary>Whether the beam is drawn, and from where to where.</summary>
    public bool laserEnabled;
    public Vector3 startPoint;
    public Vector3 endPoint;

    [NonSerialized] readonly BeamCast beam = new();
    [NonSerialized] protected bool ended = true;

    public float StepAttackTime => notRate ? lifeTime : (float)(character.Alive()?.characterInfo.CharacterData?.attackSpeed.Value.Value ?? 0);
    public float MaxLength => character.IsAlive() ? (float)(character!.characterInfo.CharacterData?.attackRange.Value.Value ?? 0) : 0f;

    public override void Attack(Character character, Transform? trs, Vector3 direction, Damage damage)
    {
        base.Attack(character, trs, direction, damage);
        ended = false;
        timeCount = StepAttackTime;
        StartEffects(muzzleEffect);
        StartEffects(hitEffect);
        var unit = MathX.Normalize(direction);
        if (unit != Vector3.Zero) transform.rotation = Rotation.LookRotation(unit);
        AttachTo(trs);
        StartCoroutine(IEDisable());
        PlaySfx3DRandom(beginSounds, transform.position, beginVol);
    }

    protected static void StartEffects(ParticleSystem[] effects)
    {
        for (int i = 0; i < effects.Length; i++)
        {
            var ps = effects[i];
            if (ObjectExtensions.IsAlive(ps) && !ps.isPlaying) ps.Play(false);
        }
    }

    public static void PlaySfx3DRandom(List<AudioClip>? audios, Vector3 point, float vol) => Bullet.PlaySfx3DRandom(audios, point, vol);

    protected void AttachTo(Transform? trs)
    {
        // A beam parked under its last muzzle is handed out with the spawn point written as its local
        // position; taken back to the scene root those values are the world point again.
        if (transform.parent.IsAlive()) transform.SetParent(null, false);
        if (!trs.IsAlive()) return;
        transform.SetParent(trs, true);
        var local = transform.localPosition;
        transform.localPosition = new Vector3(0, local.Y, 0);
    }

    System.Collections.IEnumerator IEDisable()
    {
        yield return null;
        SetLaserEnabled(true);
        yield return new WaitForSeconds(StepAttackTime);
        End(detach: true);
    }

    public override void Update()
    {
        if (Laser.IsAlive())
        {
            var m = Laser.material;
            m.mainTextureScale = new Vector2(Length.X, Length.Y);
            m.SetVector("_Noise", new Vector4(Length.Z, Length.W, 0, 0));
        }
        Beam(StepAttackTime + Time.deltaTime);
        if (Laser.IsAlive())
        {
            Laser.SetPosition(0, startPoint);
            Laser.SetPosition(1, endPoint);
        }
    }

    protected void SetLaserEnabled(bool value)
    {
        laserEnabled = value;
        if (Laser.IsAlive()) Laser.enabled = value;
    }

    /// <summary>Casts the beam and, once the cadence is due, hits every non-teammate on it.</summary>
    protected void Beam(float due)
    {
        var origin = transform.position;
        beam.Cast(origin, transform.forward, MaxLength, layerMask, piercing);
        startPoint = origin;
        endPoint = beam.endPoint;
        if (hitObject.IsAlive()) hitObject.transform.position = beam.endPoint;
        Length.X = MainTextureLength * beam.length;
        Length.Z = NoiseTextureLength * beam.length;
        if (beam.struck.Count == 0) return;

        // One cadence for the whole beam: every character on it is hurt at the same beat.
        timeCount += Time.deltaTime;
        if (timeCount <= due) return;
        timeCount = 0;
        for (int i = 0; i < beam.struck.Count; i++) AttackCharacter(beam.struck[i]);
    }

    protected virtual void AttackCharacter(TakeHit takeHit)
    {
        if (damage is null || CharacterExtention.IsTeammate(takeHit.Character, damage.owner)) return;
        takeHit.Take(damage);
        PlayHitSound();
    }

    protected virtual void PlayHitSound() => PlaySfx3DRandom(endSounds, transform.position, endVol);

    /// <summary>Ends the beam once: off, detached when asked, back to the pool.</summary>
    protected void End(bool detach)
    {
        if (ended) return;
        ended = true;
        SetPiercing(false);
        SetLaserEnabled(false);
        if (detach) transform.SetParent(null, true);
        PoolManager.Recycle(gameObject);
    }

    public override void OnDisable()
    {
        // Going away with its tank or the scene: there is no pool to go back to (and asking for one
        // while the scene is torn down would make a new one that outlives it).
        if (!this.IsAlive()) return;
        // Switched off with its tank: the beam stays parked under it; switched off alone: detach.
        End(detach: gameObject.activeInHierarchy);
    }
}
