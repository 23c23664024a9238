/*
 * Keeps two lists, animators and clip players, and steps them once per run of the Animation phase.
 * Attach stores the context and adds Step to that phase, and Step then reads both delta times from
 * the context. Animators go first and get both times; clip players follow with the scaled one.
 * Each call has its own try block, so one that throws is logged and the rest still run.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Animation;

/// <summary>The switched-on animators and clip players of one context, stepped in the Animation frame phase.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    readonly List<Animator> animators = new();
    readonly List<Animation> players = new();
    EngineContext context = null!;

    public static AnimationSystem Current => EngineContext.Current.GetSystem<AnimationSystem>();

    public void Attach(EngineContext ctx)
    {
        context = ctx;
        ctx.AddPhase(FramePhase.Animation, Step, order: 0);
    }

    internal void Register(Animator a)
    {
        // The flag sits on the animator itself, so a repeated call returns without searching the
        // list and no entry is stepped twice.
        if (a.registered) return;
        a.registered = true;
        animators.Add(a);
    }

    internal void Unregister(Animator a)
    {
        if (!a.registered) return;
        a.registered = false;
        animators.Remove(a);
    }

    internal void Register(Animation a)
    {
        if (a.registered) return;
        a.registered = true;
        players.Add(a);
    }

    internal void Unregister(Animation a)
    {
        if (!a.registered) return;
        a.registered = false;
        players.Remove(a);
    }

    void Step()
    {
        float dt = context.deltaTime, unscaled = context.unscaledDeltaTime;
        // Count is read again on each pass, so an animator registered during a step still runs
        // this frame, where foreach would throw on the changed list.
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (!a.enabled) continue;
            try
            {
                a.Step(dt, unscaled);
            }
            catch (Exception e)
            {
                Debug.LogError($"animator of {a.name} failed: {e}");
            }
        }
        for (int i = 0; i < players.Count; i++)
        {
            try
            {
                players[i].Step(dt);
            }
            catch (Exception e)
            {
                Debug.LogError($"animation of {players[i].name} failed: {e}");
            }
        }
    }
}
