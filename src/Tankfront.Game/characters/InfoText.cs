using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>A floating world-space text that rises, fades and destroys itself.</summary>
public class InfoText : Behaviour
{
    public TextMesh? textMesh;
    public AnimationCurve? animationCurve;
    public float lifeTime = 1f;
    public float fadeTime = 0.4f;
    public float yMax = 1f;
    public bool autoPlay;

    public override void Start()
    {
        if (autoPlay) RunEffect();
    }

    public void Show(string content, Color color)
    {
        if (textMesh.IsAlive())
        {
            textMesh!.text = content;
            textMesh.color = color;
        }
        RunEffect();
    }

    public void RunEffect()
    {
        var text = textMesh.IsAlive() ? textMesh : null;
        if (text.IsAlive()) text.color = new Color(text.color.r, text.color.g, text.color.b, 1f);
        var rise = transform.DOMoveY(transform.position.Y + yMax, lifeTime + fadeTime);
        if (animationCurve is not null) rise.SetEase(animationCurve);
        rise.OnComplete(() => Destroy(gameObject));
        if (!text.IsAlive()) return;
        Tween.To(() => text.color.a, a => text.color = new Color(text.color.r, text.color.g, text.color.b, a), 0f, fadeTime)
            .SetDelay(lifeTime)
            .SetTarget(text);
    }

    public override void LateUpdate() => Billboard.Face(transform);
}
