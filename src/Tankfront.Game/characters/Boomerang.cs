/*
 * Runs a two-phase flight on top of Bullet, switched by comeBack. Attack starts the outward phase;
 * FrameStep watches the distance from the launcher and, once it reaches attack range, stops the
 * rigidbody and moves the transform home itself. OnContact deals damage in both phases, and the
 * object goes back to the pool on reaching home, on touching a wall or limit, or when its launcher
 * or home is gone.
 */
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>Flies out to its launcher's attack range and back to the launcher's source, hitting every enemy on the way.</summary>
public class Boomerang : Bullet
{
    public float comeBackSpeed = 10f;
    public bool comeBack;

    public override void Attack(Character character, Transform? trs, Vector3 direction, Damage damage)
    {
        base.Attack(character, trs, direction, damage);
        // Pooled instances are reused, so a flag left from the last flight would send this one
        // straight home.
        comeBack = false;
    }

    /// <summary>A boomerang always passes through.</summary>
    public override void SetPiercing(bool value) { }

    protected override void OnContact(Collider other)
    {
        if (IsDisable) return;
        if (damage is null || !damage.owner.IsAlive()) return;
        if (other.CompareTag("TileCollision") || other.CompareTag("Limit"))
        {
            GenHit(other);
            PoolManager.Recycle(gameObject);
        }
        var takeHit = other.GetComponent<TakeHit>();
        if (!takeHit.IsAlive() || CharacterExtention.IsTeammate(takeHit.Character, damage.owner)) return;
        takeHit.Take(damage);
        GenHit(other);
    }

    protected override void FrameStep()
    {
        // Runs ahead of the disabled check, so it also happens while parked.
        LowerCoolDowns();
        // Parked boomerangs stay switched on; they must not fly home from the parking spot.
        if (IsDisable) return;
        var home = Home();
        if (!character.IsAlive() || !home.IsAlive() || HomeDead(home))
        {
            PoolManager.Recycle(gameObject);
            return;
        }
        var data = character!.characterInfo.CharacterData;
        // Range is measured from the launcher, even when the return target is the launcher's
        // source.
        if (!comeBack && data is not null && Vector3.Distance(transform.position, character.transform.position) >= data.attackRange.Value)
        {
            comeBack = true;
            if (rigidbody.IsAlive())
            {
                // Leftover velocity would keep pushing against the steps that move the transform
                // below.
                rigidbody.velocity = Vector3.Zero;
                rigidbody.angularVelocity = Vector3.Zero;
            }
        }
        if (!comeBack) return;
        var target = home.transform.position;
        transform.position = MoveTowards(transform.position, target, comeBackSpeed * Time.deltaTime);
        if (Vector3.Distance(transform.position, target) <= 1f) PoolManager.Recycle(gameObject);
    }

    Character? Home()
    {
        if (!character.IsAlive()) return null;
        return character!.source.IsAlive() ? character.source : character;
    }

    static bool HomeDead(Character home)
    {
        // A home without a live TakeHit counts as not dead.
        var takeHit = home.characterInfo.takeHit;
        return takeHit.IsAlive() && takeHit!.IsDie;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float d = delta.Length();
        // Lands exactly on the target instead of overshooting: at speed 10 and a 0.02 s frame the
        // step is 0.2, so a gap of 0.15 closes fully.
        return d <= maxStep || d == 0 ? to : from + delta / d * maxStep;
    }
}
