/*
 * Fills one row with a stat's icon, name and bonus text when Initialize is called. The three
 * arguments are stored first because GetDecription works from the fields, and it can be called
 * again later to read the values afresh. The bonus itself is computed by the equipment resource;
 * this code only scales, rounds and formats it.
 */
using System.Globalization;
using Brenn.CharacterStats;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One stat bonus of an item: its label, the bonus now and, in green, after the next level.</summary>
public class UpgraderDataView : Behaviour
{
    public Image? icon;
    public new Text? name;
    public Text? description;
    public UpgraderData? upgraderData;
    public InventoryData? inventoryData;
    public EquipmentLevelResource? equipment;

    public void Initialize(EquipmentLevelResource equipment, UpgraderData upgraderData, InventoryData inventoryData)
    {
        this.equipment = equipment;
        this.upgraderData = upgraderData;
        this.inventoryData = inventoryData;
        var label = EquipmensResource.Instance.StatBuffData(upgraderData.buffType);
        NativeImage.Show(icon, label?.icon);
        // A buff type with no label entry shows its enum name instead.
        if (name.IsAlive()) name!.text = label?.name ?? upgraderData.buffType.ToString();
        if (description.IsAlive()) description!.text = GetDecription();
        // Activated last, so a row that was inactive appears with its texts already set.
        gameObject.SetActive(true);
    }

    /// <summary>"+now  >>  next", per cent for the percentage kinds, numbers shown to two decimals at most.</summary>
    public string GetDecription()
    {
        // Gives an empty text until Initialize has supplied all three, or once the equipment is no
        // longer alive.
        if (!equipment.IsAlive() || upgraderData is null || inventoryData is null) return "";
        double now = equipment!.GetBuffValue(inventoryData, upgraderData).Value;
        double next = equipment.GetBuffValueNext(inventoryData, upgraderData).Value;
        // Percentage kinds are stored as fractions: 0.125 now and 0.25 next read "+12.5%" and
        // "25%". Flat values are shown unscaled, and any other kind gives an empty text.
        return upgraderData.statModType switch
        {
            StatModType.Flat => "+" + Number(now) + "<color=green>  >>  " + Number(next) + "</color>",
            StatModType.PercentAdd => "+" + Number(now * 100) + "%<color=green>  >>  " + Number(next * 100) + "%</color>",
            StatModType.PercentMult => "+" + Number(now * 100) + "% All<color=green>  >>  " + Number(next * 100) + "% All</color>",
            _ => "",
        };
    }

    // 0.1 × 100 would read 10.000000000000002.
    static string Number(double value) => Math.Round(value, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture);
}
