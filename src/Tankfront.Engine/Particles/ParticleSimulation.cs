/*
 * Steps the registered particle systems once a frame, then runs the stop actions of those that
 * finished. Attach hooks Step into the frame, while Register and Unregister keep the list in line
 * with each system's own registered flag. A system whose Step returns true is queued in a second
 * list, which is worked through and emptied before the frame's step ends.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Particles;

/// <summary>The switched-on particle systems of one context, simulated in the Animation frame phase.</summary>
public sealed class ParticleSimulation : IEngineSystem
{
    readonly List<ParticleSystem> systems = new();
    readonly List<ParticleSystem> stopActions = new();
    EngineContext context = null!;

    public static ParticleSimulation Current => EngineContext.Current.GetSystem<ParticleSimulation>();

    /// <summary>Every switched-on system, for drawing.</summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    public void Attach(EngineContext ctx)
    {
        context = ctx;
        ctx.AddPhase(FramePhase.Animation, Step, order: 100);
    }

    internal void Register(ParticleSystem ps)
    {
        // The flag guards against a second entry, which would step the system twice a frame.
        if (ps.registered) return;
        ps.registered = true;
        systems.Add(ps);
    }

    internal void Unregister(ParticleSystem ps)
    {
        if (!ps.registered) return;
        ps.registered = false;
        systems.Remove(ps);
    }

    void Step()
    {
        float dt = context.deltaTime, unscaled = context.unscaledDeltaTime;
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            // Caught per system, so one that throws is logged and the others still step.
            try
            {
                if (ps.Step(dt, unscaled)) stopActions.Add(ps);
            }
            catch (Exception e)
            {
                Debug.LogError($"particles of {ps.name} failed: {e}");
            }
        }
        // Stop actions switch objects off or destroy them, which changes the list: run them after.
        for (int i = 0; i < stopActions.Count; i++)
        {
            try
            {
                stopActions[i].RunStopAction();
            }
            catch (Exception e)
            {
                Debug.LogError($"stop action of {stopActions[i].name} failed: {e}");
            }
        }
        stopActions.Clear();
    }
}
