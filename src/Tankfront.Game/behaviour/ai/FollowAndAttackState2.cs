using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>The chase of tanks that only wander and fight: it gives up to their own wander.</summary>
public class FollowAndAttackState2 : FollowAndAttackState
{
    public FollowAndAttackState2(CharacterState characterState, Character target) : base(characterState, target)
    {
    }

    public static new FollowAndAttackState2 Next(CharacterState host, Character target) => Take(host, target, static (h, t) => new FollowAndAttackState2(h, t));

    public override void ChangeState() => SetState(WanderState2.Next(characterState));

    public override void ChangeAttackState() =>
        SetState(Random.Range(0, 2) == 0 ? EscapeAndAttackState2.Next(characterState, target) : FollowAndAttackState2.Next(characterState, target));
}
