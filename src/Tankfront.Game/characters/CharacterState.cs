using Tankfront.Ai;

namespace Tankfront.Characters;

/// <summary>Host of a computer fighter's state machine: ticks the current state once a frame.</summary>
public class CharacterState : CharacterAction
{
    [NonSerialized] public State? currentState;

    public override void Update()
    {
        if (currentState is not null) currentState.Tick();
    }

    public virtual void SetState(State? state)
    {
        if (currentState is not null) currentState.OnStateExit();
        currentState = state;
        if (state is not null) state.OnStateEnter();
    }
}
