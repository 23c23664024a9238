/*
 * Carries actions from any thread to the thread that calls Run. Post touches only the concurrent
 * queue, while Run moves entries into waiting, collects the due ones in dueNow and invokes them.
 * Those two plain lists have no locking, so Run must stay on one thread.
 */
using System.Collections.Concurrent;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Timing;

/// <summary>
/// Runs actions posted from any thread on the main thread, once per frame. Delays count in real
/// time so that a paused game still receives its callbacks.
/// </summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<(Action action, float delay)> incoming = new();
    readonly List<(Action action, double due)> waiting = new();
    readonly List<Action> dueNow = new();

    internal MainThreadDispatcher() { }

    public static MainThreadDispatcher Instance => EngineContext.Current.dispatcher;

    public static void Enqueue(Action action) => Instance.Post(action, 0f);

    public static void Enqueue(Action action, float delaySeconds) => Instance.Post(action, delaySeconds);

    public void Post(Action action, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(action);
        incoming.Enqueue((action, delaySeconds));
    }

    public int Pending => incoming.Count + waiting.Count;

    internal void Run(double now)
    {
        // A delay counts from the Run that dequeues the action, not from Post: dequeued at 10.2
        // with delay 1, it is due at 11.2.
        while (incoming.TryDequeue(out var item))
            waiting.Add((item.action, now + Math.Max(0f, item.delay)));
        if (waiting.Count == 0) return;
        for (int i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].due > now) continue;
            dueNow.Add(waiting[i].action);
            waiting.RemoveAt(i--);
        }
        // Invoked after the scan, so an action posted by a callback waits in incoming until the
        // next Run.
        for (int i = 0; i < dueNow.Count; i++)
        {
            try
            {
                dueNow[i]();
            }
            catch (Exception e)
            {
                Debug.LogError($"dispatched callback failed: {e}");
            }
        }
        dueNow.Clear();
    }
}
