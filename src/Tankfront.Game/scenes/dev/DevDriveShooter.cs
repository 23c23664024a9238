using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Dev;

/// <summary>Fires the character's pooled bullet from the barrel's muzzle on every attack.</summary>
public class DevDriveShooter : CharacterAction
{
    public Transform? muzzle;
    [NonSerialized] Attacker? attacker;
    [NonSerialized] Damage? damage;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        if (attacker is not null) attacker.OnAttackEvent -= Fire;
        attacker = character.Attacker;
        if (attacker is not null) attacker.OnAttackEvent += Fire;
        damage = new Damage(character, null);
        PoolManager.CreatePool(CharacterResource?.bulletPrefab, 0);
    }

    public override void OnDestroy()
    {
        if (attacker is not null) attacker.OnAttackEvent -= Fire;
    }

    void Fire()
    {
        var prefab = CharacterResource?.bulletPrefab;
        if (prefab is null || !muzzle.IsAlive() || damage is null || !character.IsAlive()) return;
        var bullet = PoolManager.Spawn(prefab, null, muzzle!.position).GetComponent<BaseBullet>();
        bullet?.Attack(character!, muzzle, muzzle.forward, damage);
    }
}
