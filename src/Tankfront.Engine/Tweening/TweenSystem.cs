/*
 * Advances the tweens of an engine context once per frame. Attach hooks Step into the Tweens
 * phase, Add appends to the list, and Step advances the live top-level tweens before Compact drops
 * the rest. A tween that has gained a parent leaves the list too and is no longer advanced from
 * here.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Tweening;

/// <summary>The running tweens of one engine context, stepped once per frame in the Tweens phase.</summary>
public sealed class TweenSystem : IEngineSystem
{
    internal readonly List<Tween> tweens = new();
    EngineContext context = null!;

    public static TweenSystem Current => EngineContext.Current.GetSystem<TweenSystem>();

    /// <summary>Tweens still alive and outside any sequence.</summary>
    public int ActiveCount
    {
        get
        {
            // Killed or parented tweens stay listed until the next Compact, so the list's Count
            // could be too high.
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (!tweens[i].killed && tweens[i].parent is null) n++;
            return n;
        }
    }

    public void Attach(EngineContext ctx)
    {
        context = ctx;
        ctx.AddPhase(FramePhase.Tweens, Step);
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    void Step()
    {
        float dt = context.deltaTime, unscaledDt = context.unscaledDeltaTime;
        int count = tweens.Count; // tweens made during this step start next frame
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent is not null) continue;
            try
            {
                t.Advance(t.unscaled ? unscaledDt : dt);
            }
            catch (Exception e)
            {
                // Killing it lets Compact drop it, and the loop goes on with the other tweens.
                t.KillQuietly();
                Debug.LogError($"tween on {t.target?.ToString() ?? "no target"} failed and was stopped: {e}");
            }
        }
        Compact();
    }

    void Compact()
    {
        // Survivors slide down in order: [A, killed, C] becomes [A, C, C] with w = 2, then the
        // tail goes.
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t.killed || t.parent is not null) continue;
            tweens[w++] = t;
        }
        if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
    }
}
