/*
 * Displays one inventory entry in a cell of the fusion screen. EquipmentFusionView owns the choice
 * and pushes entries in through UpdateUI; the entry held here is the cell's copy for drawing. A
 * tap goes the other way: OnRemove asks the view to release the entry before the cell empties.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>A fusion slot or the fusion's result: the item shown on its tier's frame, or empty.</summary>
public class EquipmentFusionItem : Behaviour
{
    public InventoryData? inventoryData;
    public Image? icon;
    public Image? background;
    public Image? filterIcon;
    public GameObject? main;
    public GameObject? empty;
    public GameObject? lockIcon;
    public Text? level;
    public EquipmentFusionView? equipmentFusionView;
    public EquipmentSlotData? equipmentSlotData;
    public RippleButton? button;

    public override void Awake() => ScreenKit.Bind(button, OnRemove);

    public void UpdateUI(EquipmentFusionView? equipmentFusionView, InventoryData? inventoryData)
    {
        this.equipmentFusionView = equipmentFusionView;
        this.inventoryData = inventoryData;
        var item = inventoryData?.Equipment();
        // Looked up when the entry changes, for the filter icon; null for an empty cell.
        equipmentSlotData = item.IsAlive() ? EquipmensResource.Instance.GetEquipmentSlotData(item!.equipmentType) : null;
        OnUpdateUI();
    }

    public void OnUpdateUI()
    {
        var entry = inventoryData;
        empty.Alive()?.SetActive(entry is null);
        main.Alive()?.SetActive(entry is not null);
        var item = entry?.Equipment();
        if (entry is null || !item.IsAlive()) return;
        NativeImage.Show(icon, item!.icon);
        NativeImage.Show(background, EquipmensResource.Instance.TierOf(entry.type)?.icon);
        if (equipmentSlotData is not null) NativeImage.Show(filterIcon, equipmentSlotData.icon);
        // Levels are stored from zero, so level 0 reads "Lv.1".
        if (level.IsAlive()) level!.text = "Lv." + (entry.level + 1);
    }

    /// <summary>A tap on a filled slot takes its item back out.</summary>
    public void OnRemove()
    {
        if (inventoryData is null) return;
        var entry = inventoryData;
        // The view refuses while a fusion runs, and the cell then keeps its item.
        if (equipmentFusionView.IsAlive() && !equipmentFusionView!.RemoveInventory(entry)) return;
        inventoryData = null;
        OnUpdateUI();
    }

    public void OnReset()
    {
        // Empties the cell alone without telling the view, whose own OnReset calls this after
        // renewing its list.
        inventoryData = null;
        OnUpdateUI();
    }

    public void OnDeactive()
    {
        OnReset();
        gameObject.SetActive(false);
    }
}
