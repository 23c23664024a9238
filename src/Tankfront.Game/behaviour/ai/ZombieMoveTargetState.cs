/*
 * Moves the zombie toward one target, turning its body that way, and hands the same target to a
 * new bite state once the distance falls below the character's range.
 */
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>A chase: straight at the target until it is within reach, then a bite.</summary>
public sealed class ZombieMoveTargetState : State
{
    public readonly ZombieMover? mover;
    public readonly Character? target;
    public readonly CharacterAnimation? characterAnimation;

    public ZombieMoveTargetState(CharacterState host, Character? target) : base(host)
    {
        this.target = target;
        mover = host.GetComponent<ZombieMover>();
        characterAnimation = Character.Alive()?.CharacterAnimation;
        characterAnimation.Alive()?.PlayMoveAnimation();
    }

    public override void Tick()
    {
        mover.Alive()?.MoveTo(target);
        if (!target.IsAlive()) return;
        characterAnimation.Alive()?.RotationBody(FlatDirection(target!.transform.position));
        // The test is strict: with a range of 2, a distance of 2 keeps the chase going and 1.9
        // starts the bite.
        if (Vector3.Distance(OwnPosition, target.transform.position) < Range(Character)) ChangeState();
    }

    public override void ChangeState() => SetState(new ZombieAttackState(characterState, target));
}
