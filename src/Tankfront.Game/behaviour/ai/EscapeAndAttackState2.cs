using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>The escape of tanks that only wander and fight: it gives up to their own wander.</summary>
public class EscapeAndAttackState2 : EscapeAndAttackState
{
    public EscapeAndAttackState2(CharacterState characterState, Character target) : base(characterState, target)
    {
    }

    public static new EscapeAndAttackState2 Next(CharacterState host, Character target) => Take(host, target, static (h, t) => new EscapeAndAttackState2(h, t));

    public override void ChangeState() => SetState(WanderState2.Next(characterState));

    public override void ChangeAttackState() =>
        SetState(Random.Range(0, 2) == 0 ? EscapeAndAttackState2.Next(characterState, target) : FollowAndAttackState2.Next(characterState, target));
}
