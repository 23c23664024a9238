using Tankfront.Ai;

namespace Tankfront.Characters;

/// <summary>Host of a computer fighter's state machine: ticks the current state once a frame.</summary>
public class CharacterState : CharacterAction
{
    [NonSerialized] public State? currentState;
    // States this host made through the states' Next, kept to be used again: at most two of a
    // kind, so the state a hand-over takes is never the state it leaves.
    [NonSerialized] List<State>? kept;
    const int KeptPerKind = 2;

    public override void Update()
    {
        if (currentState is not null) currentState.Tick();
    }

    /// <summary>A state of exactly <typeparamref name="T"/> this host made and is not in now, or null.</summary>
    public T? Spare<T>() where T : State
    {
        if (kept is null) return null;
        for (int i = 0; i < kept.Count; i++)
        {
            var s = kept[i];
            if (s.GetType() == typeof(T) && !ReferenceEquals(s, currentState)) return (T)s;
        }
        return null;
    }

    /// <summary>Keeps a state just made for this host, so a later hand-over can take it again.</summary>
    public T Keep<T>(T state) where T : State
    {
        kept ??= new List<State>();
        if (KeptOf<T>() < KeptPerKind) kept.Add(state);
        return state;
    }

    /// <summary>
    /// Makes now the states of kind <typeparamref name="T"/> this host will keep, not begun (the hand-over
    /// that takes one begins it), so its first hand-overs to that kind allocate nothing mid-battle.
    /// </summary>
    public void Reserve<T>(Func<CharacterState, T> makeUnbegun) where T : State
    {
        kept ??= new List<State>();
        while (KeptOf<T>() < KeptPerKind) kept.Add(makeUnbegun(this));
    }

    int KeptOf<T>() where T : State
    {
        int same = 0;
        for (int i = 0; i < kept!.Count; i++)
            if (kept[i].GetType() == typeof(T)) same++;
        return same;
    }

    public virtual void SetState(State? state)
    {
        if (currentState is not null) currentState.OnStateExit();
        currentState = state;
        if (state is not null) state.OnStateEnter();
    }
}
