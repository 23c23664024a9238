using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Backs away from a target while firing, until out of the target's reach.</summary>
public class EscapeAndAttackState : State
{
    public EnemyMover? mover;
    public Attacker? attacker;
    public Character target;
    public TankAnimation? tankAnimation;
    public TakeHit? targetTakeHit;
    public float timeExit = 4f;

    public EscapeAndAttackState(CharacterState characterState, Character target) : base(characterState)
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
        if (Distance < Range(own)) OnAttack();
        if (!IsCurrent) return;
        if (!target.IsAlive())
        {
            ChangeState();
            return;
        }
        var flat = FlatDirection(target.transform.position);
        if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(flat);
        if (Distance < Range(target))
        {
            if (mover.IsAlive())
            {
                mover!.Stopping();
                mover.MoveToDirection(-flat, MoveSpeed(own) / 3f);
            }
            if (tankAnimation.IsAlive()) tankAnimation!.RotationBody(-flat);
            if (!TargetDead) return;
        }
        ChangeState();
    }

    public virtual void OnAttack()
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
