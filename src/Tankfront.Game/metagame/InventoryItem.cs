using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One item cell of the inventory: picture on its tier's frame, level, count and kind badge.</summary>
public class InventoryItem : Item
{
    public InventoryData? inventoryData;
    public EquipmentSlotData? equipmentSlotData;
    public EquipmentBaseResource? equipment;
    public Image? icon;
    public Image? filterIcon;
    public Image? background;
    public Text? level;
    public Text? count;
    public RippleButton? button;

    public InventoryData? InventoryData => inventoryData;

    public override void Awake() => ScreenKit.Bind(button, Tapped);

    /// <summary>What a tap on the cell does.</summary>
    protected virtual void Tapped() => OnClick();

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        inventoryData = data as InventoryData;
        equipment = inventoryData?.Equipment();
        equipmentSlotData = equipment.IsAlive() ? EquipmensResource.Instance.GetEquipmentSlotData(equipment!.equipmentType) : null;
        OnUpdateUI();
    }

    public virtual void OnUpdateUI()
    {
        var entry = inventoryData;
        if (entry is null || !equipment.IsAlive()) return;
        NativeImage.Show(icon, equipment!.icon);
        NativeImage.Show(background, EquipmensResource.Instance.TierOf(entry.type)?.icon);
        if (count.IsAlive())
        {
            count!.text = entry.count.ToString();
            count.gameObject.SetActive(entry.count > 1);
        }
        if (level.IsAlive()) level!.text = "Lv." + (entry.level + 1);
        if (equipmentSlotData is not null) NativeImage.Show(filterIcon, equipmentSlotData.icon);
    }

    /// <summary>The details of the entry, not opened from a slot.</summary>
    public void OnClick()
    {
        if (inventoryData is not null) EquipmentInfoPopup.Open(null, inventoryData);
    }

    /// <summary>Puts the entry into its kind's slot, locked or not.</summary>
    public void Use()
    {
        if (inventoryData is not null) equipmentSlotData?.SetInventoryData(inventoryData);
    }

    public void OnRemove()
    {
        if (inventoryData is not null) InventoryManager.Remove(inventoryData);
    }
}
