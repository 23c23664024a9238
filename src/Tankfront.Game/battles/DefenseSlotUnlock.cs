using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>A locked slot's panel: open it for the battle's money, or free for a watched advertisement, then choose its defense.</summary>
public class DefenseSlotUnlock : Behaviour, IDefenseInitialize
{
    public const string FreePlacement = "defense_free";

    [NonSerialized] public SlotView? slotView;
    public Text? cost;
    public RippleButton? unlockButton;
    public RippleButton? freeButton;

    [NonSerialized] Action<object?>? moneyChanged;

    static DefenseModeGame? Battle => Game.Instance.Alive()?.SubGame as DefenseModeGame;

    /// <summary>The price of this moment: a quarter on the first level until the first defense stands.</summary>
    public int UnlockCost => Battle.Alive()?.DefenseUnlockCost ?? 0;

    public override void Awake()
    {
        ScreenKit.Bind(unlockButton, Unlock);
        ScreenKit.Bind(freeButton, OnFree);
    }

    public void Initialize(SlotView slotView)
    {
        this.slotView = slotView;
        if (cost.IsAlive()) cost!.text = UnlockCost.ToString();
        Refresh();
    }

    public override void OnEnable()
    {
        moneyChanged ??= _ => Refresh();
        EventDispatcher.Instance.AddListener(EventKey.OnMoneyChanged, moneyChanged);
    }

    public override void OnDisable()
    {
        if (moneyChanged is not null) EventDispatcher.Instance.RemoveListener(EventKey.OnMoneyChanged, moneyChanged);
    }

    void Refresh()
    {
        var battle = Battle;
        bool can = battle.IsAlive() && battle!.EnoughtMoney(UnlockCost);
        ScreenKit.SetEnabled(unlockButton, can, ScreenKit.Confirm);
    }

    public void Unlock()
    {
        var battle = Battle;
        int price = UnlockCost;
        if (!slotView.IsAlive() || !battle.IsAlive() || !battle!.SpentMoney(price)) return;
        Choose(price);
    }

    public void OnFree()
    {
        var slot = slotView;
        AdsCenter.Instance.Alive()?.ShowRewardWithNotification(FreePlacement, () =>
        {
            // The advertisement may end after the tank has left: the slot is opened all the same.
            if (slot.IsAlive() && !slot!.SlotUnlocked) DefenseSelectPopup.Open(slot, 0);
            if (this.IsAlive()) Destroy(gameObject);
        });
    }

    void Choose(int paid)
    {
        DefenseSelectPopup.Open(slotView!, paid);
        Destroy(gameObject);
    }
}
