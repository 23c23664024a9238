using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>
/// The pooled physics projectile: pushed once at launch, hits non-teammates it touches, stops at
/// walls and arena limits, ends at its launcher's attack range or when the launcher dies.
/// </summary>
public class Bullet : BaseBullet, PoolItem
{
    /// <summary>Where parked bullets wait, out of the board's way.</summary>
    public static readonly Vector3 ParkPosition = new(0, 50, 0);

    [NonSerialized] readonly GameEvent<Action<Character?>> bulletDisable = new();

    /// <summary>Raised once when the bullet ends, with its launcher.</summary>
    public event Action<Character?> OnBulletDisable { add => bulletDisable.Add(value); remove => bulletDisable.Remove(value); }

    public float force = 0.5f;
    public Rigidbody? rigidbody;
    /// <summary>Launch sounds, one drawn per launch.</summary>
    public List<AudioClip> beginSounds = new();
    /// <summary>Hit sounds, one drawn per hit.</summary>
    public List<AudioClip> endSounds = new();
    public float beginVol = 1f;
    public float endVol = 1f;
    public Vector3 pointStart;
    public GameObject? hit;
    public GameObject? muzzle;
    public bool IsDisable;
    [NonSerialized] protected Collider? collider;
    /// <summary>The bullet's own particle systems (trail, glow), collected once at creation.</summary>
    [NonSerialized] public readonly List<ParticleSystem> particleSystems = new();
    public float countMuzzleMax = 0.6f;
    public float countMuzzle;
    public float countHitMax = 0.6f;
    public float countHit;

    public override void Awake()
    {
        PoolManager.CreatePool(muzzle, 0);
        PoolManager.CreatePool(hit, 0);
        collider = GetComponent<Collider>();
        if (!rigidbody.IsAlive()) rigidbody = GetComponent<Rigidbody>();
        GetParticleSystems(this, particleSystems);
    }

    /// <summary>The particle systems of every descendant, then of the object itself (creation only).</summary>
    public static void GetParticleSystems(Component owner, List<ParticleSystem> into)
    {
        var all = Extension.AllChilds(owner.transform);
        for (int i = 0; i < all.Count; i++)
        {
            var ps = all[i].GetComponent<ParticleSystem>();
            if (ObjectExtensions.IsAlive(ps)) into.Add(ps);
        }
    }

    public override void Attack(Character character, Transform? trs, Vector3 direction, Damage damage)
    {
        IsDisable = false;
        SetPiercing(false);
        this.character = character;
        Launch(direction);
        this.damage = damage;
        damage.hasEffect = hasEffect;
        Face(MathX.Normalize(direction));
        GenMuzzle();
        pointStart = transform.position;
    }

    /// <summary>Stops the body and gives it one push of <see cref="force"/> along the direction.</summary>
    protected void Launch(Vector3 direction)
    {
        if (!rigidbody.IsAlive()) return;
        rigidbody.velocity = Vector3.Zero;
        rigidbody.angularVelocity = Vector3.Zero;
        // One step of a continuous force: the bullet leaves at force × fixed step ÷ mass.
        rigidbody.AddForce(MathX.Normalize(direction) * force, ForceMode.Force);
    }

    protected void Face(Vector3 unit)
    {
        if (unit != Vector3.Zero) transform.rotation = Rotation.LookRotation(unit);
    }

    public void GenMuzzle()
    {
        if (!IsVisiable()) return;
        PlaySfx3DRandom(beginSounds, transform.position, beginVol);
        if (countMuzzle > 0) return;
        countMuzzle = countMuzzleMax;
        if (muzzle.IsAlive()) PoolManager.Spawn(muzzle, null, transform.position, Rotation.Euler(transform.eulerAngles));
    }

    public virtual void GenHit(Collider? other)
    {
        if (!IsVisiable()) return;
        // The hit sound has no cool-down: a piercing bullet is heard at every hit.
        PlaySfx3DRandom(endSounds, transform.position, endVol);
        if (!hit.IsAlive() || countHit > 0) return;
        countHit = countHitMax;
        var at = other.IsAlive() ? other.ClosestPoint(transform.position) : transform.position;
        var e = transform.eulerAngles;
        PoolManager.Spawn(hit, null, at, Rotation.Euler(e.X, e.Y + 180f, e.Z));
    }

    public override void OnTriggerEnter(Collider other) => OnContact(other);

    protected virtual void OnContact(Collider other)
    {
        // A parked bullet can still see contacts of the step in which it ended.
        if (IsDisable) return;
        if (damage is null || !damage.owner.IsAlive()) return;
        if (other.CompareTag("TileCollision") || other.CompareTag("Limit"))
        {
            GenHit(other);
            BulletDisable();
            return;
        }
        var takeHit = other.GetComponent<TakeHit>();
        if (!takeHit.IsAlive() || CharacterExtention.IsTeammate(takeHit.Character, damage.owner)) return;
        takeHit.Take(damage);
        GenHit(other);
        if (!piercing) BulletDisable();
    }

    public override void Update() => FrameStep();

    protected virtual void FrameStep()
    {
        LowerCoolDowns();
        if (IsDisable) return;
        if (LauncherGone())
        {
            BulletDisable();
            return;
        }
        var data = character!.characterInfo.CharacterData;
        if (data is not null && Vector3.Distance(pointStart, transform.position) >= data.attackRange.Value) BulletDisable();
    }

    /// <summary>The muzzle and hit cool-downs fall by the fixed step every frame, parked or not.</summary>
    protected void LowerCoolDowns()
    {
        float step = Time.fixedDeltaTime;
        if (countMuzzle > 0) countMuzzle -= step;
        if (countHit > 0) countHit -= step;
    }

    protected bool LauncherGone()
    {
        if (!character.IsAlive()) return true;
        var takeHit = character!.characterInfo.takeHit;
        return takeHit.IsAlive() && takeHit!.IsDie;
    }

    public virtual void OnPoolActive()
    {
        if (collider.IsAlive()) collider.enabled = true;
        IsDisable = false;
        // Far from the camera the trail stays dark on reuse.
        if (particleSystems.Count > 0 && IsVisiable()) PlayParticles();
    }

    protected void PlayParticles()
    {
        for (int i = 0; i < particleSystems.Count; i++)
            if (ObjectExtensions.IsAlive(particleSystems[i])) particleSystems[i].Play(false);
    }

    public virtual void OnPoolDisable()
    {
        if (rigidbody.IsAlive())
        {
            rigidbody.velocity = Vector3.Zero;
            rigidbody.angularVelocity = Vector3.Zero;
        }
        transform.position = ParkPosition;
        if (collider.IsAlive()) collider.enabled = false;
        for (int i = 0; i < particleSystems.Count; i++)
        {
            var ps = particleSystems[i];
            if (!ObjectExtensions.IsAlive(ps)) continue;
            ps.Clear(false);
            ps.Stop(false);
        }
        // Parked: the frame step stays idle until the bullet is handed out again.
        IsDisable = true;
    }

    /// <summary>Ends the bullet: one end notice and one return to the pool, however often it is asked.</summary>
    public virtual void BulletDisable()
    {
        if (IsDisable) return;
        IsDisable = true;
        SetPiercing(false);
        RaiseDisable();
        PoolManager.Recycle(gameObject);
    }

    protected void RaiseDisable()
    {
        var list = bulletDisable.Items;
        for (int i = 0; i < list.Length; i++) list[i](character);
    }

    /// <summary>One random clip of the list at the point, through the sound controller (which skips far points).</summary>
    public static void PlaySfx3DRandom(List<AudioClip>? audios, Vector3 point, float vol)
    {
        var controller = SoundController.Instance;
        if (controller.IsAlive()) controller.PlaySfx3DRandom(audios, point, vol);
    }

    /// <summary>Near the battle camera; everything is near without a running battle.</summary>
    public bool IsVisiable() => RunningBattle.IsNearCamera(transform);
}
