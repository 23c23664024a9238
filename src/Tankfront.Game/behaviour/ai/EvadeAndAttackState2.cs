using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>The strafe of tanks that only wander and fight; its timer running out changes nothing.</summary>
public class EvadeAndAttackState2 : EvadeAndAttackState
{
    public EvadeAndAttackState2(CharacterState characterState, Character target) : base(characterState, target)
    {
    }

    public override void ChangeState() => SetState(new WanderState2(characterState));

    public override void ChangeAttackState()
    {
    }
}
