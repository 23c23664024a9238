/*
 * Bites one target and, once that target is dead, sends the zombie after the battle's current
 * player rather than the old target. Tick measures the reach and calls OnAttack, which switches
 * the attacker on. ChangeState builds a new chase state, and OnStateExit switches the attacker
 * off.
 */
using Tankfront.Battles;
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>A bite at the attack pace while the target stays within reach; then the chase goes back to the player.</summary>
public sealed class ZombieAttackState : State
{
    public readonly ZombieAttacker? attacker;
    public readonly Character? target;
    /// <summary>Zombies have no tank animation; kept empty.</summary>
    public readonly TankAnimation? tankAnimation;
    public readonly TakeHit? targetTakeHit;

    public ZombieAttackState(CharacterState host, Character? target) : base(host)
    {
        this.target = target;
        attacker = host.GetComponent<ZombieAttacker>();
        tankAnimation = Character.Alive()?.CharacterAnimation as TankAnimation;
        targetTakeHit = target.Alive()?.TakeHit;
    }

    public Character? MainTarget => RunningBattle.Current.Alive()?.Player;

    public override void Tick()
    {
        if (target.IsAlive() && Vector3.Distance(OwnPosition, target!.transform.position) < Range(Character)) OnAttack();
        // OnAttack itself leaves the state when the target's object is inactive; without the
        // IsCurrent test, a target that also counts as dead would get a second chase state built
        // in the same tick.
        if (IsCurrent && IsDead(target, targetTakeHit)) ChangeState();
    }

    public void OnAttack()
    {
        if (target.IsAlive() && target!.gameObject.activeInHierarchy && Vector3.Distance(OwnPosition, target.transform.position) <= Range(Character))
        {
            attacker.Alive()?.SetAttackActive(true);
            return;
        }
        ChangeState();
    }

    public override void OnStateExit() => attacker.Alive()?.SetAttackActive(false);

    public override void ChangeState() => SetState(new ZombieMoveTargetState(characterState, MainTarget));
}
