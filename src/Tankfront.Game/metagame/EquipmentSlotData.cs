using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>
/// One equipment slot of the player's tank: the kind it takes, its symbol and the player level
/// that opens it. The entry it holds is kept as that entry's id under its own preferences key.
/// </summary>
[Serializable]
public class EquipmentSlotData
{
    public string EQUIPMENT_SLOT_KEY => "EQUIPMENT_SLOT_KEY_";

    public string id = "";
    public EquipmentType equipmentType;
    public Sprite? icon;
    public int levelActive;

    public string INVENTORY_SLOT_KEY => "INVENTORY_" + EQUIPMENT_SLOT_KEY + id;

    /// <summary>Open once the player's level (counted from 1) reaches <see cref="levelActive"/>.</summary>
    public bool IsActive => Settings.PlayerLevel + 1 >= levelActive;

    /// <summary>The stored id of the entry held, the empty text for none.</summary>
    internal string StoredId => IPlayerPrefs.GetString(INVENTORY_SLOT_KEY, "");

    /// <summary>The entry held, or null (also when the stored id names an entry that is gone).</summary>
    public InventoryData? InventoryData
    {
        get
        {
            string held = StoredId;
            if (held.Length == 0) return null;
            var list = InventoryManager.InventoryDatas;
            for (int i = 0; i < list.Count; i++)
                if (list[i].id == held) return list[i];
            return null;
        }
        set
        {
            IPlayerPrefs.SetString(INVENTORY_SLOT_KEY, value?.id ?? "");
            EventDispatcher.Instance.Dispatch(EventKey.EQUIPMENT_CHANGED, value);
        }
    }

    /// <summary>Equips the entry only when its item is of this slot's kind.</summary>
    public void SetInventoryData(InventoryData inventoryData)
    {
        var equipment = inventoryData.Equipment();
        if (!equipment.IsAlive() || equipment!.equipmentType != equipmentType) return;
        InventoryData = inventoryData;
    }

    public void ResetInventoryData() => InventoryData = null;

    /// <summary>Applies whatever the slot holds; neither the unlock level nor the kind is checked here.</summary>
    public void Active(CharacterData characterData)
    {
        var entry = InventoryData;
        if (entry is null) return;
        var equipment = EquipmensResource.Instance.GetEquipment(entry.equipmentId);
        if (equipment.IsAlive()) equipment!.Use(characterData, entry);
    }
}
