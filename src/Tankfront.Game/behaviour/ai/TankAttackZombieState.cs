using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Stands and fires at one zombie while it is within reach, alive and switched on; then looks for the next.</summary>
public sealed class TankAttackZombieState : State
{
    public readonly Attacker? attacker;
    public readonly EnemyMover? mover;
    public readonly TankAnimation? tankAnimation;
    public readonly float attackRange;
    public readonly Character? target;

    public TankAttackZombieState(CharacterState host, Character? target) : base(host)
    {
        this.target = target;
        var own = Character;
        attacker = own.Alive()?.Attacker;
        mover = own.Alive()?.Mover as EnemyMover;
        tankAnimation = own.Alive()?.CharacterAnimation as TankAnimation;
        attackRange = Range(own);
        mover.Alive()?.Stopping();
    }

    public override void Tick() => OnAttack();

    public void OnAttack()
    {
        if (!target.IsAlive())
        {
            ChangeState();
            return;
        }
        var to = target!.transform.position;
        tankAnimation.Alive()?.RotationGunBarrel(to - OwnPosition);
        float distance = Vector3.Distance(OwnPosition, to);
        bool active = target.gameObject.activeInHierarchy;
        attacker.Alive()?.SetAttackActive(distance <= attackRange && active);
        var takeHit = target.TakeHit;
        if (distance > attackRange || !active || (takeHit.IsAlive() && takeHit!.IsDie)) ChangeState();
    }

    // Firing stops with the state: a defense must not spray shots at nothing while it looks for the next zombie.
    public override void OnStateExit() => attacker.Alive()?.SetAttackActive(false);

    public override void ChangeState() => SetState(new TankFindZombieState(characterState));
}
