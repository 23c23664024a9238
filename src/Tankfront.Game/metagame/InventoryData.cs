using System.Text.Json.Serialization;

namespace Tankfront.Metagame;

/// <summary>
/// One item or stack the player owns. Stored as exactly id, equipmentId, count, type (the tier)
/// and level, in that order; everything else is worked out from the catalogue.
/// </summary>
[Serializable]
public class InventoryData
{
    /// <summary>A new unique id when the entry is made; never changed.</summary>
    public string id;
    public string equipmentId;
    public int count;
    public int type;
    /// <summary>0-based; shown as level + 1.</summary>
    public int level;

    [JsonConstructor]
    public InventoryData(string id, string equipmentId, int type, int count, int level)
    {
        // A member missing from the stored text reads as no text.
        this.id = id ?? "";
        this.equipmentId = equipmentId ?? "";
        this.type = type;
        this.count = count;
        this.level = level;
    }

    /// <summary>Coins a sale pays: the item's selling price times tier + 1 (0 for an item the catalogue lacks).</summary>
    public int SellingPrice
    {
        get
        {
            var equipment = Equipment();
            return equipment.IsAlive() ? equipment!.sellingPrice * (type + 1) : 0;
        }
    }

    public EquipmentBaseResource? Equipment() => EquipmensResource.Instance.GetEquipment(equipmentId);

    /// <summary>Some slot of the catalogue holds this very entry now.</summary>
    public bool Used()
    {
        var slots = EquipmensResource.Instance.equipmentSlotDatas;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].StoredId == id) return true;
        return false;
    }
}
