/*
 * Holds the state RoutineRunner reads and writes to step one routine: its iterator stack, its
 * current wait and the value that wait depends on.
 */
using System.Collections;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Timing;

/// <summary>A running routine: a stack of iterators (nested routines) owned by a behaviour.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal bool done;
    internal WaitKind wait;
    /// <summary>
    /// Compared with scaled or unscaled time according to wait, and meaningful only for those two
    /// kinds.
    /// </summary>
    internal double resumeAt;
    internal int yieldedFrame;
    internal CustomYieldInstruction? condition;
    internal Coroutine? waitingOn;
    internal string? invokeName;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool IsDone => done;
}

internal enum WaitKind
{
    Frame,
    ScaledSeconds,
    RealSeconds,
    Condition,
    EndOfFrame,
    FixedUpdate,
    Routine,
}
