namespace Tankfront.Characters;

/// <summary>
/// Base of every projectile. <see cref="character"/> launched it (range and death checks);
/// <see cref="damage"/>'s owner decides the side and the stats of its hits.
/// </summary>
public abstract class BaseBullet : Behaviour
{
    public bool piercing;
    public bool alwayPiercing;
    public bool hasEffect = true;
    [NonSerialized] public Damage? damage;
    [NonSerialized] public Character? character;

    public Character? Character => character;

    public virtual void Attack(Character character, Transform? trs, Vector3 direction, Damage damage)
    {
        SetPiercing(false);
        this.character = character;
        this.damage = damage;
        damage.hasEffect = hasEffect;
    }

    public virtual void SetPiercing(bool value) => piercing = alwayPiercing || value;
}
