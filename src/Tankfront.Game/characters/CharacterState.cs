using Tankfront.Ai;

namespace Tankfront.Characters;

/// <summary>Host of an AI state machine: ticks the running state every frame.</summary>
public class CharacterState : CharacterAction
{
    public State? currentState;

    public override void Update()
    {
        currentState?.Tick();
    }

    public virtual void SetState(State? state)
    {
        currentState?.OnStateExit();
        currentState = state;
        state?.OnStateEnter();
    }
}
