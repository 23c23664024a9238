using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>The escape of tanks that only wander and fight: it gives up to their own wander.</summary>
public class EscapeAndAttackState2 : EscapeAndAttackState
{
    public EscapeAndAttackState2(CharacterState characterState, Character target) : base(characterState, target)
    {
    }

    public override void ChangeState() => SetState(new WanderState2(characterState));

    public override void ChangeAttackState() =>
        SetState(Random.Range(0, 2) == 0 ? new EscapeAndAttackState2(characterState, target) : new FollowAndAttackState2(characterState, target));
}
