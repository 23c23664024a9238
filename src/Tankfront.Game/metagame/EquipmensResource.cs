using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The equipment catalogue: the tiers, the tank's equipment slots, every equipment item and
/// upgrade material, and the labels of the stat kinds. It also puts the equipped items on a tank.
/// </summary>
public class EquipmensResource : ScriptableObject
{
    /// <summary>The tiers; the index is the tier number kept in inventory entries (0 the lowest).</summary>
    public List<InventoryTypeData> inventoryTypeData = new();
    /// <summary>In display order, and the order their items are applied in.</summary>
    public List<EquipmentSlotData> equipmentSlotDatas = new();
    public List<EquipmentBaseResource> equipmentResources = new();
    public List<StatBuffData> statBuffDatas = new();

    /// <summary>The asset "EquipmensResource", loaded and checked once per engine context.</summary>
    public static EquipmensResource Instance => ResourceCache.Get<EquipmensResource>(nameof(EquipmensResource));

    public int InventoryTypeMax => inventoryTypeData.Count;

    /// <summary>The highest tier number.</summary>
    public int TopTier => InventoryTypeMax - 1;

    public EquipmentBaseResource? GetEquipment(string id)
    {
        for (int i = 0; i < equipmentResources.Count; i++)
            if (string.Equals(equipmentResources[i].id, id, StringComparison.Ordinal)) return equipmentResources[i];
        return null;
    }

    public EquipmentSlotData? GetEquipmentSlotData(EquipmentType equipmentType)
    {
        for (int i = 0; i < equipmentSlotDatas.Count; i++)
            if (equipmentSlotDatas[i].equipmentType == equipmentType) return equipmentSlotDatas[i];
        return null;
    }

    public StatBuffData? StatBuffData(BuffData.Type type)
    {
        for (int i = 0; i < statBuffDatas.Count; i++)
            if (statBuffDatas[i].buffType == type) return statBuffDatas[i];
        return null;
    }

    /// <summary>The tier record of an entry's tier, clamped into the tiers; null when there are none.</summary>
    public InventoryTypeData? TierOf(int type) => InventoryTypeMax == 0 ? null : inventoryTypeData[Math.Clamp(type, 0, TopTier)];

    /// <summary>
    /// Puts every equipped item on the record, slot by slot: stat modifiers always, and the item's
    /// skills only when the record belongs to a live character (a detached clone gets none). It
    /// only adds: a caller applies it once to freshly cloned data.
    /// </summary>
    public virtual void Initialize(CharacterData characterData) => EquipmentSlotsActive(characterData);

    public void EquipmentSlotsActive(CharacterData characterData)
    {
        for (int i = 0; i < equipmentSlotDatas.Count; i++) equipmentSlotDatas[i].Active(characterData);
    }

    /// <summary>Developer command: 50 random items at random tiers, level 0.</summary>
    public void AddRandomItems()
    {
        for (int i = 0; i < 50 && equipmentResources.Count > 0; i++)
            InventoryManager.Add(equipmentResources[Random.Range(0, equipmentResources.Count)], Random.Range(0, InventoryTypeMax), 0);
    }

    /// <summary>Developer command: 50 random upgrade materials, one piece each.</summary>
    public void AddRandomMaterials()
    {
        var materials = new List<EquipmentBaseResource>();
        foreach (var e in equipmentResources)
            if (e.equipmentType == EquipmentType.UpgradeMaterial) materials.Add(e);
        for (int i = 0; i < 50 && materials.Count > 0; i++)
            InventoryManager.Add(materials[Random.Range(0, materials.Count)], 0, 0);
    }
}
