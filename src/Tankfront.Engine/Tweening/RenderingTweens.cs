/*
 * Wraps single properties of materials, cameras and sprite renderers in a getter and a setter,
 * hands both to Tween.To and tags the result with SetTarget. The start value is read when the
 * tween first starts after its delay, not when the method is called. The tag is what Tween.Kill,
 * Pause and the other control calls match by reference, and it lets a tween end quietly once a
 * target that is an engine Object is destroyed.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.Tweening;

/// <summary>Tweens of material colours and floats and of camera views; the material or camera is the target.</summary>
public static class RenderingTweens
{
    /// <summary>The main colour ("_Color").</summary>
    public static ValueTweener<Color> DOColor(this Material m, Color endValue, float duration) =>
        Tween.To(() => m.color, c => m.color = c, endValue, duration).SetTarget(m);

    public static ValueTweener<Color> DOColor(this Material m, Color endValue, string property, float duration) =>
        Tween.To(() => m.GetColor(property), c => m.SetColor(property, c), endValue, duration).SetTarget(m);

    /// <summary>The main colour's alpha only.</summary>
    public static ValueTweener<float> DOFade(this Material m, float endValue, float duration) =>
        Tween.To(() => m.color.a, a => m.color = m.color.WithAlpha(a), endValue, duration).SetTarget(m);

    /// <summary>
    /// The setter reads the named colour again at each step and replaces just its alpha, so red,
    /// green and blue changed elsewhere during the fade are kept.
    /// </summary>
    public static ValueTweener<float> DOFade(this Material m, float endValue, string property, float duration) =>
        Tween.To(() => m.GetColor(property).a, a => m.SetColor(property, m.GetColor(property).WithAlpha(a)), endValue, duration).SetTarget(m);

    /// <summary>A named float such as "_FlashAmount".</summary>
    public static ValueTweener<float> DOFloat(this Material m, float endValue, string property, float duration) =>
        Tween.To(() => m.GetFloat(property), v => m.SetFloat(property, v), endValue, duration).SetTarget(m);

    public static ValueTweener<float> DOOrthoSize(this Camera c, float endValue, float duration) =>
        Tween.To(() => c.orthographicSize, v => c.orthographicSize = v, endValue, duration).SetTarget(c);

    public static ValueTweener<float> DOFieldOfView(this Camera c, float endValue, float duration) =>
        Tween.To(() => c.fieldOfView, v => c.fieldOfView = v, endValue, duration).SetTarget(c);

    /// <summary>
    /// Writes the whole background colour, alpha included, at each step.
    /// </summary>
    public static ValueTweener<Color> DOColor(this Camera c, Color endValue, float duration) =>
        Tween.To(() => c.backgroundColor, v => c.backgroundColor = v, endValue, duration).SetTarget(c);

    public static ValueTweener<Color> DOColor(this SpriteRenderer s, Color endValue, float duration) =>
        Tween.To(() => s.color, v => s.color = v, endValue, duration).SetTarget(s);

    /// <summary>
    /// Reads the current colour at each step, so a change to red, green or blue during the fade
    /// survives; a DOColor running on the same renderer would still compete for alpha.
    /// </summary>
    public static ValueTweener<float> DOFade(this SpriteRenderer s, float endValue, float duration) =>
        Tween.To(() => s.color.a, a => s.color = s.color.WithAlpha(a), endValue, duration).SetTarget(s);
}
