/*
 * Fight weighs the distance against two reaches: the host's own decides whether it fires, the
 * target's whether it keeps retreating. The retreat runs at a third of the host's move speed, with
 * the body turned away and the barrel kept on the target. ChangeState ends the fight once the
 * target is gone, dead or outranged.
 */
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Backs away from a target while firing, until out of the target's reach.</summary>
public class EscapeAndAttackState : TargetAttackState
{
    public EscapeAndAttackState(CharacterState characterState, Character target) : base(characterState, target)
    {
    }

    protected EscapeAndAttackState(CharacterState characterState, Unbegun unbegun) : base(characterState, unbegun)
    {
    }

    /// <summary>Makes this host's fights of this kind ahead, so its first ones allocate nothing.</summary>
    public static void Reserve(CharacterState host) => host.Reserve(static h => new EscapeAndAttackState(h, default(Unbegun)));

    public static EscapeAndAttackState Next(CharacterState host, Character target) => Take(host, target, static (h, t) => new EscapeAndAttackState(h, t));

    protected override void Fight()
    {
        var own = Character;
        if (Distance < Range(own)) OnAttack();
        // OnAttack may already have handed over, for instance when the target is switched off;
        // going on would steer the mover under the next state.
        if (!IsCurrent) return;
        if (!target.IsAlive())
        {
            ChangeState();
            return;
        }
        var flat = FlatDirection(target.transform.position);
        if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(flat);
        // With a target reach of 6, a host at 5 keeps backing off, while one at 6 leaves the fight
        // even if its own reach is 10.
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

    public override void OnAttack()
    {
        if (target.IsAlive() && target.gameObject.activeInHierarchy && Distance <= Range(Character))
        {
            if (attacker.IsAlive()) attacker!.canAttack = true;
            return;
        }
        ChangeState();
    }
}
