namespace Tankfront.Engine.Animation;

/// <summary>
/// A component whose material properties clips may animate ("material._Color.r", "material._FlashAmount").
/// Renderers implement it by forwarding to their material.
/// </summary>
public interface IMaterialPropertyTarget
{
    Color GetAnimatedColor(string property);
    void SetAnimatedColor(string property, Color value);
    float GetAnimatedFloat(string property);
    void SetAnimatedFloat(string property, float value);
}
