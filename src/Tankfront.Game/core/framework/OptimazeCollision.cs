using System.Collections;
using Tankfront.Engine.Physics;

namespace Tankfront.Core;

/// <summary>Switches its object's collider off 3 s after it touches the arena's limits, so debris stops costing.</summary>
public class OptimazeCollision : Behaviour
{
    const float Delay = 3f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(FixFps.LimitTag)) return;
        StartCoroutine(DisableLater());
    }

    IEnumerator DisableLater()
    {
        yield return new WaitForSeconds(Delay);
        var collider = GetComponent<Collider>();
        if (collider.IsAlive()) collider!.enabled = false;
    }
}
