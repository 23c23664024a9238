namespace Tankfront.Characters;

/// <summary>One kind of hit, naming the character it counts for; may be reused for many hits.</summary>
public class Damage
{
    public Action? OnAttacked;
    public Character owner;
    public bool hasEffect;

    public Damage(Character owner, Action? OnAttacked)
    {
        this.owner = owner;
        this.OnAttacked = OnAttacked;
    }

    public void SetHasEffect(bool value) => hasEffect = value;

    /// <summary>After a hit: whoever the owner fights for now targets the victim.</summary>
    public void Attacked(Character character, bool isDie)
    {
        var source = owner.source;
        Character? credited = Same(source, owner) ? owner : source;
        if (credited.IsAlive()) credited!.SetTarget(character, isDie);
        OnAttacked?.Invoke();
    }

    // A destroyed character compares as absent.
    static bool Same(Character? a, Character? b)
    {
        bool aAlive = a.IsAlive(), bAlive = b.IsAlive();
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }
}
