/*
 * Fills one grid cell from the inventory entry passed to UpdateUI. UpdateUI resolves that entry to
 * its item and, where it is one, to an upgrade material, then OnUpdateUI draws from the stored
 * fields. A tap only raises a notice, while OnRemove hands the whole entry, not one piece, to
 * InventoryManager.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One material cell: its picture, its count, and a word on what materials are for.</summary>
public class EquipmentMaterialItem : Item
{
    public InventoryData? inventoryData;
    public EquipmentBaseResource? equipment;
    public EquipmentMaterialResource? equipmentMaterialResource;
    public Image? icon;
    public Image? background;
    public Text? count;
    public RippleButton? button;

    public InventoryData? InventoryData => inventoryData;

    public override void Awake() => ScreenKit.Bind(button, OnClick);

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        inventoryData = data as InventoryData;
        equipment = inventoryData?.Equipment();
        // Null for an item that is not a material; OnUpdateUI still draws the icon then, since
        // that comes from equipment.
        equipmentMaterialResource = equipment as EquipmentMaterialResource;
        OnUpdateUI();
    }

    public virtual void OnUpdateUI()
    {
        if (inventoryData is null || !equipment.IsAlive()) return;
        NativeImage.Show(icon, equipment!.icon);
        NativeImage.Show(background, equipmentMaterialResource.Alive()?.background);
        if (!count.IsAlive()) return;
        count!.text = inventoryData.count.ToString();
        // A single piece carries no number: a count of 1 hides the label, 2 shows it.
        count.gameObject.SetActive(inventoryData.count > 1);
    }

    public void OnClick() => HomeUI.Notice("Materials to upgrade equipment!");

    public void OnRemove()
    {
        if (inventoryData is not null) InventoryManager.Remove(inventoryData);
    }
}
