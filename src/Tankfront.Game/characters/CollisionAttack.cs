/*
 * Turns collision and trigger entries into hits: both lead to OnContact, which checks layer, owner
 * and team before it calls Take on the other object's TakeHit. One Damage, made in Start, serves
 * for repeated hits, so the character has to be set before Start runs; while damage is null,
 * contacts do nothing. GenHit then adds sound and effect, near the camera only.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>Hurts every enemy that collides with or touches its character; may take a counter-hit back.</summary>
public class CollisionAttack : CharacterAction
{
    [NonSerialized] public Damage? damage;
    [NonSerialized] public Damage? counterDamage;
    public LayerMask layerMask = Physics.AllLayers;
    public bool counterHit;
    public bool hasEffect;
    public GameObject? hit;
    public float endVol = 1f;
    public List<AudioClip> endSounds = new();
    public float countHitMax = 0.6f;
    public float countHit;

    public override void Start()
    {
        if (character.IsAlive())
        {
            damage = new Damage(character!, null);
            damage.hasEffect = hasEffect;
        }
        PoolManager.CreatePool(hit, 0);
    }

    public override void Update()
    {
        if (countHit > 0) countHit -= Time.fixedDeltaTime;
    }

    public override void OnCollisionEnter(Collision collision) => OnContact(collision.collider.gameObject);

    public override void OnTriggerEnter(Collider other) => OnContact(other.gameObject);

    void OnContact(GameObject other)
    {
        if (!layerMask.Contains(other.layer)) return;
        if (damage is null || !damage.owner.IsAlive()) return;
        var takeHit = other.GetComponent<TakeHit>();
        var struck = takeHit.Alive()?.Character;
        if (!takeHit.IsAlive() || !struck.IsAlive() || CharacterExtention.IsTeammate(struck, damage.owner)) return;
        takeHit.Take(damage);
        GenHit(null);
        // Owned by the struck character, so the hit taken back counts for it and not for this one.
        counterDamage = new Damage(struck!, null);
        if (counterHit) CharacterInfo?.takeHit.Alive()?.Take(counterDamage);
    }

    public virtual void GenHit(Collision? collision)
    {
        if (!IsVisiable()) return;
        var origin = character.IsAlive() ? character!.transform : transform;
        Bullet.PlaySfx3DRandom(endSounds, origin.position, endVol);
        // The sound plays on each visible hit, but the effect waits until countHit has run down.
        if (!hit.IsAlive() || countHit > 0) return;
        countHit = countHitMax;
        // OnContact passes null, which puts the effect at the character's own position; a contact
        // point needs a caller with a collision.
        var at = collision is not null && collision.contactCount > 0 ? collision.GetContact(0).point : origin.position;
        var e = origin.eulerAngles;
        PoolManager.Spawn(hit, null, at, Rotation.Euler(e.X, e.Y + 180f, e.Z));
    }

    public bool IsVisiable() => RunningBattle.IsNearCamera(transform);
}
