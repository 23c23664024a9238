/*
 * Subscribes to the character's Attacker and turns each attack event into one pooled bullet sent
 * along the muzzle's forward direction.
 */
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Dev;

/// <summary>Fires the character's pooled bullet from the barrel's muzzle on every attack.</summary>
public class DevDriveShooter : CharacterAction
{
    /// <summary>
    /// Assigned by DevDriveScene.Tank after Initialize; until then Fire returns without shooting.
    /// </summary>
    public Transform? muzzle;
    [NonSerialized] Attacker? attacker;
    [NonSerialized] Damage? damage;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        // Dropping the earlier subscription first keeps a repeated Initialize from firing two
        // bullets per attack.
        if (attacker.IsAlive()) attacker.OnAttackEvent -= Fire;
        attacker = character.Attacker;
        if (attacker.IsAlive()) attacker.OnAttackEvent += Fire;
        // One record is shared by all of this gun's shots.
        damage = new Damage(character, null);
        PoolManager.CreatePool(CharacterResource.Alive()?.bulletPrefab, 0);
    }

    public override void OnDestroy()
    {
        if (attacker.IsAlive()) attacker.OnAttackEvent -= Fire;
    }

    void Fire()
    {
        var prefab = CharacterResource.Alive()?.bulletPrefab;
        if (!prefab.IsAlive() || !muzzle.IsAlive() || damage is null || !character.IsAlive()) return;
        var bullet = PoolManager.Spawn(prefab, null, muzzle!.position).GetComponent<BaseBullet>();
        bullet.Alive()?.Attack(character!, muzzle, muzzle.forward, damage);
    }
}
