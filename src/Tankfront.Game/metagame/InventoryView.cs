using System.Collections;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The items the tank does not wear, materials included, sorted by kind, item and tier, and
/// shown through the filter tab in force. Any change of the inventory or the gear rebuilds it.
/// </summary>
public class InventoryView : View
{
    public EquipmentFilter.Type equipmentFilter = EquipmentFilter.Type.All;
    public List<FilterButton> filterButtons = new();
    public GameObject? materialPrefab;

    public override void OnEnable()
    {
        InitFilterButtons();
        base.OnEnable();
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.INVENTORY_CHANGED, InventoryChanged);
        hub.AddListener(EventKey.EQUIPMENT_CHANGED, InventoryChanged);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.INVENTORY_CHANGED, InventoryChanged);
        hub.RemoveListener(EventKey.EQUIPMENT_CHANGED, InventoryChanged);
    }

    public override IList? GetData() => Sorted(includeMaterials: true);

    /// <summary>The unworn entries whose item the catalogue has, by kind number, item id and tier; equal keys keep the inventory's order.</summary>
    protected static List<InventoryData> Sorted(bool includeMaterials)
    {
        var all = InventoryManager.InventoryDatas;
        var rows = new List<(InventoryData entry, EquipmentBaseResource item, int at)>(all.Count);
        for (int i = 0; i < all.Count; i++)
        {
            var entry = all[i];
            var item = entry.Equipment();
            if (!item.IsAlive() || entry.Used()) continue;
            if (!includeMaterials && item!.equipmentType == EquipmentType.UpgradeMaterial) continue;
            rows.Add((entry, item!, i));
        }
        rows.Sort(static (a, b) =>
        {
            int c = a.item.equipmentType.CompareTo(b.item.equipmentType);
            if (c == 0) c = string.CompareOrdinal(a.item.id, b.item.id);
            if (c == 0) c = a.entry.type.CompareTo(b.entry.type);
            return c != 0 ? c : a.at.CompareTo(b.at);
        });
        var list = new List<InventoryData>(rows.Count);
        foreach (var row in rows) list.Add(row.entry);
        return list;
    }

    public override GameObject? GetItemPrefab(object? data) =>
        data is InventoryData entry && entry.Equipment() is EquipmentMaterialResource ? materialPrefab : itemPrefab;

    public override void Generate()
    {
        base.Generate();
        ReloadItem();
    }

    public void ViewWithFilter(EquipmentFilter.Type filter)
    {
        equipmentFilter = filter;
        ReloadItem();
    }

    /// <summary>Shows the cells the filter lets through (materials under "all" only) and brings the tabs up to date.</summary>
    public void ReloadItem()
    {
        var kinds = EquipmentFilter.GetEquipmentType(equipmentFilter);
        for (int i = 0; i < items.Count; i++)
        {
            var cell = items[i];
            if (!cell.IsAlive()) continue;
            bool show = cell switch
            {
                InventoryItem item => item.equipment.IsAlive() && kinds.Contains(item.equipment!.equipmentType),
                EquipmentMaterialItem => equipmentFilter == EquipmentFilter.Type.All,
                _ => false,
            };
            cell.gameObject.SetActive(show);
        }
        for (int i = 0; i < filterButtons.Count; i++)
            if (filterButtons[i].IsAlive()) filterButtons[i].UpdateUI();
    }

    public void InitFilterButtons()
    {
        for (int i = 0; i < filterButtons.Count; i++)
            if (filterButtons[i].IsAlive()) filterButtons[i].Initialize(this);
    }

    public void InventoryChanged() => Generate();
}
