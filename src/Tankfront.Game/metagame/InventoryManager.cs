using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The player's owned items: loaded once from the preferences store, kept in memory, written back
/// whole after every change and announced on the event hub.
/// </summary>
public static class InventoryManager
{
    public const string INVENTORY_KEY = "INVENTORY_DATAS";

    // The one list every operation works on, in insertion order; per engine context.
    static readonly ContextLocal<List<InventoryData>> cached = new();

    /// <summary>The cached list, loaded from the store on first use.</summary>
    public static List<InventoryData> InventoryDatas => cached.Value ??= InventoryDatasInMemory;

    /// <summary>
    /// Get: a fresh parse of the stored list (not cached); a missing or empty key first stores the
    /// empty list. Text that does not read is kept aside by the store with one log line, and the
    /// inventory starts empty. Set: stores the list and announces it.
    /// </summary>
    public static List<InventoryData> InventoryDatasInMemory
    {
        get
        {
            if (IPlayerPrefs.GetString(INVENTORY_KEY, "").Length == 0) InventoryDatasInMemory = new List<InventoryData>();
            var list = IPlayerPrefs.Get<List<InventoryData>>(INVENTORY_KEY) ?? new List<InventoryData>();
            list.RemoveAll(static e => e is null);
            return list;
        }
        set
        {
            IPlayerPrefs.Set(INVENTORY_KEY, value);
            EventDispatcher.Instance.Dispatch(EventKey.INVENTORY_CHANGED, value);
        }
    }

    /// <summary>Replaces the cached list by a fresh load from the store.</summary>
    public static void Inititialze() => cached.Value = InventoryDatasInMemory;

    static void Save() => InventoryDatasInMemory = InventoryDatas;

    /// <summary>
    /// A stackable item the player holds gains one piece (tier and level ignored); anything else
    /// becomes a new entry at the end. Returns the entry that now holds it.
    /// </summary>
    public static InventoryData Add(EquipmentBaseResource equipmentBaseResource, int type, int level)
    {
        var list = InventoryDatas;
        if (equipmentBaseResource.dulicate)
        {
            var held = Find(equipmentBaseResource.id);
            if (held is not null)
            {
                held.count += 1;
                Save();
                return held;
            }
        }
        var entry = new InventoryData(NewId(), equipmentBaseResource.id, type, 1, level);
        list.Add(entry);
        Save();
        return entry;
    }

    /// <summary>Takes one piece of the entry with that id away; an entry that is not held changes nothing.</summary>
    public static void Remove(InventoryData inventoryData)
    {
        var list = InventoryDatas;
        int at = IndexOf(inventoryData.id);
        if (at < 0) return;
        if (list[at].count > 1) list[at].count -= 1;
        else list.RemoveAt(at);
        Save();
    }

    /// <summary>The first entry of this catalogue item (matched by its id), or null.</summary>
    public static InventoryData? GetInventoryData(EquipmentBaseResource equipment) => Find(equipment.id);

    /// <summary>Pieces owned; a non-stackable item counts 1 whether or not it is owned.</summary>
    public static int GetEquipmentCount(EquipmentBaseResource equipment)
    {
        if (!equipment.dulicate) return 1;
        return GetInventoryData(equipment)?.count ?? 0;
    }

    /// <summary>Adds pieces of a stackable item, making its entry when the player has none.</summary>
    public static void AddEquipmentCount(EquipmentBaseResource equipment, int count)
    {
        if (!equipment.dulicate) return;
        var held = GetInventoryData(equipment);
        if (held is not null) held.count += count;
        else InventoryDatas.Add(new InventoryData(NewId(), equipment.id, 0, count, 0));
        Save();
    }

    /// <summary>Spends pieces of a stackable item; false and nothing spent when too few are held.</summary>
    public static bool SpentEquipment(EquipmentBaseResource equipment, int count)
    {
        if (!equipment.dulicate) return false;
        var held = GetInventoryData(equipment);
        if (held is null || held.count < count) return false;
        held.count -= count;
        if (held.count == 0) Remove(held);
        Save();
        return true;
    }

    /// <summary>Raises the entry's level by one; the mission and level-up notices see it before it is stored.</summary>
    public static InventoryData LevelUp(InventoryData inventoryData)
    {
        int at = IndexOf(inventoryData.id);
        if (at < 0) return inventoryData;
        var entry = InventoryDatas[at];
        entry.level += 1;
        var hub = EventDispatcher.Instance;
        hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.EquipmentUpgrader, 1));
        hub.Dispatch(EventKey.EQUIPMENT_LEVEL_UP);
        Save();
        return entry;
    }

    static InventoryData? Find(string equipmentId)
    {
        var list = InventoryDatas;
        for (int i = 0; i < list.Count; i++)
            if (list[i].equipmentId == equipmentId) return list[i];
        return null;
    }

    static int IndexOf(string id)
    {
        var list = InventoryDatas;
        for (int i = 0; i < list.Count; i++)
            if (list[i].id == id) return i;
        return -1;
    }

    /// <summary>A new globally unique id in its 36-character form.</summary>
    static string NewId() => Guid.NewGuid().ToString("D");
}
