namespace Tankfront.Metagame;

/// <summary>The inventory's filter tabs and the item kinds each one shows.</summary>
public class EquipmentFilter
{
    public enum Type
    {
        All = 0,
        Armor = 1,
        Damage = 2,
        Chip = 3,
        AmmoTray = 4,
        Energy = 5,
        ArmorPiercing = 6,
        Other = 7,
    }

    /// <summary>A new list of the kinds the filter shows; no filter lists the upgrade materials.</summary>
    public static List<EquipmentType> GetEquipmentType(Type type) => type switch
    {
        Type.All => [EquipmentType.Armor, EquipmentType.Damage, EquipmentType.Chip, EquipmentType.AmmoTray, EquipmentType.Energy, EquipmentType.ArmorPiercing],
        Type.Armor => [EquipmentType.Armor],
        Type.Damage => [EquipmentType.Damage],
        Type.Chip => [EquipmentType.Chip],
        Type.AmmoTray => [EquipmentType.AmmoTray],
        Type.Energy => [EquipmentType.Energy],
        Type.ArmorPiercing => [EquipmentType.ArmorPiercing],
        _ => [],
    };
}
