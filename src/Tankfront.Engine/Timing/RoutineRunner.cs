/*
 * Drives each coroutine by calling MoveNext on the top of its iterator stack until it yields a
 * wait or the stack empties. Start runs a routine up to its first wait at once; afterwards
 * StepFrame, StepEndOfFrame and StepFixed resume those whose wait is over. Stopping only sets
 * done, and finished entries stay in the list until the Compact that ends StepFrame, or Clear, so
 * indexes hold while a stepped routine starts or stops others.
 */
using System.Collections;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Timing;

/// <summary>Steps the routines of one engine context at their points in the frame.</summary>
internal sealed class RoutineRunner
{
    readonly EngineContext ctx;
    readonly List<Coroutine> routines = new();

    public RoutineRunner(EngineContext ctx) => this.ctx = ctx;

    public int Count => routines.Count;

    public void Start(Coroutine co)
    {
        // Listed before it is advanced, so a StopAll made from its first segment already finds it.
        routines.Add(co);
        Advance(co);
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner == owner) routines[i].done = true;
    }

    public void MarkInvoke(Behaviour owner, string name)
    {
        // Searches from the end so that the latest started match gets the name; routines that are
        // done, named, nested or in another wait are passed over.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            var r = routines[i];
            if (r.owner == owner && !r.done && r.invokeName is null && r.stack.Count == 1 && r.wait == WaitKind.Frame)
            {
                r.invokeName = name;
                return;
            }
        }
    }

    public void StopInvokes(Behaviour owner, string? name)
    {
        // A null name stops the owner's named routines together; those without an invokeName are
        // left alone.
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.owner == owner && r.invokeName is not null && (name is null || r.invokeName == name)) r.done = true;
        }
    }

    /// <summary>The per-frame step after Update: frames, timed waits, conditions and awaited routines.</summary>
    public void StepFrame()
    {
        // Fixed before the loop: routines started during it were already advanced by Start and
        // must not be stepped again in this pass.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = routines[i];
            if (co.done || !Runnable(co)) continue;
            // A routine that yielded in frame 10 resumes in frame 11 at the earliest, which is why
            // a zero-second wait still costs a frame.
            if (co.yieldedFrame >= ctx.frameCount) continue;
            if (Ready(co)) Advance(co);
        }
        Compact();
    }

    public void StepEndOfFrame() => StepKind(WaitKind.EndOfFrame);

    public void StepFixed() => StepKind(WaitKind.FixedUpdate);

    /// <summary>
    /// Has no yieldedFrame check, so a routine waiting for the fixed step can resume several times
    /// within one frame if StepFixed runs several times.
    /// </summary>
    void StepKind(WaitKind kind)
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = routines[i];
            if (co.done || co.wait != kind || !Runnable(co)) continue;
            Advance(co);
        }
    }

    bool Runnable(Coroutine co)
    {
        // No walk up the parents here: switching an object off (itself, an ancestor, or by moving it
        // under one that is off) stops its routines at that moment, and an inactive object cannot start one.
        if (!co.owner.IsAlive())
        {
            co.done = true;
            return false;
        }
        return true;
    }

    /// <summary>
    /// EndOfFrame and FixedUpdate fall to false because StepKind resumes them. For Routine, an
    /// awaited routine that was stopped or failed also counts as done, so its waiter goes on.
    /// </summary>
    bool Ready(Coroutine co) => co.wait switch
    {
        WaitKind.Frame => true,
        WaitKind.ScaledSeconds => ctx.time >= co.resumeAt,
        WaitKind.RealSeconds => ctx.unscaledTime >= co.resumeAt,
        WaitKind.Condition => ConditionMet(co),
        WaitKind.Routine => co.waitingOn!.done,
        _ => false,
    };

    /// <summary>A wait condition is game code: when it throws, only its routine ends.</summary>
    bool ConditionMet(Coroutine co)
    {
        try
        {
            return !co.condition!.keepWaiting;
        }
        catch (Exception e)
        {
            Debug.LogError($"wait condition of a routine of {co.owner.GetType().Name} on {co.owner.gameObject.name} failed: {e}");
            co.done = true;
            return false;
        }
    }

    void Advance(Coroutine co)
    {
        while (!co.done)
        {
            var top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"routine of {co.owner.GetType().Name} on {co.owner.gameObject.name} failed: {e}");
                co.done = true;
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // dropped.
            if (co.done) return;
            if (!moved)
            {
                // The parent iterator continues in the same loop, so returning from a nested
                // routine costs no extra frame.
                co.stack.Pop();
                if (co.stack.Count == 0) co.done = true;
                continue;
            }
            co.yieldedFrame = ctx.frameCount;
            switch (top.Current)
            {
                // A nested iterator starts immediately; the parent stays below it on the stack
                // until it finishes.
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case Coroutine other:
                    co.wait = WaitKind.Routine;
                    co.waitingOn = other;
                    return;
                case WaitForSeconds w:
                    co.wait = WaitKind.ScaledSeconds;
                    // Yielded at time 5 with 2 seconds, it resumes in the first StepFrame where
                    // ctx.time is at least 7.
                    co.resumeAt = ctx.time + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.wait = WaitKind.RealSeconds;
                    co.resumeAt = ctx.unscaledTime + w.seconds;
                    return;
                case CustomYieldInstruction c:
                    co.wait = WaitKind.Condition;
                    co.condition = c;
                    return;
                case WaitForEndOfFrame:
                    co.wait = WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.wait = WaitKind.FixedUpdate;
                    return;
                // Null and values of other types wait for the next frame.
                default:
                    co.wait = WaitKind.Frame;
                    return;
            }
        }
    }

    void Compact()
    {
        // Compacts in place and keeps the order: for [A, done, C], C moves to index 1, w ends at 2
        // and one trailing entry is removed.
        int w = 0;
        for (int r = 0; r < routines.Count; r++)
        {
            var co = routines[r];
            if (co.done) continue;
            routines[w++] = co;
        }
        if (w < routines.Count) routines.RemoveRange(w, routines.Count - w);
    }

    public void Clear()
    {
        // Marked done before removal so that holders of a Coroutine see IsDone, and an Advance
        // still on the call stack exits after its MoveNext.
        foreach (var r in routines) r.done = true;
        routines.Clear();
    }
}
