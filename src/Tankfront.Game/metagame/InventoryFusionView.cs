using System.Collections;

namespace Tankfront.Metagame;

/// <summary>The fusion's candidates: unworn items below the materials, each on the ordinary item cell.</summary>
public class InventoryFusionView : InventoryView
{
    public EquipmentFusionView? equipmentFusionView;

    public override IList? GetData() => Sorted(includeMaterials: false);

    public override GameObject? GetItemPrefab(object? data) => itemPrefab;

    /// <summary>Places the entry and rebuilds the grid so the locks follow.</summary>
    public void AddInventory(InventoryData entry)
    {
        if (!equipmentFusionView.IsAlive()) return;
        equipmentFusionView!.AddInventory(entry);
        Generate();
    }
}
