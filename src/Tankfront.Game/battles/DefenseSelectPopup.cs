using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>
/// The defense choice: the battle stands still while up to three defense types, drawn at random,
/// turn in their previews; choosing one builds it on the slot. Closing without a choice gives back
/// what the opening cost, so no money goes for nothing. One re-draw per popup, for an advertisement.
/// </summary>
public class DefenseSelectPopup : MonoFrame
{
    public const string ShufflePlacement = "shuffle_defense";

    [NonSerialized] public SlotView? slotView;
    public GameObject? itemPrefab;
    public Transform? parent;
    public int selectCount = 3;
    [NonSerialized] public List<DefenseSelectItem> items = new();
    public GameObject? shuffleButton;
    public RippleButton? closeButton;
    [NonSerialized] public bool hasShuffle;
    /// <summary>What the opener charged for this popup: given back on a close without a choice.</summary>
    [NonSerialized] public int paid;
    [NonSerialized] bool chosen;
    [NonSerialized] bool closed;

    public SlotView? SlotView => slotView.IsAlive() ? slotView : null;

    /// <summary>The slot's current type, left out of a swap's draw; none while the slot is empty.</summary>
    public DefenseLevelData? MainDefenseData
    {
        get
        {
            var slot = SlotView;
            return slot is not null && slot.MainDefense.IsAlive() ? slot.DefenseLevelData : null;
        }
    }

    public ZombieDefenseModeResource? ZombieDefenseModeResource => GameResource.Instance.currentBattleModeResource as ZombieDefenseModeResource;

    public bool IsOpen => !closed;

    /// <summary>A fresh draw: distinct types in the order drawn, never the slot's own.</summary>
    public List<DefenseLevelData> DefenseLevelDatas => Draw(ZombieDefenseModeResource?.defenseResoures, MainDefenseData, selectCount);

    public static List<DefenseLevelData> Draw(List<DefenseLevelData>? types, DefenseLevelData? current, int count)
    {
        var result = new List<DefenseLevelData>();
        if (types is null) return result;
        var candidates = new List<DefenseLevelData>(types);
        if (current is not null) candidates.Remove(current);
        for (int i = 0; i < count && candidates.Count > 0; i++)
        {
            int pick = Random.Range(0, candidates.Count);
            result.Add(candidates[pick]);
            candidates.RemoveAt(pick);
        }
        return result;
    }

    /// <summary>The popup for <paramref name="slot"/>, opened after <paramref name="charged"/> was taken for it (0 for an advertisement).</summary>
    public static DefenseSelectPopup? Open(SlotView slot, int charged)
    {
        var stack = StackUI.Instance;
        if (!stack.IsAlive())
        {
            Debug.LogWarning("No popup stack in this scene: the defense choice cannot open; the price is given back.");
            Refund(charged);
            return null;
        }
        stack!.Show<DefenseSelectPopup>(out var popup, null, false, true);
        if (!popup.IsAlive())
        {
            Refund(charged);
            return null;
        }
        popup!.paid = charged;
        popup.Set(slot);
        return popup;
    }

    static void Refund(int amount)
    {
        if (amount <= 0) return;
        (Game.Instance.Alive()?.SubGame as DefenseModeGame).Alive()?.AddMoney(amount);
    }

    public override void Awake()
    {
        var shuffle = shuffleButton.IsAlive() ? shuffleButton!.GetComponent<RippleButton>() : null;
        ScreenKit.Bind(shuffle, OnShuffle);
        ScreenKit.Bind(closeButton, OnCloseButtonClicked);
    }

    public void Set(SlotView slot)
    {
        slotView = slot;
        OnUpdateUI();
        Pauses.Request(this);
    }

    // Covered by another frame and shown again: the battle stays stopped.
    public override void OnEnable()
    {
        if (slotView is not null && !closed) Pauses.Request(this);
    }

    public void OnUpdateUI()
    {
        Reset();
        if (itemPrefab.IsAlive())
        {
            var under = parent.IsAlive() ? parent! : transform;
            foreach (var type in DefenseLevelDatas)
            {
                var go = Instantiate(itemPrefab!, under);
                go.SetActive(true);
                var item = go.GetComponent<DefenseSelectItem>();
                if (!item.IsAlive())
                {
                    Destroy(go);
                    continue;
                }
                item!.Initialize(this, type);
                items.Add(item);
            }
        }
        shuffleButton.Alive()?.SetActive(!hasShuffle);
    }

    public virtual void Reset()
    {
        foreach (var item in items)
            if (item.IsAlive()) Destroy(item.gameObject);
        items = new List<DefenseSelectItem>();
    }

    public void OnShuffle()
    {
        if (hasShuffle || closed) return;
        AdsCenter.Instance.Alive()?.ShowRewardWithNotification(ShufflePlacement, OnShufflePaid);
    }

    void OnShufflePaid()
    {
        if (hasShuffle || closed || !this.IsAlive()) return;
        hasShuffle = true;
        OnUpdateUI();
    }

    /// <summary>The choice: the slot takes the type and the popup closes with nothing given back.</summary>
    public void Choose(int index)
    {
        if (closed) return;
        chosen = true;
        SlotView?.UnlockDefense(index);
        OnCloseButtonClicked();
    }

    public override void OnCloseButtonClicked()
    {
        if (closed) return;
        closed = true;
        if (!chosen) Refund(paid);
        base.OnCloseButtonClicked();
        Pauses.Release(this);
    }

    /// <summary>A card with a title, a row of choices, a re-draw button and a close control.</summary>
    public static GameObject BuildTemplate(bool portrait) => DefensePanelKit.SelectPopup(portrait);
}
