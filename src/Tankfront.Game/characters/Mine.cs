using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>Once at rest, explodes on the first enemy that can move and touches it.</summary>
public class Mine : Bullet
{
    protected override void OnContact(Collider other)
    {
        if (IsDisable) return;
        if (damage is null || !damage.owner.IsAlive()) return;
        var takeHit = other.GetComponent<TakeHit>();
        var struck = takeHit.Alive()?.Character;
        if (!takeHit.IsAlive() || !struck.IsAlive() || !struck!.characterInfo.mover.IsAlive()) return;
        if (CharacterExtention.IsTeammate(struck, damage.owner)) return;
        takeHit.Take(damage);
        if (piercing) return;
        GenHit(other);
        PoolManager.Recycle(gameObject);
    }

    protected override void FrameStep()
    {
        // Every blast of a mine is shown.
        countHit = 0;
        countMuzzle = 0;
        // Parked mines stay switched on; they must not be returned again from the parking spot.
        if (IsDisable || damage is null) return;
        var owner = damage.owner;
        var home = owner.IsAlive() ? (owner.source.IsAlive() ? owner.source : owner) : null;
        var homeHit = home.Alive()?.characterInfo.takeHit;
        if (!owner.IsAlive() || (homeHit.IsAlive() && homeHit!.IsDie))
        {
            PoolManager.Recycle(gameObject);
            return;
        }
        var data = owner.characterInfo.CharacterData;
        if (data is null || Vector3.Distance(transform.position, owner.transform.position) < data.attackRange.Value) return;
        if (IsVisiable())
        {
            if (hit.IsAlive()) PoolManager.Spawn(hit, null, transform.position);
            PlaySfx3DRandom(endSounds, transform.position, endVol);
        }
        PoolManager.Recycle(gameObject);
    }
}
