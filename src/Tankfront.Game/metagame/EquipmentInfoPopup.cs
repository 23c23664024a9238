/*
 * Drives the item details popup. Open shows the frame on the UI stack and passes it to Initialize,
 * which keeps the entry, the slot and the item found from the entry, then has UpdateUI redraw
 * everything from those three. Whether a slot was given sets the mode: with one the popup offers
 * to unequip, without one to equip or sell. LevelUp pays, takes over the entry it gets back and
 * redraws in place, while equipping, unequipping and a confirmed sale end by closing the popup.
 */
using System.Collections;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// One owned item in detail: its tier, name and level, a line per stat bonus now and after the next
/// level, a line per material the next level needs, and level-up, equip, unequip and sell.
/// </summary>
public class EquipmentInfoPopup : MonoFrame
{
    public Text? type;
    /// <summary>
    /// Hides the inherited name: inside this class `name` is the title label, not the object's own
    /// name.
    /// </summary>
    public new Text? name;
    public Text? level;
    public Text? upgradeCostUI;
    public InventoryItem? inventoryItem;
    public GameObject? equipButton;
    public GameObject? unequipButton;
    public GameObject? sellButton;
    public RippleButton? levelUpButton;
    /// <summary>The level-up button's face in its two looks: usable and not.</summary>
    public Image? levelUpFace;
    public Color levelUpActive = Palette.UiButtonGo;
    public Color levelUpDeActive = Palette.UiButtonDisabled;
    public GameObject? buffStatPrefab;
    public Transform? parent;
    public GameObject? materialInfoPrefab;
    public Transform? materialParent;
    public InventoryData? inventoryData;
    /// <summary>
    /// Set by Initialize from the entry. It is null when the entry's equipment is of another type;
    /// UpdateUI then draws nothing, and level-up, equip and sale all stop at their checks.
    /// </summary>
    public EquipmentLevelResource? equipmentResource;
    /// <summary>
    /// Null when the popup was opened without a slot; UpdateUI, UnEquip and Sell branch on it.
    /// </summary>
    public EquipmentSlotData? equipmentSlotData;
    /// <summary>
    /// The lines now on show, kept so that the next StatLines call can destroy them before it
    /// builds new ones.
    /// </summary>
    public List<UpgraderDataView> upgraderDataViews = new();
    public List<EquipmentMaterialInfo> equipmentMaterialInfos = new();

    /// <summary>Shows the popup over the current frame and fills it with the entry (and the slot it was opened from, or none).</summary>
    public static EquipmentInfoPopup? Open(EquipmentSlotData? slot, InventoryData entry)
    {
        var stack = StackUI.Instance;
        if (!stack.IsAlive()) return null;
        stack!.Show<EquipmentInfoPopup>(out var popup, null, false, false);
        popup.Alive()?.Initialize(slot, entry);
        return popup;
    }

    public override void Awake()
    {
        ScreenKit.Bind(levelUpButton, LevelUp);
        ScreenKit.Bind(equipButton.Alive()?.GetComponent<RippleButton>(), Equip);
        ScreenKit.Bind(unequipButton.Alive()?.GetComponent<RippleButton>(), UnEquip);
        ScreenKit.Bind(sellButton.Alive()?.GetComponent<RippleButton>(), Sell);
    }

    public void Initialize(EquipmentSlotData? equipmentSlotData, InventoryData inventoryData)
    {
        this.equipmentSlotData = equipmentSlotData;
        this.inventoryData = inventoryData;
        equipmentResource = inventoryData.Equipment() as EquipmentLevelResource;
        UpdateUI();
    }

    /// <summary>The coins the next level costs, as a whole number.</summary>
    public int UpgradeCost => equipmentResource.IsAlive() && inventoryData is not null ? (int)equipmentResource!.UpgradeCost(inventoryData.level).Value : 0;

    /// <summary>
    /// Exactly enough coins will do: a cost of 100 passes with 100 coins. The item and entry are
    /// tested first because UpgradeCost falls back to 0 without them, and 0 would pass the coin
    /// test.
    /// </summary>
    public bool CanUpgrade =>
        equipmentResource.IsAlive() && inventoryData is not null
        && Settings.Coin >= UpgradeCost && equipmentResource!.EquipmentMaterialEnough(inventoryData.level);

    public void UpdateUI()
    {
        var entry = inventoryData;
        var item = equipmentResource;
        if (entry is null || !item.IsAlive()) return;
        if (type.IsAlive()) type!.text = EquipmensResource.Instance.TierOf(entry.type)?.name ?? "";
        if (name.IsAlive()) name!.text = item!.name;
        // Levels count from 0 in the data and from 1 on screen, so a stored level of 0 reads
        // "Lv.1".
        if (level.IsAlive()) level!.text = "Lv." + (entry.level + 1);
        if (upgradeCostUI.IsAlive()) upgradeCostUI!.text = UpgradeCost.ToString();
        inventoryItem.Alive()?.UpdateUI(null, entry);
        bool fromSlot = equipmentSlotData is not null;
        equipButton.Alive()?.SetActive(!fromSlot);
        unequipButton.Alive()?.SetActive(fromSlot);
        sellButton.Alive()?.SetActive(!fromSlot);
        // Read once, so that the button's state and the colour of its face cannot disagree.
        bool can = CanUpgrade;
        if (levelUpButton.IsAlive()) levelUpButton!.interactable = can;
        if (levelUpFace.IsAlive()) levelUpFace!.color = can ? levelUpActive : levelUpDeActive;
        StatLines(item!, entry);
        MaterialLines(item!, entry);
    }

    /// <summary>
    /// Rebuilds the stat lines from nothing on each redraw, since their values depend on the
    /// entry's level. Without a prefab the old lines still go and the list stays empty.
    /// </summary>
    void StatLines(EquipmentLevelResource item, InventoryData entry)
    {
        foreach (var line in upgraderDataViews)
            if (line.IsAlive()) Destroy(line.gameObject);
        upgraderDataViews = new List<UpgraderDataView>();
        if (!buffStatPrefab.IsAlive()) return;
        foreach (var data in item.upgraderDatas)
        {
            var line = Instantiate(buffStatPrefab!, parent.IsAlive() ? parent! : transform).GetComponent<UpgraderDataView>();
            if (!line.IsAlive()) continue;
            line!.Initialize(item, data, entry);
            upgraderDataViews.Add(line);
        }
    }

    /// <summary>
    /// Works as StatLines does, with one line per material in the item's own order.
    /// </summary>
    void MaterialLines(EquipmentLevelResource item, InventoryData entry)
    {
        foreach (var line in equipmentMaterialInfos)
            if (line.IsAlive()) Destroy(line.gameObject);
        equipmentMaterialInfos = new List<EquipmentMaterialInfo>();
        if (!materialInfoPrefab.IsAlive()) return;
        foreach (var need in item.materialUpgrades)
        {
            var line = Instantiate(materialInfoPrefab!, materialParent.IsAlive() ? materialParent! : transform).GetComponent<EquipmentMaterialInfo>();
            if (!line.IsAlive()) continue;
            line!.Initialize(need, entry);
            equipmentMaterialInfos.Add(line);
            // Switched on explicitly once filled, whatever state the copy was in.
            line.gameObject.SetActive(true);
        }
    }

    /// <summary>Pays the next level in coins and materials and stays open on the following one.</summary>
    public void LevelUp()
    {
        // Checked again here, because coins or materials may have changed since the button was
        // last drawn.
        if (!CanUpgrade) return;
        var item = equipmentResource!;
        var entry = inventoryData!;
        // The price depends on the level held in inventoryData, so coins and materials are both
        // taken before the entry is levelled. At a stored level of 2, shown as "Lv.3", this
        // charges UpgradeCost(2) and then Needed(2) of each material.
        Settings.SpendCoin(UpgradeCost);
        foreach (var need in item.materialUpgrades)
            if (need.equipmentMaterialResource.IsAlive())
                InventoryManager.SpentEquipment(need.equipmentMaterialResource!, need.Needed(entry.level));
        // The returned entry replaces the old one, so the redraw and the next level-up work from
        // it.
        inventoryData = InventoryManager.LevelUp(entry);
        UpdateUI();
        SoundManager.Instance.PlayLevelUp();
        kv.Analytics.LogEventName("equipment_level_up");
    }

    /// <summary>Puts the item into the first slot of its kind when that slot is open.</summary>
    public void Equip()
    {
        if (inventoryData is null || !equipmentResource.IsAlive()) return;
        var slot = EquipmensResource.Instance.GetEquipmentSlotData(equipmentResource!.equipmentType);
        // A missing slot and a locked one get the same notice, and the popup stays open with
        // nothing changed.
        if (slot is null || !slot.IsActive)
        {
            HomeUI.Notice("Equipment has not been activated!");
            return;
        }
        slot.SetInventoryData(inventoryData);
        kv.Analytics.LogEventName("use_equipment");
        OnCloseButtonClicked();
    }

    public void UnEquip()
    {
        if (equipmentSlotData is null) return;
        equipmentSlotData.ResetInventoryData();
        OnCloseButtonClicked();
    }

    public void Sell()
    {
        // Keeps the rule behind the hidden button: an item opened from a slot cannot be sold from
        // here. Nothing is given up until ConfirmSell runs.
        if (equipmentSlotData is not null || inventoryData is null) return;
        var stack = StackUI.Instance;
        if (!stack.IsAlive()) return;
        stack!.Show<YesNoPopup>(out var confirm, null, false, false);
        confirm.Alive()?.SetContent("SELL", "NO", "Are you sure you want to sell this equipment?", ConfirmSell, null);
    }

    void ConfirmSell()
    {
        // Runs later, from the other popup's button, so the entry, the item and this popup itself
        // are checked afresh.
        var entry = inventoryData;
        if (entry is null || !equipmentResource.IsAlive() || !this.IsAlive()) return;
        // Settles the entry's cost and materials while it is still in the inventory; Remove comes
        // after.
        equipmentResource!.ResetCostAndMaterial(entry, true);
        InventoryManager.Remove(entry);
        kv.Analytics.LogEventName("remove_equipment");
        // Sold once: a second confirmation finds nothing left to sell.
        inventoryData = null;
        StartCoroutine(CloseNextFrame());
    }

    /// <summary>
    /// Waits one frame, so the close happens after the confirmation's callback has returned and not
    /// inside it.
    /// </summary>
    IEnumerator CloseNextFrame()
    {
        yield return null;
        OnCloseButtonClicked();
    }
}
