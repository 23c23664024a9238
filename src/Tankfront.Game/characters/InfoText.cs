/*
 * Show sets the words and colour and calls RunEffect, which starts two tweens: the whole object
 * rises while the text stays opaque for lifeTime and then fades over fadeTime. Both end together,
 * and the end of the rise destroys the object. ShowAt does all this on a fresh copy of the game's
 * prefab.
 */
using Tankfront.Battles;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>A floating world-space text that rises, fades and destroys itself.</summary>
public class InfoText : Behaviour
{
    public const string TemplateName = "Prefabs/InfoText";

    public static void Register() => Resources.RegisterTemplate(TemplateName, BuildTemplate);

    public TextMesh? textMesh;
    public AnimationCurve? animationCurve;
    public float lifeTime = 1f;
    public float fadeTime = 0.4f;
    public float yMax = 1f;
    public bool autoPlay;

    public override void Start()
    {
        // With autoPlay set, a copy that is also given to Show would run the effect twice.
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
        // Starts opaque whatever alpha the colour passed to Show had, since the fade begins from
        // the current value.
        if (text.IsAlive()) text.color = new Color(text.color.r, text.color.g, text.color.b, 1f);
        // The rise spans both phases: with the template's 0.7 s and the default fade of 0.4 s it
        // climbs 1.2 units in 1.1 s.
        var rise = transform.DOMoveY(transform.position.Y + yMax, lifeTime + fadeTime);
        if (animationCurve is not null) rise.SetEase(animationCurve);
        rise.OnComplete(() => Destroy(gameObject));
        // Without a text the object still rises and destroys itself; only the fade is skipped.
        if (!text.IsAlive()) return;
        Tween.To(() => text.color.a, a => text.color = new Color(text.color.r, text.color.g, text.color.b, a), 0f, fadeTime)
            .SetDelay(lifeTime)
            .SetTarget(text);
    }

    public override void LateUpdate() => Billboard.Face(transform);

    /// <summary>A new copy of the game's info text at a point, showing the text; nothing when the game has no template.</summary>
    public static void ShowAt(Vector3 at, string content, Color color)
    {
        var prefab = GameResource.Instance.infoTextPrefab;
        if (!prefab.IsAlive()) return;
        var copy = Instantiate(prefab!, at, Quaternion.Identity);
        // The built template is inactive, so a copy of it must be switched on to be seen.
        copy.SetActive(true);
        copy.GetComponent<InfoText>().Alive()?.Show(content, color);
    }

    /// <summary>Bold centred text a little above the point, rising for a second and fading.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("InfoText");
        var info = root.AddComponent<InfoText>();
        var text = new GameObject("Text");
        text.transform.SetParent(root.transform, false);
        // The offset sits on the child, so the root can be placed exactly at the given point and
        // RunEffect moves only the root.
        text.transform.localPosition = new Vector3(0, 1.6f, 0);
        info.textMesh = Billboard.RimmedText(text, 0.3f, 0.08f);
        info.textMesh.fontSize = 13;
        info.lifeTime = 0.7f;
        info.yMax = 1.2f;
        root.SetActive(false);
        return root;
    }
}
