/*
 * Starts one endless back-and-forth tween on the material's rim power, taking time seconds each
 * way; without a live renderer nothing starts.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>The shield's rim power pulses there and back for the life of the object.</summary>
public class ForceFieldAnimation : Behaviour
{
    public const string RimPower = "_RimPower";

    public MeshRenderer? meshRenderer;
    public float rimPowerTarget = 0.6f;
    public float time = 1f;
    public Ease ease = Ease.Linear;

    public override void Start()
    {
        if (!meshRenderer.IsAlive()) return;
        var material = meshRenderer!.material;
        // The getter supplies the starting value, so the pulse runs between the material's own rim
        // power and the target.
        Tween.To(() => material.GetFloat(RimPower), v => material.SetFloat(RimPower, v), rimPowerTarget, time)
            .SetEase(ease)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(meshRenderer);
    }
}
