using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.Animation;

/// <summary>Lets clips drive a renderer's own material (its instance, so shared materials stay untouched).</summary>
internal sealed class RendererMaterialTarget(Renderer renderer) : IMaterialPropertyTarget
{
    public Color GetAnimatedColor(string property) => renderer.material.GetColor(property);
    public void SetAnimatedColor(string property, Color value) => renderer.material.SetColor(property, value);
    public float GetAnimatedFloat(string property) => renderer.material.GetFloat(property);
    public void SetAnimatedFloat(string property, float value) => renderer.material.SetFloat(property, value);
}
