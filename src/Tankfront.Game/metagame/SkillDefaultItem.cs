/*
 * Fills one default-skill cell from the SkillResource that UpdateUI receives as its data.
 */
using Tankfront.Core;
using Tankfront.Engine.UI;
using Tankfront.Skills;

namespace Tankfront.Metagame;

/// <summary>One default skill of the used tank: its icon and name.</summary>
public class SkillDefaultItem : Item
{
    public Image? icon;
    public Text? description;
    public SkillResource? skillResource;

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        skillResource = data as SkillResource;
        // Data that is null or of another type leaves the cell's earlier icon and text in place.
        if (!skillResource.IsAlive()) return;
        NativeImage.Show(icon, skillResource!.icon);
        if (description.IsAlive()) description!.text = skillResource!.name;
    }
}
