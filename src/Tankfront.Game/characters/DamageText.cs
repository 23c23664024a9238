/*
 * Shows one hit's number and then hands its object back to the pool. Register makes BuildTemplate
 * available under TemplateName; Show fills in a copy and starts two tweens of equal length, one
 * upward and one sideways. LateUpdate keeps the number turned to the camera meanwhile.
 */
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>A pooled floating damage number that rises, drifts sideways and goes back to the pool.</summary>
public class DamageText : Behaviour
{
    public const string TemplateName = "Prefabs/DamageText";

    public static void Register() => Resources.RegisterTemplate(TemplateName, BuildTemplate);

    public TextMesh? textMesh;
    public SpriteRenderer? critIcon;
    public Color normalColor = Color.white;
    public Color critColor = Palette.DamageCrit;
    public AnimationCurve? animationCurve;
    public float lifeTime = 1f;
    public float fadeTime = 0.4f;
    public float yMax = 1f;
    public float xMax = 0.5f;

    public void Show(SecuredDouble damage, bool isCrit)
    {
        if (textMesh.IsAlive())
        {
            textMesh!.text = "-" + damage.Round().FormattedString;
            // Colour and star are set for normal hits too, since a pooled copy still carries the
            // look of its last hit.
            textMesh.color = isCrit ? critColor : normalColor;
        }
        if (critIcon.IsAlive()) critIcon!.gameObject.SetActive(isCrit);

        float duration = lifeTime + fadeTime;
        // Both movements start from the current position, so the object must be placed before Show
        // is called.
        var position = transform.position;
        var rise = transform.DOMoveY(position.Y + yMax, duration);
        // The curve shapes the rise only; the sideways drift keeps its default easing.
        if (animationCurve is not null) rise.SetEase(animationCurve);
        // Only this tween recycles the object, so it goes back once; by default that is after 1 +
        // 0.4 = 1.4 s, when the rise ends as well.
        transform.DOMoveX(Random.Range(position.X - xMax, position.X + xMax), duration)
            .OnComplete(() => PoolManager.Recycle(gameObject));
    }

    public override void LateUpdate() => Billboard.Face(transform);

    /// <summary>The default number: bold centred text with a small star for critical hits.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("DamageText");
        var text = Billboard.RimmedText(root, 0.38f, 0.08f);
        text.fontSize = 13;
        var damageText = root.AddComponent<DamageText>();
        damageText.textMesh = text;
        // The atlas's star, drawn beside the number: a plain square read as a missing letter.
        var icon = new GameObject("Crit");
        icon.transform.SetParent(root.transform, false);
        icon.transform.localPosition = new Vector3(-0.62f, 0, 0);
        icon.transform.localScale = new Vector3(0.55f, 0.55f, 1);
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.sprite = IconAtlas.Get(IconAtlas.Star);
        // The root already turns to the camera and carries the star with it, so the sprite must
        // not turn by itself.
        sprite.billboard = false;
        damageText.critIcon = sprite;
        // Inactive, so the template itself is neither drawn nor updated.
        root.SetActive(false);
        return root;
    }
}
