namespace Tankfront.Characters;

/// <summary>
/// A character's attack rhythm: while <see cref="canAttack"/> is set it attacks once every
/// attack-speed seconds. What an attack does is up to the listeners of <see cref="OnAttackEvent"/>.
/// </summary>
public class Attacker : CharacterAction
{
    [NonSerialized] readonly GameEvent<Action> attackEvent = new();

    /// <summary>Raised by every attack.</summary>
    public event Action OnAttackEvent { add => attackEvent.Add(value); remove => attackEvent.Remove(value); }

    public bool canAttack;
    [NonSerialized] protected WaitForSeconds? attackRate;

    public bool CanAttack => canAttack;
    public void SetAttackActive(bool value) => canAttack = value;

    public override void OnEnable()
    {
        StartCoroutine(RunAttack());
    }

    protected virtual System.Collections.IEnumerator RunAttack()
    {
        yield return null;
        while (true)
        {
            if (canAttack) OnAttack();
            float interval = (float)(CharacterData?.attackSpeed.Value.Value ?? 0);
            if (attackRate is null || attackRate.seconds != interval) attackRate = new WaitForSeconds(interval);
            yield return attackRate;
        }
    }

    public virtual void OnAttack()
    {
        CharacterAnimation.Alive()?.PlayAttackAnimation();
        var list = attackEvent.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}
