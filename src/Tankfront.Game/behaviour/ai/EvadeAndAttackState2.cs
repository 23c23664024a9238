using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>The strafe of tanks that only wander and fight; its timer running out changes nothing.</summary>
public class EvadeAndAttackState2 : EvadeAndAttackState
{
    public EvadeAndAttackState2(CharacterState characterState, Character target) : base(characterState, target)
    {
    }

    public static new EvadeAndAttackState2 Next(CharacterState host, Character target) => Take(host, target, static (h, t) => new EvadeAndAttackState2(h, t));

    public override void ChangeState() => SetState(WanderState2.Next(characterState));

    public override void ChangeAttackState()
    {
    }
}
