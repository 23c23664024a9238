using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>
/// Fires with the owner: aims at the owner's target (keeping a box it aims at until the owner picks
/// a fighter that moves), closes in when out of its own range, and goes back to hovering once the
/// owner stops firing or its target is far beyond the owner's range.
/// </summary>
public class DroneAttackState : State
{
    public TeammateAnimation? teammateAnimation;
    public TeammateMover? teammateMover;
    public Attacker? attacker;
    public Character? owner;
    public Character? currentTarget;

    public DroneAttackState(CharacterState characterState) : base(characterState)
    {
        teammateMover = characterState.GetComponent<TeammateMover>();
        attacker = characterState.GetComponent<Attacker>();
        var own = Character;
        teammateAnimation = own.IsAlive() ? own!.CharacterAnimation as TeammateAnimation : null;
        owner = own.IsAlive() ? own!.source : null;
        if (attacker.IsAlive()) attacker!.canAttack = true;
    }

    public Character? Target => owner.IsAlive() ? owner!.target : null;

    /// <summary>The owner fires at an active target that can be hurt.</summary>
    public static bool Fighting(Character owner)
    {
        var target = owner.target;
        if (!target.IsAlive() || !target!.gameObject.activeInHierarchy) return false;
        var takeHit = target.characterInfo.takeHit;
        if (takeHit.IsAlive() && takeHit!.isImmortal) return false;
        var gun = owner.Attacker;
        return gun.IsAlive() && gun!.canAttack;
    }

    public override void Tick()
    {
        if (!owner.IsAlive()) return;
        var target = owner!.target;
        var gun = owner.Attacker;
        if (!target.IsAlive() || !target!.gameObject.activeInHierarchy || !gun.IsAlive() || !gun!.canAttack)
        {
            SetState(new DroneRandomMoveState(characterState));
            return;
        }
        if (Vector3.Distance(target.transform.position, owner.transform.position) > 1.2f * Range(owner))
        {
            SetState(new DroneRandomMoveState(characterState));
            return;
        }
        if (Vector3.Distance(target.transform.position, OwnPosition) > Range(Character))
        {
            teammateMover.Alive()?.MoveTo(target.transform);
            return;
        }
        if (!currentTarget.IsAlive() || !currentTarget!.gameObject.activeInHierarchy || target.Mover.IsAlive()) currentTarget = target;
        teammateAnimation.Alive()?.RotationMain(currentTarget!.transform.position - OwnPosition);
    }

    public override void OnStateExit()
    {
        if (attacker.IsAlive()) attacker!.canAttack = false;
    }
}
