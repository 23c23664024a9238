using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Chases a target and fires once close enough; gives up beyond twice its own reach.</summary>
public class FollowAndAttackState : State
{
    public EnemyMover? mover;
    public Attacker? attacker;
    public Character target;
    public TankAnimation? tankAnimation;
    public TakeHit? targetTakeHit;
    public float timeExit = 4f;

    public FollowAndAttackState(CharacterState characterState, Character target) : base(characterState)
    {
        mover = characterState.GetComponent<EnemyMover>();
        attacker = characterState.GetComponent<Attacker>();
        var own = Character;
        tankAnimation = own.IsAlive() ? own!.CharacterAnimation as TankAnimation : null;
        this.target = target;
        targetTakeHit = target.IsAlive() ? target.characterInfo.takeHit : null;
    }

    protected float Distance => target.IsAlive() ? Vector3.Distance(OwnPosition, target.transform.position) : float.PositiveInfinity;
    protected bool TargetDead => IsDead(target, targetTakeHit);

    public override void Tick()
    {
        timeExit -= Time.deltaTime;
        if (timeExit <= 0)
        {
            ChangeAttackState();
            return;
        }
        var own = Character;
        float range = Range(own);
        if (Distance > 2f * range || TargetDead)
        {
            ChangeState();
            return;
        }
        if (Distance < 0.95f * range)
        {
            OnAttack();
        }
        else if (mover.IsAlive())
        {
            mover!.OnUpdate();
            mover.MoveTo(target.transform.position, MoveSpeed(own));
        }
        if (!IsCurrent) return;
        if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(FlatDirection(target.transform.position));
    }

    /// <summary>Stops and fires; the fire stays on while it chases again.</summary>
    public virtual void OnAttack()
    {
        if (mover.IsAlive()) mover!.Stopping();
        if (attacker.IsAlive()) attacker!.canAttack = true;
    }

    public override void OnStateExit()
    {
        if (attacker.IsAlive()) attacker!.canAttack = false;
    }

    public override void ChangeState() => SetState(new WanderState(characterState));

    public virtual void ChangeAttackState()
    {
        SetState(Random.Range(0, 3) switch
        {
            0 => new EscapeAndAttackState(characterState, target),
            1 => new FollowAndAttackState(characterState, target),
            _ => new EvadeAndAttackState(characterState, target),
        });
    }
}
