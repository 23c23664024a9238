/*
 * Listens to the TakeHit on its own object while enabled, and on death sends CAMERA_SHAKE with
 * shakeStrength if at least one mesh renderer on the object or its children is visible.
 */
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>Shakes the battle camera when its character dies while one of its meshes is on screen.</summary>
public class DestroyShake : Behaviour
{
    [NonSerialized] TakeHit? takeHit;
    public float shakeStrength = 0.04f;

    [NonSerialized] readonly List<MeshRenderer> renderers = new();

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit.IsAlive()) takeHit.OnDied += OnDied;
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive()) takeHit.OnDied -= OnDied;
    }

    void OnDied()
    {
        renderers.Clear();
        var own = GetComponent<MeshRenderer>();
        if (own.IsAlive()) renderers.Add(own);
        // A renderer found twice changes nothing, since the search below stops at the first
        // visible one.
        foreach (var r in GetComponentsInChildren<MeshRenderer>()) renderers.Add(r);
        bool seen = false;
        foreach (var r in renderers)
        {
            if (!r.isVisible) continue;
            seen = true;
            break;
        }
        // Emptied so the reused list holds no renderers between deaths.
        renderers.Clear();
        if (seen) EventDispatcher.Instance.Dispatch(EventKey.CAMERA_SHAKE, shakeStrength);
    }
}
