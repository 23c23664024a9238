using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>One state of a character's AI; its host ticks it while it is current.</summary>
public abstract class State
{
    protected readonly CharacterState characterState;

    protected State(CharacterState characterState)
    {
        this.characterState = characterState;
    }

    public abstract void Tick();
    public virtual void OnStateEnter() { }
    public virtual void OnStateExit() { }
}
