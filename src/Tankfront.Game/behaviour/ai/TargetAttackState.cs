using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>
/// What the fight states share: the target and the own tank's mover, attacker and model; a
/// time-out after which a new fight state is drawn; fire off on leaving; wander when the fight ends.
/// </summary>
public abstract class TargetAttackState : State
{
    public EnemyMover? mover;
    public Attacker? attacker;
    public Character target;
    public TankAnimation? tankAnimation;
    public TakeHit? targetTakeHit;
    public float timeExit = 4f;

    protected TargetAttackState(CharacterState characterState, Character target) : base(characterState)
    {
        Begin(target);
    }

    /// <summary>A fight kept for later: no target until a hand-over takes it.</summary>
    protected TargetAttackState(CharacterState characterState, Unbegun _) : base(characterState)
    {
        target = null!;
    }

    /// <summary>This host's fight of kind <typeparamref name="T"/> on a target, a kept one begun afresh when there is one.</summary>
    protected static T Take<T>(CharacterState host, Character target, Func<CharacterState, Character, T> make) where T : TargetAttackState
    {
        var spare = host.Spare<T>();
        if (spare is null) return host.Keep(make(host, target));
        spare.Begin(target);
        return spare;
    }

    /// <summary>Begins as a new fight does: the own tank's parts, the target, four seconds.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(target))]
    void Begin(Character target)
    {
        timeExit = 4f;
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
        Fight();
    }

    /// <summary>This state's step of the fight, once the time-out has not run out.</summary>
    protected abstract void Fight();

    public abstract void OnAttack();

    public override void OnStateExit()
    {
        if (attacker.IsAlive()) attacker!.canAttack = false;
    }

    public override void ChangeState() => SetState(WanderState.Next(characterState));

    public virtual void ChangeAttackState()
    {
        SetState(Random.Range(0, 3) switch
        {
            0 => EscapeAndAttackState.Next(characterState, target),
            1 => FollowAndAttackState.Next(characterState, target),
            _ => EvadeAndAttackState.Next(characterState, target),
        });
    }
}
