using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Runs the mine bot at its victim's last known place and blows it up once close enough.</summary>
public class MineBotAttackTargetState : State
{
    public Character target;
    public Mover? mover;
    public float stoppingDistance;
    public AnimationBase? animationBase;
    public bool attacked;
    // Where the victim was last seen: a victim gone before the bot arrives still draws it there.
    Vector3 lastSeen;

    public MineBotAttackTargetState(CharacterState characterState, Character target, float stoppingDistance) : base(characterState)
    {
        this.target = target;
        this.stoppingDistance = stoppingDistance;
        lastSeen = target.transform.position;
        var own = Character;
        mover = own.IsAlive() ? own!.Mover : null;
        animationBase = own.IsAlive() ? own!.CharacterAnimation as AnimationBase : null;
        var agent = mover.IsAlive() ? mover!.agent : null;
        if (agent.IsAlive()) agent!.stoppingDistance = 0f;
    }

    public override void Tick()
    {
        if (attacked || !characterState.gameObject.activeInHierarchy || !mover.IsAlive()) return;
        var agent = mover!.agent;
        if (!agent.IsAlive() || !agent!.isOnNavMesh) return;
        if (target.IsAlive()) lastSeen = target.transform.position;
        mover.MoveTo(lastSeen, MoveSpeed(Character));
        if (Vector3.Distance(OwnPosition, lastSeen) <= stoppingDistance)
        {
            var takeHit = Character.Alive()?.characterInfo.takeHit;
            attacked = true;
            takeHit.Alive()?.AutoDestroy();
            return;
        }
        bool moving = mover.IsMoving;
        if (moving) mover.Rotation();
        animationBase.Alive()?.SetBool("Move", moving);
    }
}
