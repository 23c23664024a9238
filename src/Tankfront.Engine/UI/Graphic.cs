using System.Numerics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Base of everything a canvas draws: colour, pointer-target flag and a colour fade for control states.</summary>
public abstract class Graphic : Behaviour
{
    Color colorValue = Color.white;

    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    /// <summary>Whether the pointer can land on this graphic.</summary>
    public bool raycastTarget = true;

    // The tint fades between control states; it multiplies the colour.
    [NonSerialized] internal Color tint = Color.white;
    [NonSerialized] Color fadeFrom, fadeTo;
    [NonSerialized] float fadeElapsed, fadeDuration;
    [NonSerialized] bool fadeUnscaled;
    [NonSerialized] internal bool fading;

    public RectTransform rectTransform => gameObject.GetOrAddRectTransform();

    public Canvas? canvas => GetComponentInParent<Canvas>();

    public virtual Texture? mainTexture => null;

    /// <summary>The colour the control states currently add on top of <see cref="color"/>.</summary>
    public Color canvasRendererColor => tint;

    public override void Awake() => gameObject.GetOrAddRectTransform();

    public override void OnEnable() => UiSystem.MarkLayoutDirty();

    public override void OnDisable() => UiSystem.MarkLayoutDirty();

    public void SetAllDirty() => UiSystem.MarkLayoutDirty();
    public void SetLayoutDirty() => UiSystem.MarkLayoutDirty();
    public void SetVerticesDirty() { }

    public virtual void SetNativeSize() { }

    /// <summary>Fades the state tint to <paramref name="target"/> (rgb, and alpha when <paramref name="useAlpha"/>).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha) target.a = tint.a;
        StartFade(target, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var target = tint;
        target.a = alpha;
        StartFade(target, duration, ignoreTimeScale);
    }

    void StartFade(Color target, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0 || !EngineContext.HasCurrent)
        {
            tint = target;
            fading = false;
            return;
        }
        fadeFrom = tint;
        fadeTo = target;
        fadeElapsed = 0;
        fadeDuration = duration;
        fadeUnscaled = ignoreTimeScale;
        if (!fading) UiSystem.Current.AddFade(this);
        fading = true;
    }

    /// <summary>Advances the fade; false once it is done.</summary>
    internal bool StepFade(float scaledDelta, float unscaledDelta)
    {
        if (!fading) return false;
        fadeElapsed += fadeUnscaled ? unscaledDelta : scaledDelta;
        float t = MathX.Clamp01(fadeElapsed / fadeDuration);
        tint = Color.LerpUnclamped(fadeFrom, fadeTo, t);
        if (t < 1) return true;
        fading = false;
        return false;
    }

    /// <summary>Whether a point of the local rectangle counts as a hit (the whole rectangle by default).</summary>
    public virtual bool Raycast(Vector2 localPoint) => true;

    /// <summary>Fills the triangles of this graphic in its local space.</summary>
    protected internal virtual void OnPopulateMesh(UiMesh mesh)
    {
        var r = rectTransform.rect;
        mesh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One, color);
    }
}
