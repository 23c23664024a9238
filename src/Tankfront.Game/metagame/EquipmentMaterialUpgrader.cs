using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>How many pieces of one material each level step of an item needs.</summary>
[Serializable]
public class EquipmentMaterialUpgrader
{
    public EquipmentMaterialResource? equipmentMaterialResource;
    public EquipmentUpgrader upgrader = new();

    public SecuredDouble UpgradeCost(int level) => upgrader.GetCost(level);

    public SecuredDouble GetResetCost(int level) => upgrader.GetResetCost(level);

    /// <summary>The whole number of pieces step <paramref name="level"/> needs, as shown, checked and spent.</summary>
    public int Needed(int level) => (int)UpgradeCost(level).Value;

    public bool CanUpgrade(int level) =>
        equipmentMaterialResource.IsAlive() && InventoryManager.GetEquipmentCount(equipmentMaterialResource!) >= Needed(level);

    /// <summary>
    /// Gives back the pieces every step below <paramref name="level"/> took, truncated once. Nothing
    /// to give back adds nothing: an empty stack would show in the grid as a piece the player lacks.
    /// </summary>
    public void ResetCost(int level)
    {
        int pieces = (int)GetResetCost(level).Value;
        if (!equipmentMaterialResource.IsAlive() || pieces <= 0) return;
        InventoryManager.AddEquipmentCount(equipmentMaterialResource!, pieces);
    }
}
