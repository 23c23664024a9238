/*
 * Shows one skill of an offer and, on a click, adds it to the skill set and closes the popup.
 * Awake wires the button, and Initialize supplies the popup, skill set and skill that OnClick
 * uses.
 */
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Skills;

/// <summary>One skill of the offer: its icon and name; a click takes it, once per offer.</summary>
public class SkillItemUI : Behaviour
{
    [NonSerialized] public SkillResource? skillResource;
    [NonSerialized] public Skiller? skiller;
    [NonSerialized] public SkillSelectPopup? skillSelectPopup;
    public Image? icon;
    public Text? description;
    public RippleButton? button;

    public override void Awake()
    {
        if (button.IsAlive()) button!.onClick.AddListener(OnClick);
    }

    public void Initialize(SkillSelectPopup skillSelectPopup, Skiller? skiller, SkillResource skillResource)
    {
        this.skillSelectPopup = skillSelectPopup;
        this.skiller = skiller;
        this.skillResource = skillResource;
        if (icon.IsAlive())
        {
            icon!.sprite = skillResource.icon;
            icon.enabled = skillResource.icon.IsAlive();
        }
        if (description.IsAlive()) description!.text = skillResource.name;
    }

    public void OnClick()
    {
        // The flag belongs to the popup and is shared by its entries, so a second click, here or
        // on a neighbour, adds nothing.
        if (!skillSelectPopup.IsAlive() || skillSelectPopup!.Selected) return;
        if (skiller.IsAlive() && skillResource.IsAlive()) skiller!.AddSkill(skillResource!);
        // Runs even when no skill could be added, since closing is what releases the pause.
        skillSelectPopup.OnCloseButtonClicked();
    }
}
