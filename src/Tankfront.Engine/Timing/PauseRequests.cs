using Tankfront.Engine.Logging;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Timing;

/// <summary>The requests of one engine context, at most one per owner.</summary>
internal sealed class PauseRequests
{
    readonly EngineContext context;
    readonly List<(object owner, float scale)> requests = new();

    public PauseRequests(EngineContext context) => this.context = context;

    public int Count => requests.Count;

    public void Request(object owner, float scale)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (owner is Behaviour b && !b.isActiveAndEnabled)
        {
            // Nothing would ever release it: a switched-off owner cannot be told apart from a gone one.
            Debug.LogWarning($"{b.GetType().Name} on {b.gameObject.name} asked for a pause while switched off; ignored.");
            return;
        }
        if (!(scale >= 0)) scale = 0;
        int at = IndexOf(owner);
        if (at >= 0) requests[at] = (owner, scale);
        else requests.Add((owner, scale));
        Apply();
    }

    public void Release(object owner)
    {
        int at = IndexOf(owner);
        if (at < 0) return;
        requests.RemoveAt(at);
        Apply();
    }

    public bool Has(object owner) => IndexOf(owner) >= 0;

    /// <summary>A behaviour was disabled or destroyed: its request, if any, ends with it.</summary>
    public void OwnerStopped(Behaviour owner)
    {
        if (requests.Count == 0) return;
        Release(owner);
    }

    /// <summary>A scene load: nothing of the last scene may keep the next one frozen.</summary>
    public void Clear()
    {
        if (requests.Count == 0) return;
        requests.Clear();
        Apply();
    }

    int IndexOf(object owner)
    {
        for (int i = 0; i < requests.Count; i++)
            if (ReferenceEquals(requests[i].owner, owner)) return i;
        return -1;
    }

    void Apply()
    {
        float scale = 1f;
        for (int i = 0; i < requests.Count; i++)
            if (requests[i].scale < scale) scale = requests[i].scale;
        context.timeScale = scale;
    }
}
