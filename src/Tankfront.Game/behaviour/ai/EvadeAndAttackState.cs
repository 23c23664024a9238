using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Chases like the follow state, but once in reach strafes sideways at half speed while firing.</summary>
public class EvadeAndAttackState : FollowAndAttackState
{
    public EvadeAndAttackState(CharacterState characterState, Character target) : base(characterState, target)
    {
    }

    protected EvadeAndAttackState(CharacterState characterState, Unbegun unbegun) : base(characterState, unbegun)
    {
    }

    /// <summary>Makes this host's fights of this kind ahead, so its first ones allocate nothing.</summary>
    public static new void Reserve(CharacterState host) => host.Reserve(static h => new EvadeAndAttackState(h, default(Unbegun)));

    public static new EvadeAndAttackState Next(CharacterState host, Character target) => Take(host, target, static (h, t) => new EvadeAndAttackState(h, t));

    /// <summary>The flat direction turned a quarter: +90° when its x and z agree in sign, else −90°.</summary>
    public static Vector3 StrafeDirection(Vector3 flat)
    {
        float angle = flat.X * flat.Z > 0 ? 90f : -90f;
        return Rotation.AngleAxis(angle, Vector3.UnitY).Rotate(flat);
    }

    public override void OnAttack()
    {
        if (!target.IsAlive() || !target.gameObject.activeInHierarchy || Distance > Range(Character))
        {
            ChangeState();
            return;
        }
        var strafe = StrafeDirection(FlatDirection(target.transform.position));
        if (mover.IsAlive())
        {
            mover!.Stopping();
            mover.MoveToDirection(strafe, mover.Speed * 0.5f);
        }
        if (tankAnimation.IsAlive()) tankAnimation!.RotationBody(strafe);
        if (attacker.IsAlive()) attacker!.canAttack = true;
    }
}
