using System.Collections;
using Tankfront.Battles;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Characters;

/// <summary>Puts a floating label with the character's name above it, one frame after it first runs.</summary>
public class CharacterName : Behaviour
{
    public const string TemplateName = "Prefabs/CharacterName";

    public float hieght = 2f;

    public static void Register() => Resources.RegisterTemplate(TemplateName, BuildTemplate);

    public override void Start() => StartCoroutine(Create());

    IEnumerator Create()
    {
        yield return null;
        var template = GameResource.Instance.characterNameText;
        GameObject label;
        if (template.IsAlive())
        {
            label = Instantiate(template!, transform);
            label.SetActive(true);
        }
        else
        {
            label = BuildTemplate();
            label.transform.SetParent(transform, false);
            label.SetActive(true);
        }
        label.transform.localPosition = new Vector3(0, hieght, 0);
        var text = label.GetComponent<TextMesh>();
        if (text.IsAlive()) text!.text = DisplayName(GetComponent<Character>());
    }

    /// <summary>
    /// The object's name; a character spawned without one (room tanks, the box battle's squad,
    /// towers, headquarters) goes by its kind's name, so no label or kill-feed row reads blank.
    /// </summary>
    public static string DisplayName(Character? character)
    {
        if (!character.IsAlive()) return "";
        string own = character!.gameObject.name;
        if (!string.IsNullOrEmpty(own) && !own.EndsWith("(Clone)", StringComparison.Ordinal)) return own;
        var kind = character.characterInfo.characterResource;
        return kind.IsAlive() ? kind!.name : own;
    }

    /// <summary>The label: white letters with a dark rim, so a name reads on any ground, turned to the camera.</summary>
    public static GameObject BuildTemplate()
    {
        var label = new GameObject("Name");
        Billboard.RimmedText(label, 0.26f, 0.07f);
        label.AddComponent<CameraFacing>();
        label.SetActive(false);
        return label;
    }
}
