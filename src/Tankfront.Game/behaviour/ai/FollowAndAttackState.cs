using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Chases a target and fires once close enough; gives up beyond twice its own reach.</summary>
public class FollowAndAttackState : TargetAttackState
{
    public FollowAndAttackState(CharacterState characterState, Character target) : base(characterState, target)
    {
    }

    protected FollowAndAttackState(CharacterState characterState, Unbegun unbegun) : base(characterState, unbegun)
    {
    }

    /// <summary>Makes this host's fights of this kind ahead, so its first ones allocate nothing.</summary>
    public static void Reserve(CharacterState host) => host.Reserve(static h => new FollowAndAttackState(h, default(Unbegun)));

    public static FollowAndAttackState Next(CharacterState host, Character target) => Take(host, target, static (h, t) => new FollowAndAttackState(h, t));

    protected override void Fight()
    {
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
    public override void OnAttack()
    {
        if (mover.IsAlive()) mover!.Stopping();
        if (attacker.IsAlive()) attacker!.canAttack = true;
    }
}
