/*
 * Keeps a turret's gun on one target and its attacker switched on until the target is gone, dead
 * or out of range. Tick makes the check and calls OnAttack, which either allows fire or leaves
 * through ChangeState. Leaving builds a new idle state, and OnStateExit stops the attacker.
 */
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>A turret firing at its target while it stays in reach; out of reach or dead, back to idle.</summary>
public class TowerDefenseAttackState : State
{
    public Attacker? attacker;
    public Character target;
    public TankAnimation? tankAnimation;
    public TakeHit? targetTakeHit;
    /// <summary>The idle state handed over to, once the attack ends.</summary>
    public TowerDefenseIdleState? idleState;

    public TowerDefenseAttackState(CharacterState characterState, Character target) : base(characterState)
    {
        attacker = characterState.GetComponent<Attacker>();
        var own = Character;
        tankAnimation = own.IsAlive() ? own!.CharacterAnimation as TankAnimation : null;
        this.target = target;
        targetTakeHit = target.IsAlive() ? target.characterInfo.takeHit : null;
    }

    /// <summary>
    /// Infinity stands in for a missing target, so a comparison with any finite range fails without
    /// a null case of its own.
    /// </summary>
    float Distance => target.IsAlive() ? Vector3.Distance(OwnPosition, target.transform.position) : float.PositiveInfinity;

    public override void Tick()
    {
        if (target.IsAlive() && Distance < Range(Character))
        {
            OnAttack();
            // OnAttack may have left this state already, as it does when the target's object is
            // inactive; carrying on would turn the gun for an ended state and could set a second
            // idle state.
            if (!IsCurrent) return;
            if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(FlatDirection(target.transform.position));
            if (!IsDead(target, targetTakeHit)) return;
        }
        ChangeState();
    }

    public void OnAttack()
    {
        if (target.IsAlive() && target.gameObject.activeInHierarchy && Distance <= Range(Character))
        {
            if (attacker.IsAlive()) attacker!.canAttack = true;
            return;
        }
        ChangeState();
    }

    public override void OnStateExit()
    {
        if (attacker.IsAlive()) attacker!.canAttack = false;
    }

    public override void ChangeState()
    {
        idleState = new TowerDefenseIdleState(characterState);
        SetState(idleState);
    }
}
