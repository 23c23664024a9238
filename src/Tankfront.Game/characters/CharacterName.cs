using System.Collections;
using Tankfront.Battles;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>Puts a floating label with the character's name above it, one frame after it first runs.</summary>
public class CharacterName : Behaviour
{
    public float hieght = 2f;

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
            label = new GameObject("Name");
            label.transform.SetParent(transform, false);
            var mesh = label.AddComponent<TextMesh>();
            mesh.anchor = TextAnchor.MiddleCenter;
            mesh.alignment = TextAlignment.Center;
            mesh.characterSize = 0.22f;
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
}
