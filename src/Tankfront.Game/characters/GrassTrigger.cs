/*
 * Start gathers the mesh renderers below this object and arms the trigger; a collider entering
 * near the camera then shakes those in view. From the first shake started until one completes,
 * canTrigger is false and further entries are ignored.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>Grass that shivers when something passes through it.</summary>
public class GrassTrigger : Behaviour
{
    public List<MeshRenderer> grass = new();
    public float time = 1f;
    public float strength = 10f;
    public bool canTrigger;
    [NonSerialized] Action? rearm;

    public override void Start()
    {
        var parts = Extension.AllChilds(transform);
        for (int i = 0; i < parts.Count; i++)
        {
            var renderer = parts[i].GetComponent<MeshRenderer>();
            if (renderer.IsAlive()) grass.Add(renderer!);
        }
        canTrigger = true;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsVisiable() || !canTrigger) return;
        // Disarm only when a shake starts: with no grass in view nothing would ever re-arm it.
        for (int i = 0; i < grass.Count; i++)
        {
            var renderer = grass[i];
            if (!renderer.IsAlive() || !renderer.isVisible) continue;
            canTrigger = false;
            // The callback is made once and reused for every shake. With several renderers
            // shaking, the first to complete re-arms the trigger.
            renderer.transform.DOShakeRotation(time, strength, 10, 90, true).OnComplete(rearm ??= Rearm);
        }
    }

    /// <summary>
    /// Start arms the trigger the first time; afterwards only a completed shake does.
    /// </summary>
    void Rearm() => canTrigger = true;

    public virtual bool IsVisiable() => RunningBattle.IsNearCamera(transform);
}
