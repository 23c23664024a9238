using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>The wander of tanks that never return to tile attack: it loops into a new wander.</summary>
public class WanderState2 : WanderState
{
    public WanderState2(CharacterState characterState) : base(characterState)
    {
    }

    public static new WanderState2 Next(CharacterState host) => Reuse(host, static h => new WanderState2(h), static s => s.Begin());

    public override void ChangeState() => SetState(Next(characterState));
}
