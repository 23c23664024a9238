/*
 * Starts tweens on single properties of UI objects. Each extension method hands Tween.To a getter,
 * a setter, an end value and a duration, names the changed object as the target through SetTarget,
 * and returns the tweener so that the caller can chain on it. The getter and setter are closures
 * over the object itself, so they work on its state at the moment they are called.
 */
using System.Numerics;
using Tankfront.Engine.Tweening;

namespace Tankfront.Engine.UI;

/// <summary>Tweens of UI values; the graphic, group or rectangle is each tween's target.</summary>
public static class UiTweens
{
    public static ValueTweener<float> DOFade(this Graphic g, float endValue, float duration) =>
        Tween.To(() => g.color.a, a => g.color = g.color.WithAlpha(a), endValue, duration).SetTarget(g);

    /// <summary>
    /// Fades through the group's one alpha value; no graphic's own colour is touched.
    /// </summary>
    public static ValueTweener<float> DOFade(this CanvasGroup group, float endValue, float duration) =>
        Tween.To(() => group.alpha, a => group.alpha = a, endValue, duration).SetTarget(group);

    public static ValueTweener<Color> DOColor(this Graphic g, Color endValue, float duration) =>
        Tween.To(() => g.color, c => g.color = c, endValue, duration).SetTarget(g);

    /// <summary>
    /// The end value is held to 0..1 before the tween starts, so asking for 1.3 fills to 1.
    /// </summary>
    public static ValueTweener<float> DOFillAmount(this Image image, float endValue, float duration) =>
        Tween.To(() => image.fillAmount, f => image.fillAmount = f, MathX.Clamp01(endValue), duration).SetTarget(image);

    public static ValueTweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.anchoredPosition, p => rt.anchoredPosition = p, endValue, duration).SetTarget(rt);

    /// <summary>
    /// Each write takes Y afresh from the rectangle, so a DOAnchorPosY running at the same time
    /// keeps its progress.
    /// </summary>
    public static ValueTweener<float> DOAnchorPosX(this RectTransform rt, float endValue, float duration) =>
        Tween.To(() => rt.anchoredPosition.X, x => rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y), endValue, duration).SetTarget(rt);

    public static ValueTweener<float> DOAnchorPosY(this RectTransform rt, float endValue, float duration) =>
        Tween.To(() => rt.anchoredPosition.Y, y => rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y), endValue, duration).SetTarget(rt);

    public static ValueTweener<Vector2> DOSizeDelta(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.sizeDelta, s => rt.sizeDelta = s, endValue, duration).SetTarget(rt);
}
