using Tankfront.Engine.Physics;

namespace Tankfront.Skills;

/// <summary>The visible ground field of an aura: spread as wide as the aura's trigger reaches.</summary>
public class AuraField : Behaviour
{
    public SphereCollider? sphere;
    [NonSerialized] float shown = -1f;

    public override void LateUpdate()
    {
        if (!sphere.IsAlive() || sphere!.radius == shown) return;
        shown = sphere.radius;
        transform.localScale = new Vector3(shown, 1f, shown);
    }
}
