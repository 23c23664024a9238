using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>A levelled equipment item: its coin and material costs per level, its stat bonuses and the skills it grants.</summary>
public class EquipmentLevelResource : EquipmentBaseResource
{
    public EquipmentUpgrader upgrader = new();
    public List<EquipmentMaterialUpgrader> materialUpgrades = new();
    public List<UpgraderData> upgraderDatas = new();
    public List<EquipmentSkiller> equipmentSkillers = new();

    /// <summary>Stat bonuses, then (on a live tank only) the skills the entry's level reaches.</summary>
    public override void Use(CharacterData characterData, InventoryData inventoryData)
    {
        for (int i = 0; i < upgraderDatas.Count; i++)
        {
            var data = upgraderDatas[i];
            var modifier = new StatModifier(GetBuffValue(inventoryData, data), data.statModType, (int)data.statModType, null);
            characterData.Buff(data.buffType, modifier);
        }
        var character = characterData.Character;
        if (character.IsAlive()) ActiveSkills(character!, inventoryData.level);
    }

    /// <summary>The bonus at the entry's level, times its tier + 1, never negative.</summary>
    public SecuredDouble GetBuffValue(InventoryData inventoryData, UpgraderData data) => BuffAt(inventoryData.level, inventoryData.type, data);

    public SecuredDouble GetBuffValueNext(InventoryData inventoryData, UpgraderData data) => BuffAt(inventoryData.level + 1, inventoryData.type, data);

    static SecuredDouble BuffAt(int level, int tier, UpgraderData data)
    {
        SecuredDouble product = data.GetValue(level) * (tier + 1);
        return product > 0 ? product : new SecuredDouble(-product.Value);
    }

    /// <summary>Developer command: one piece of this item at a random tier, level 0.</summary>
    public InventoryData AddInventory() => InventoryManager.Add(this, Random.Range(0, EquipmensResource.Instance.InventoryTypeMax), 0);

    public void ActiveSkills(Character character, int level)
    {
        for (int i = 0; i < equipmentSkillers.Count; i++) equipmentSkillers[i].Use(character, level);
    }

    public SecuredDouble UpgradeCost(int level) => upgrader.GetCost(level);

    public SecuredDouble GetResetCost(int level) => upgrader.GetResetCost(level);

    /// <summary>Every material requirement of step <paramref name="level"/> is met (true for none).</summary>
    public bool EquipmentMaterialEnough(int level)
    {
        for (int i = 0; i < materialUpgrades.Count; i++)
            if (!materialUpgrades[i].CanUpgrade(level)) return false;
        return true;
    }

    /// <summary>
    /// Pays back the coins and materials of every level step the entry took, each sum truncated
    /// once, plus the selling price when sold.
    /// </summary>
    public void ResetCostAndMaterial(InventoryData inventoryData, bool isSelling)
    {
        int coins = (int)GetResetCost(inventoryData.level).Value;
        if (isSelling) coins += inventoryData.SellingPrice;
        Settings.AddCoin(coins);
        for (int i = 0; i < materialUpgrades.Count; i++) materialUpgrades[i].ResetCost(inventoryData.level);
    }
}
