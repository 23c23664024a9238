/*
 * Draws one tank slot and opens its details on a tap. UpdateUI takes the slot as its data and
 * OnUpdateUI does the drawing, which also runs again on each player level change while the cell is
 * enabled, because a level can unlock the slot. The slot object holds the state; the cell only
 * reads it, except when it clears an entry.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One slot of the tank: the item it holds, or open and empty, or locked until a player level.</summary>
public class EquipmentItem : Item
{
    public EquipmentSlotData? equipmentSlotData;
    public Image? icon;
    public Image? background;
    public Text? level;
    public Text? activeLevel;
    public GameObject? main;
    public GameObject? empty;
    public GameObject? lockIcon;
    /// <summary>
    /// Each gets the slot's own kind icon, whether or not an item is held.
    /// </summary>
    public List<Image> filterIcons = new();
    public RippleButton? button;

    public override void Awake() => ScreenKit.Bind(button, OnClick);

    public override void OnEnable() => EventDispatcher.Instance.AddListener(EventKey.OnPlayerLevelChanged, OnUpdateUI);

    /// <summary>
    /// Removes the same method that OnEnable added, so a disabled cell is no longer called.
    /// </summary>
    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLevelChanged, OnUpdateUI);

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        equipmentSlotData = data as EquipmentSlotData;
        OnUpdateUI();
    }

    public void OnUpdateUI()
    {
        var slot = equipmentSlotData;
        if (slot is null) return;
        var entry = slot.InventoryData;
        // The entry stores only an id, so the item is looked up on each redraw.
        var item = entry is null ? null : EquipmensResource.Instance.GetEquipment(entry.equipmentId);
        if (entry is not null && !item.IsAlive())
        {
            // The item has left the catalogue: the slot is emptied.
            slot.InventoryData = null;
            entry = null;
        }
        // An open slot without an entry shows "empty"; a locked one without an entry shows only
        // the lock.
        if (empty.IsAlive()) empty!.SetActive(entry is null && slot.IsActive);
        if (main.IsAlive()) main!.SetActive(entry is not null);
        if (lockIcon.IsAlive()) lockIcon!.SetActive(!slot.IsActive);
        if (activeLevel.IsAlive()) activeLevel!.text = "Lv." + slot.levelActive;
        for (int i = 0; i < filterIcons.Count; i++) NativeImage.Show(filterIcons[i], slot.icon);
        // Past this point item cannot be missing, since an entry without a live item was cleared
        // above.
        if (entry is null) return;
        NativeImage.Show(icon, item!.icon);
        NativeImage.Show(background, EquipmensResource.Instance.TierOf(entry.type)?.icon);
        if (level.IsAlive()) level!.text = "Lv." + (entry.level + 1);
    }

    /// <summary>Opens the details of the item the slot holds; an empty or locked slot has nothing to show.</summary>
    public void OnClick()
    {
        var slot = equipmentSlotData;
        var entry = slot?.InventoryData;
        if (slot is null || entry is null || !slot.IsActive) return;
        EquipmentInfoPopup.Open(slot, entry);
    }

    /// <summary>
    /// Empties the slot and redraws at once; without a slot both calls do nothing.
    /// </summary>
    public void OnRemove()
    {
        equipmentSlotData?.ResetInventoryData();
        OnUpdateUI();
    }
}
