using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Rendering;

/// <summary>Clears the fog of war in a circle round its object while it is switched on.</summary>
public sealed class FogOfWarUnit : Behaviour
{
    /// <summary>Sight radius in world units; the fog thins over the last part of it.</summary>
    public float circleRadius = 5f;

    public override void OnEnable()
    {
        var world = FogOfWarWorld.Current;
        if (world.units.Contains(this)) return;
        world.units.Add(this);
        world.unitVersion++;
    }

    public override void OnDisable()
    {
        var world = FogOfWarWorld.Current;
        if (world.units.Remove(this)) world.unitVersion++;
    }
}
