/*
 * Extends the week's day cell with a background sprite and a tint that differ on every seventh
 * day, applied after the base has filled the cell.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>A month calendar day; every seventh day stands out.</summary>
public class RewardMonthItem : RewardWeekItem
{
    public Sprite? normalBackground;
    public Sprite? specialBackground;
    public Color normalColor = Color.white;
    public Color specialColor = Color.white;
    public Image? background;
    public Image? glow;

    /// <summary>
    /// The index counts from 0, so 6, 13, 20 and 27 are special, shown as days 7, 14, 21 and 28.
    /// </summary>
    public bool Special => (index + 1) % 7 == 0;

    public override void UpdateUI()
    {
        base.UpdateUI();
        bool special = Special;
        if (background.IsAlive())
        {
            var sprite = special ? specialBackground : normalBackground;
            if (sprite.IsAlive()) background!.sprite = sprite;
        }
        if (glow.IsAlive()) glow!.color = special ? specialColor : normalColor;
    }
}
