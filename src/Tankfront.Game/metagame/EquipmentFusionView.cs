using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// Fusion: fill every slot with the same item at the same tier below the top, pay the merge price,
/// and after a one-second fill the inputs become one item of the next tier at the highest of their
/// levels; the other inputs' upgrades are paid back. From the payment until the new item is granted
/// nothing can be chosen, removed or closed, and a screen taken away mid-way finishes the fusion at once.
/// </summary>
public class EquipmentFusionView : Behaviour
{
    public const float MergeSeconds = 1f;

    public Slider? mergeEffect;
    public GameObject? alphaFill;
    public GameObject? mergeButton;
    public Text? mergeCost;
    public EquipmentFusionItem? completeEffect;
    public InventoryFusionView? inventoryFusionView;
    public List<EquipmentFusionItem> equipmentFusionItems = new();
    public List<InventoryData?> inventoryDatas = new();
    [NonSerialized] bool merging;

    public int ItemsCount => equipmentFusionItems.Count;
    public int InventorysCount => inventoryDatas.Count;
    public IReadOnlyList<InventoryData?> InventoryDatas => inventoryDatas;

    /// <summary>Paid for and not yet granted.</summary>
    public bool IsMerging => merging;

    public bool IsSlotFull
    {
        get
        {
            for (int i = 0; i < inventoryDatas.Count; i++)
                if (inventoryDatas[i] is null) return false;
            return true;
        }
    }

    public override void Awake() => ScreenKit.Bind(mergeButton.Alive()?.GetComponent<RippleButton>(), OnMerge);

    public override void OnEnable()
    {
        OnUpdateUI();
        alphaFill.Alive()?.SetActive(false);
        completeEffect.Alive()?.gameObject.SetActive(false);
        mergeButton.Alive()?.SetActive(false);
        while (inventoryDatas.Count < ItemsCount) inventoryDatas.Add(null);
    }

    /// <summary>A fusion paid for is never lost: switched off or taken away mid-fill, it is granted at once.</summary>
    public override void OnDisable()
    {
        if (merging) OnFusion();
    }

    public override void OnDestroy()
    {
        if (merging) OnFusion();
    }

    public bool IsTypeMax(InventoryData entry) => entry.type >= EquipmensResource.Instance.TopTier;

    public bool HasInventoryData(InventoryData entry)
    {
        for (int i = 0; i < inventoryDatas.Count; i++)
            if (inventoryDatas[i]?.id == entry.id) return true;
        return false;
    }

    /// <summary>The entry may join the slots filled so far (any entry below the top tier may start them).</summary>
    public bool CanFusion(InventoryData entry)
    {
        if (ItemsCount == 0 || IsTypeMax(entry)) return false;
        var item = entry.Equipment();
        for (int i = 0; i < inventoryDatas.Count; i++)
        {
            var held = inventoryDatas[i];
            if (held is null) continue;
            var heldItem = held.Equipment();
            if (!item.IsAlive() || !heldItem.IsAlive() || heldItem!.id != item!.id || held.type != entry.type) return false;
        }
        return !HasInventoryData(entry);
    }

    /// <summary>Puts the entry in the first empty slot; one that cannot join starts the choice again with it.</summary>
    public void AddInventory(InventoryData entry)
    {
        if (merging) return;
        if (!CanFusion(entry)) OnReset();
        if (IsTypeMax(entry) || ItemsCount == 0) return;
        for (int i = 0; i < inventoryDatas.Count; i++)
        {
            if (inventoryDatas[i] is not null) continue;
            inventoryDatas[i] = entry;
            break;
        }
        OnUpdateUI();
        completeEffect.Alive()?.gameObject.SetActive(false);
    }

    /// <summary>Empties every slot holding this entry; false while a fusion runs (nothing may move then).</summary>
    public bool RemoveInventory(InventoryData entry)
    {
        if (merging) return false;
        for (int i = 0; i < inventoryDatas.Count; i++)
            if (inventoryDatas[i]?.id == entry.id) inventoryDatas[i] = null;
        OnUpdateUI();
        inventoryFusionView.Alive()?.Generate();
        return true;
    }

    public void OnReset()
    {
        inventoryDatas = new List<InventoryData?>(ItemsCount);
        for (int i = 0; i < ItemsCount; i++) inventoryDatas.Add(null);
        foreach (var cell in equipmentFusionItems) cell.Alive()?.OnReset();
        if (mergeEffect.IsAlive()) mergeEffect!.value = 0;
    }

    public void OnUpdateUI()
    {
        for (int i = 0; i < InventorysCount && i < equipmentFusionItems.Count; i++)
            equipmentFusionItems[i].Alive()?.UpdateUI(this, inventoryDatas[i]);
        mergeButton.Alive()?.SetActive(IsSlotFull && ItemsCount > 0 && !merging);
        if (mergeCost.IsAlive()) mergeCost!.text = GameResource.Instance.mergeCost.ToString();
    }

    /// <summary>Pays and starts the fill; the fusion itself runs when the fill is complete.</summary>
    public void OnMerge()
    {
        if (merging || !IsSlotFull || ItemsCount == 0) return;
        if (!Settings.SpentCoin(GameResource.Instance.mergeCost))
        {
            HomeUI.Notice("Not enough coin!");
            return;
        }
        merging = true;
        alphaFill.Alive()?.SetActive(true);
        mergeButton.Alive()?.SetActive(false);
        SoundManager.Instance.PlayProcess();
        if (!mergeEffect.IsAlive())
        {
            OnFusion();
            return;
        }
        var slider = mergeEffect!;
        Tween.To(() => slider.value, v => slider.value = v, 1f, MergeSeconds).SetEase(Ease.InQuart).SetTarget(slider).OnComplete(OnFusion);
    }

    /// <summary>The inputs go, one item of the next tier comes at the highest input level, and the other inputs' upgrades are paid back.</summary>
    public void OnFusion()
    {
        if (!merging) return;
        merging = false;
        var inputs = new List<InventoryData>(inventoryDatas.Count);
        foreach (var e in inventoryDatas)
            if (e is not null) inputs.Add(e);
        var result = inputs.Count > 0 ? Fuse(inputs) : null;
        if (completeEffect.IsAlive() && result is not null)
        {
            completeEffect!.UpdateUI(this, result);
            completeEffect.gameObject.SetActive(true);
        }
        alphaFill.Alive()?.SetActive(false);
        OnReset();
        OnUpdateUI();
        if (result is null) return;
        SoundManager.Instance.PlayTankUnlock();
        kv.Analytics.LogEventName("fusion_equipment");
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.Fusion, 1));
    }

    static InventoryData? Fuse(List<InventoryData> inputs)
    {
        var item = inputs[0].Equipment();
        if (!item.IsAlive()) return null;
        var kept = inputs[0];
        foreach (var e in inputs)
            if (e.level > kept.level) kept = e;
        var result = InventoryManager.Add(item!, inputs[0].type + 1, kept.level);
        foreach (var e in inputs)
        {
            InventoryManager.Remove(e);
            if (!ReferenceEquals(e, kept)) (e.Equipment() as EquipmentLevelResource).Alive()?.ResetCostAndMaterial(e, false);
        }
        return result;
    }
}
