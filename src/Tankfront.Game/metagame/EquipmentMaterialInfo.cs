/*
 * Shows whether the player holds enough of one material for an item's next level step. Initialize
 * stores the requirement and the inventory entry, then OnUpdateUI reads the stock from
 * InventoryManager and the need from the upgrader and writes both to the widgets. Both numbers are
 * read afresh at each call, so a later change in stock or level shows only after another
 * OnUpdateUI.
 */
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One material the next level needs: owned against needed, in the colour of whether it is enough.</summary>
public class EquipmentMaterialInfo : Behaviour
{
    public InventoryData? inventoryData;
    public EquipmentMaterialUpgrader? upgrader;
    public EquipmentMaterialResource? equipment;
    public Image? icon;
    public Image? background;
    public new Text? name;
    public Text? count;
    public Color materialEnough = Palette.UiButtonGo;
    public Color materialNotEnough = Palette.UiButtonDanger;

    public InventoryData? InventoryData => inventoryData;

    public void Initialize(EquipmentMaterialUpgrader equipmentMaterialUpgrader, InventoryData inventoryData)
    {
        upgrader = equipmentMaterialUpgrader;
        equipment = equipmentMaterialUpgrader.equipmentMaterialResource;
        this.inventoryData = inventoryData;
        OnUpdateUI();
    }

    public virtual void OnUpdateUI()
    {
        if (upgrader is null || inventoryData is null || !equipment.IsAlive()) return;
        NativeImage.Show(icon, equipment!.icon);
        NativeImage.Show(background, equipment.background);
        int owned = InventoryManager.GetEquipmentCount(equipment);
        // The entry's current level is the step index, and the cost is truncated: on the
        // upgrader's default curve, level 3 gives 1 + 1.078 × 3 = 4.234, so 4 pieces.
        int needed = upgrader.Needed(inventoryData.level);
        if (name.IsAlive()) name!.text = equipment.name;
        if (!count.IsAlive()) return;
        count!.text = owned + "/" + needed;
        count.color = owned < needed ? materialNotEnough : materialEnough;
    }
}
