/*
 * Turns a tap on an inventory cell from opening the details into offering the entry to the fusion,
 * through the view the cell belongs to. That view regenerates its grid after an add, and
 * OnUpdateUI then works the locks out again.
 */
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>A fusion candidate: locked while it sits in a slot or is at the top tier.</summary>
public class InventoryFusionItem : InventoryItem
{
    public InventoryFusionView? inventoryFusionView;
    public GameObject? lockUI;

    public EquipmentFusionView? EquipmentFusionView => inventoryFusionView.Alive()?.equipmentFusionView;

    public bool IsLock
    {
        get
        {
            var fusion = EquipmentFusionView;
            if (inventoryData is null || !fusion.IsAlive()) return false;
            return fusion!.HasInventoryData(inventoryData) || fusion.IsTypeMax(inventoryData);
        }
    }

    protected override void Tapped() => AddToFusionView();

    public override void UpdateUI(View? view, object? data)
    {
        // Must be set before the base call: that runs OnUpdateUI, which reaches the fusion through
        // this view to work out IsLock.
        inventoryFusionView = view as InventoryFusionView;
        base.UpdateUI(view, data);
    }

    public override void OnUpdateUI()
    {
        base.OnUpdateUI();
        bool locked = IsLock;
        lockUI.Alive()?.SetActive(locked);
        if (button.IsAlive()) button!.interactable = !locked;
    }

    public void AddToFusionView()
    {
        if (inventoryData is null || IsLock) return;
        inventoryFusionView.Alive()?.AddInventory(inventoryData);
    }
}
