using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// Put on a camera's object, it draws the switched-on fog map over what that camera sees: the
/// world takes the fog colour where the map is unseen, and beyond the map by its outside strength.
/// </summary>
public sealed class FogOfWarRenderer : Behaviour
{
    public Color fogColor = new(0.16f, 0.19f, 0.27f);
    /// <summary>How much fog lies beyond the map's square, from 0 (none) to 1 (full).</summary>
    public float outsideFogStrength = 1f;

    public override void OnEnable() => RenderWorld.Add(FogOfWarWorld.Current.renderers, this);

    public override void OnDisable() => FogOfWarWorld.Current.renderers.Remove(this);
}
