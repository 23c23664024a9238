/*
 * Moves the drone each Tick and tests the owner's fight; DroneAttackState builds this state anew
 * when that fight ends.
 */
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Hovers round the owner until the owner fires at an active, mortal target.</summary>
public class DroneRandomMoveState : State
{
    public TeammateMover? teammateMover;
    public TeammateAnimation? teammateAnimation;
    public Character? owner;

    public DroneRandomMoveState(CharacterState characterState) : base(characterState)
    {
        teammateMover = characterState.GetComponent<TeammateMover>();
        var own = Character;
        teammateAnimation = own.IsAlive() ? own!.CharacterAnimation as TeammateAnimation : null;
        // Read once, so a source set later goes unnoticed until the next state is built.
        owner = own.IsAlive() ? own!.source : null;
    }

    public Character? Target => owner.IsAlive() ? owner!.target : null;

    public override void Tick()
    {
        teammateMover.Alive()?.RandomMove();
        teammateAnimation.Alive()?.ResetRotationMain();
        if (!owner.IsAlive() || !DroneAttackState.Fighting(owner!)) return;
        // Fighting ignores distance: a target beyond 1.2 owner ranges still switches state, and
        // the attack's Tick switches back.
        SetState(new DroneAttackState(characterState));
    }
}
