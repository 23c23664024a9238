using Tankfront.Battles;
using Tankfront.Core;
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
    /// <summary>A dark copy of the text just behind it, so a light text reads on light ground.</summary>
    public TextMesh? shadow;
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
        if (shadow.IsAlive()) shadow!.text = content;
        RunEffect();
    }

    public void RunEffect()
    {
        var text = textMesh.IsAlive() ? textMesh : null;
        var rise = transform.DOMoveY(transform.position.Y + yMax, lifeTime + fadeTime);
        if (animationCurve is not null) rise.SetEase(animationCurve);
        rise.OnComplete(() => Destroy(gameObject));
        Fade(text);
        Fade(shadow.IsAlive() ? shadow : null);
    }

    void Fade(TextMesh? text)
    {
        if (!text.IsAlive()) return;
        text!.color = new Color(text.color.r, text.color.g, text.color.b, 1f);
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
        copy.SetActive(true);
        copy.GetComponent<InfoText>().Alive()?.Show(content, color);
    }

    /// <summary>Bold centred text a little above the point, rising for a second and fading.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("InfoText");
        var info = root.AddComponent<InfoText>();
        info.shadow = Line(root.transform, "Shadow", new Vector3(0.035f, 1.565f, 0.02f));
        info.shadow.color = Palette.UiTextOutline;
        info.textMesh = Line(root.transform, "Text", new Vector3(0, 1.6f, 0));
        info.lifeTime = 0.7f;
        info.yMax = 1.2f;
        root.SetActive(false);
        return root;
    }

    static TextMesh Line(Transform root, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        go.transform.localPosition = at;
        var mesh = go.AddComponent<TextMesh>();
        mesh.anchor = TextAnchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.characterSize = 0.3f;
        mesh.fontSize = 13;
        return mesh;
    }
}
