using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Hovers round the owner until the owner fires at an active, mortal target.</summary>
public class DroneRandomMoveState : State
{
    public TeammateMover? teammateMover;
    public TeammateAnimation? teammateAnimation;
    public Character? owner;

    public DroneRandomMoveState(CharacterState characterState) : base(characterState) => Begin();

    /// <summary>This host's hover, a kept one begun afresh when there is one.</summary>
    public static DroneRandomMoveState Next(CharacterState host) => Reuse(host, static h => new DroneRandomMoveState(h), static s => s.Begin());

    void Begin()
    {
        teammateMover = characterState.GetComponent<TeammateMover>();
        var own = Character;
        teammateAnimation = own.IsAlive() ? own!.CharacterAnimation as TeammateAnimation : null;
        owner = own.IsAlive() ? own!.source : null;
    }

    public Character? Target => owner.IsAlive() ? owner!.target : null;

    public override void Tick()
    {
        teammateMover.Alive()?.RandomMove();
        teammateAnimation.Alive()?.ResetRotationMain();
        if (!owner.IsAlive() || !DroneAttackState.Fighting(owner!)) return;
        SetState(DroneAttackState.Next(characterState));
    }
}
