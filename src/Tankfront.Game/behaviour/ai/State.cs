using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>
/// One behaviour of a computer fighter. Its host ticks it once a frame while it is current; it
/// hands over by building the next state and giving it to the host.
/// </summary>
public abstract class State
{
    public readonly CharacterState characterState;

    protected State(CharacterState characterState)
    {
        this.characterState = characterState;
    }

    /// <summary>Picks a state's constructor that makes it to be kept, not begun: the hand-over taking it begins it.</summary>
    protected readonly struct Unbegun { }

    public Character? Character => characterState.IsAlive() ? characterState.GetComponent<Character>() : null;

    public abstract void Tick();
    public virtual void OnStateEnter() { }
    public virtual void OnStateExit() { }
    public virtual void ChangeState() { }

    /// <summary>Still the host's state: a hand-over made earlier in this tick ends it.</summary>
    protected bool IsCurrent => characterState.IsAlive() && ReferenceEquals(characterState.currentState, this);

    protected void SetState(State state) => characterState.SetState(state);

    /// <summary>The host's state of kind <typeparamref name="T"/>: a kept one begun afresh, else a new one, kept for later.</summary>
    protected static T Reuse<T>(CharacterState host, Func<CharacterState, T> make, Action<T> begin) where T : State
    {
        var spare = host.Spare<T>();
        if (spare is null) return host.Keep(make(host));
        begin(spare);
        return spare;
    }

    protected Vector3 OwnPosition => characterState.transform.position;

    /// <summary>The flat unit direction from the host to a point; zero when they stand on each other.</summary>
    protected Vector3 FlatDirection(Vector3 to)
    {
        var d = to - OwnPosition;
        d.Y = 0;
        return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
    }

    protected static float Range(Character? c)
    {
        var data = c.IsAlive() ? c!.characterInfo.CharacterData : null;
        return data is null ? 0f : (float)data.attackRange.Value.Value;
    }

    protected static float MoveSpeed(Character? c)
    {
        var data = c.IsAlive() ? c!.characterInfo.CharacterData : null;
        return data is null ? 0f : (float)data.moveSpeed.Value.Value;
    }

    /// <summary>Gone, or its hit-taker says dead.</summary>
    protected static bool IsDead(Character? c, TakeHit? takeHit) =>
        !c.IsAlive() || (takeHit.IsAlive() && takeHit!.IsDie);
}
