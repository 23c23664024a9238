using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Skills;

/// <summary>
/// A character's gun: it answers every attack of the owner's attacker with one pooled bullet from
/// this copy's muzzle, spread by a small random angle.
/// </summary>
public class ShootSkill : ObjectSkillActive
{
    [NonSerialized] readonly GameEvent<Action<BaseBullet>> bulletSpawner = new();

    /// <summary>Raised with each bullet right after it was launched; listeners may change it.</summary>
    public event Action<BaseBullet> OnBulletSpawner { add => bulletSpawner.Add(value); remove => bulletSpawner.Remove(value); }

    public float angleOffset = 5f;
    [NonSerialized] Attacker? subscribed;
    // Every shot of this gun counts for the same owner, so one record serves them all.
    [NonSerialized] Damage? damage;

    public Attacker? Attacker => character.IsAlive() ? character!.Attacker : null;
    public CharacterData? CharacterData => character.IsAlive() ? character!.characterInfo.CharacterData : null;
    public GameObject? BulletPrefab => character.IsAlive() ? character!.characterInfo.characterResource.Alive()?.bulletPrefab : null;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        Unsubscribe();
        damage = new Damage(character, null);
        var attacker = Attacker;
        if (!attacker.IsAlive()) return;
        attacker!.OnAttackEvent += OnAttack;
        subscribed = attacker;
    }

    public override void Start()
    {
        if (character.IsAlive()) PoolManager.CreatePool(BulletPrefab, 0);
    }

    public override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (subscribed.IsAlive()) subscribed!.OnAttackEvent -= OnAttack;
        subscribed = null;
    }

    public virtual void OnAttack()
    {
        if (!character.IsAlive() || damage is null) return;
        var prefab = BulletPrefab;
        if (!prefab.IsAlive()) return;
        var bullet = PoolManager.Spawn(prefab, null, transform.position).GetComponent<BaseBullet>();
        if (!bullet.IsAlive()) return;
        float angle = Random.Range(-angleOffset, angleOffset);
        var direction = MathX.Normalize(HighSchoolPhysicHelper.RotationVector(transform.forward, angle, transform.up));
        bullet.Attack(character!, transform, direction, damage);
        var list = bulletSpawner.Items;
        for (int i = 0; i < list.Length; i++) list[i](bullet);
    }
}
