using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Dev;

/// <summary>
/// The developer scene's stand-in for a tank's main gun: on every attack it turns the turret to the
/// nearest live enemy in reach and fires the character's bullet at it.
/// </summary>
public class DevGunner : CharacterAction
{
    static readonly ContextLocal<List<Character>> fighters = new();

    /// <summary>Everyone the gunners of this engine context may aim at.</summary>
    public static List<Character> Fighters => fighters.Value ??= new List<Character>();

    public Transform? turret;
    public Transform? muzzle;
    [NonSerialized] Attacker? attacker;
    // One record for every shot of this gun.
    [NonSerialized] Damage? damage;
    [NonSerialized] Character? target;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        if (attacker.IsAlive()) attacker.OnAttackEvent -= Fire;
        attacker = character.Attacker;
        if (attacker.IsAlive()) attacker.OnAttackEvent += Fire;
        damage = new Damage(character, null);
        PoolManager.CreatePool(CharacterResource.Alive()?.bulletPrefab, 0);
        if (!Fighters.Contains(character)) Fighters.Add(character);
    }

    public override void OnDestroy()
    {
        if (attacker.IsAlive()) attacker.OnAttackEvent -= Fire;
        // A plain null test on purpose: the fighter is being destroyed with us and must still leave the roster.
        if (character is not null) Fighters.Remove(character);
    }

    public override void Update()
    {
        target = Nearest();
        if (attacker.IsAlive()) attacker.canAttack = target.IsAlive();
        if (!target.IsAlive() || !turret.IsAlive()) return;
        var delta = target.transform.position - turret.position;
        delta.Y = 0;
        if (delta.LengthSquared() > 1e-6f) turret.rotation = Rotation.LookRotation(delta);
    }

    Character? Nearest()
    {
        if (!character.IsAlive()) return null;
        var data = character!.characterInfo.CharacterData;
        if (data is null) return null;
        float reach = (float)data.attackRange.Value.Value;
        Character? best = null;
        float bestDistance = reach;
        foreach (var c in Fighters)
        {
            if (!c.IsAlive() || !c.gameObject.activeInHierarchy || CharacterExtention.IsTeammate(c, character)) continue;
            var takeHit = c.characterInfo.takeHit;
            if (!takeHit.IsAlive() || takeHit.IsDie) continue;
            float d = Vector3.Distance(c.transform.position, transform.position);
            if (d > bestDistance) continue;
            best = c;
            bestDistance = d;
        }
        return best;
    }

    void Fire()
    {
        var bulletPrefab = CharacterResource.Alive()?.bulletPrefab;
        if (!bulletPrefab.IsAlive() || !muzzle.IsAlive() || damage is null || !character.IsAlive()) return;
        var from = muzzle.position;
        var bullet = PoolManager.Spawn(bulletPrefab, null, from).GetComponent<BaseBullet>();
        // A rocket climbs from above the tank and steers onto its target.
        if (bullet is Rocket rocket && target.IsAlive())
        {
            rocket.transform.position = transform.position + new Vector3(0, 1.2f, 0);
            rocket.Attack(character!, muzzle, target!.transform, damage);
            return;
        }
        bullet.Alive()?.Attack(character!, muzzle, muzzle.forward, damage);
    }
}
