/*
 * Sends the mine bot to a point beside its owner, given anew on each Tick so that it keeps up with
 * a moving owner. Nothing here hands over, so the state lasts until the host sets another.
 */
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Keeps the mine bot near its owner, at an offset drawn anew during every tenth second of play.</summary>
public class MineBotFollowTargetState : State
{
    public Transform target;
    public Mover? mover;
    public float stoppingDistance;
    public AnimationBase? animationBase;
    public Vector3 offset;

    public MineBotFollowTargetState(CharacterState characterState, Transform target, float stoppingDistance) : base(characterState)
    {
        this.target = target;
        this.stoppingDistance = stoppingDistance;
        var own = Character;
        mover = own.IsAlive() ? own!.Mover : null;
        animationBase = own.IsAlive() ? own!.CharacterAnimation as AnimationBase : null;
        var agent = mover.IsAlive() ? mover!.agent : null;
        if (agent.IsAlive()) agent!.stoppingDistance = stoppingDistance;
        offset = DrawOffset();
    }

    /// <summary>
    /// The axes are drawn apart, so a distance of 3 can put the point about 4.2 away, at a corner.
    /// </summary>
    Vector3 DrawOffset() => new(Random.Range(-stoppingDistance, stoppingDistance), 0, Random.Range(-stoppingDistance, stoppingDistance));

    public override void Tick()
    {
        // The cast drops the fraction: from 20 until 21 each tick draws again, and the last draw
        // holds until 30.
        if ((int)Time.time % 10 == 0) offset = DrawOffset();
        if (!mover.IsAlive() || !target.IsAlive()) return;
        mover!.MoveTo(target.position + offset, MoveSpeed(Character));
        bool moving = mover.IsMoving;
        if (moving) mover.Rotation();
        animationBase.Alive()?.SetBool("Move", moving);
    }
}
