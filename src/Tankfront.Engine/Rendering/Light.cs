using Tankfront.Engine.Scene;
namespace Tankfront.Engine.Rendering;

/// <summary>A light. The window lights the scene with one directional light, shining along the transform's forward.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = new(1f, 0.96f, 0.88f);
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
    public LightShadows shadows = LightShadows.None;
    public float shadowStrength = 1f;

    /// <summary>The direction the light travels, in the world.</summary>
    public System.Numerics.Vector3 direction => transform.forward;

    public override void OnEnable() => RenderWorld.Add(RenderWorld.Current.lights, this);

    public override void OnDisable() => RenderWorld.Current.lights.Remove(this);
}
