/*
 * Shakes the camera whenever CAMERA_SHAKE is dispatched while this component is enabled. OnEnable
 * records the rest position that OnShake returns to before and after each shake, so the camera
 * should be at rest when the component is enabled.
 */
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;

namespace Tankfront.Metagame;

/// <summary>The home camera, shaken on request and put back on its rest position afterwards.</summary>
public class HomeCamera : Behaviour
{
    public Camera? camera;
    public float sharkLeghtDefault = 0.75f;
    [NonSerialized] public Vector3 pos;

    public override void OnEnable()
    {
        if (!camera.IsAlive()) camera = Camera.main;
        if (camera.IsAlive()) pos = camera!.transform.localPosition;
        EventDispatcher.Instance.AddListener(EventKey.CAMERA_SHAKE, OnShake);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.CAMERA_SHAKE, OnShake);

    void OnShake(object? payload)
    {
        if (!camera.IsAlive()) return;
        // A float payload sets the strength; anything else, null included, falls back to the
        // default.
        float strength = payload is float f ? f : sharkLeghtDefault;
        var t = camera!.transform;
        // Stops a shake still running and resets the position first, so that overlapping shakes do
        // not add up to a drift.
        t.DOKill();
        t.localPosition = pos;
        // The camera may be destroyed within the 0.1 seconds, hence the check on completion.
        t.DOShakePosition(0.1f, strength, 10, 90, false, true).OnComplete(() => { if (t.IsAlive()) t.localPosition = pos; });
    }
}
