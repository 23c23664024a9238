namespace Tankfront.Metagame;

/// <summary>The kind of an equipment item; decides the slot it fits. Upgrade materials fit none.</summary>
public enum EquipmentType
{
    Armor = 0,
    Damage = 1,
    Chip = 2,
    AmmoTray = 3,
    Energy = 4,
    ArmorPiercing = 5,
    UpgradeMaterial = 6,
}
