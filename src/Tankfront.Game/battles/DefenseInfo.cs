/*
 * Shows one slot's defense and sells its upgrade or swap, with prices from the current mode
 * resource and money from the running battle. Initialize hands over the slot and has to come
 * first, since UpdateUI returns at once without a live one. From then on two events keep the panel
 * current: a level change of the slot redraws it all, a money change only the buttons. A click
 * pays through the battle first and only then touches the slot or opens the choice.
 */
using System.Globalization;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// An open slot's panel: the displayed level with its dots, the type's rank stars, the defense's
/// stats, an upgrade of the slot and a paid swap of its defense type.
/// </summary>
public class DefenseInfo : Behaviour, IDefenseInitialize
{
    public Text? level;
    public Text? damage;
    public Text? armorPiercing;
    public Text? crit;
    public Text? attackSpeed;
    public Text? resetCost;
    public Text? upgradeCost;
    public DotProcessView? dotStar;
    public DotProcessView? dotProcessView;
    public RippleButton? upgradeButton;
    public RippleButton? resetButton;
    [NonSerialized] public SlotView? slotView;

    [NonSerialized] Action? updateUI;
    [NonSerialized] Action<object?>? moneyChanged;

    static DefenseModeGame? Battle => Game.Instance.Alive()?.SubGame as DefenseModeGame;

    static ZombieDefenseModeResource? Mode => GameResource.Instance.currentBattleModeResource as ZombieDefenseModeResource;

    public int ResetCost => Mode?.defenseResetCost ?? 0;

    /// <summary>
    /// Priced by CurrentLevel, while the label is built from CurrentLevelReal; with no live slot
    /// this is the price at level 0.
    /// </summary>
    public SecuredDouble UpgradeCost => Mode?.defefenseUpgrader.GetCost(slotView.Alive()?.CurrentLevel ?? 0) ?? default;

    public Characters.Character? MainDefense => slotView.Alive()?.MainDefense;

    /// <summary>A swap needs another type to choose from; with one type the money would buy nothing.</summary>
    public static bool CanSwap => (Mode?.DefenseCount ?? 0) > 1;

    public override void Awake()
    {
        ScreenKit.Bind(upgradeButton, OnUpgradeLevel);
        ScreenKit.Bind(resetButton, OnDelete);
    }

    public void Initialize(SlotView slotView)
    {
        this.slotView = slotView;
        UpdateUI();
        // Kept in a field so that OnDestroy removes the very delegate added here. This
        // subscription outlasts disabling, unlike the money one, which follows OnEnable and
        // OnDisable.
        updateUI ??= UpdateUI;
        slotView.onLevelChanged += updateUI;
    }

    public override void OnEnable()
    {
        moneyChanged ??= _ => RefreshButtons();
        EventDispatcher.Instance.AddListener(EventKey.OnMoneyChanged, moneyChanged);
    }

    public override void OnDisable()
    {
        if (moneyChanged is not null) EventDispatcher.Instance.RemoveListener(EventKey.OnMoneyChanged, moneyChanged);
    }

    public override void OnDestroy()
    {
        if (slotView.IsAlive() && updateUI is not null) slotView!.onLevelChanged -= updateUI;
    }

    public void UpdateUI()
    {
        var slot = slotView;
        if (!slot.IsAlive()) return;
        if (level.IsAlive()) level!.text = "LEVEL " + (slot!.CurrentLevelReal + 1);
        var data = MainDefense.Alive()?.characterInfo.CharacterData;
        // Without character data the four stat texts keep what they showed before; prices, dots
        // and buttons below are still refreshed.
        if (data is not null)
        {
            if (damage.IsAlive()) damage!.text = data.damage.Value.FormattedString;
            if (armorPiercing.IsAlive()) armorPiercing!.text = data.armorPiercing.Value.FormattedString;
            if (crit.IsAlive()) crit!.text = data.crit.Value.FormattedString + "%";
            if (attackSpeed.IsAlive()) attackSpeed!.text = AttacksPerSecond(data.attackSpeed.Value.Value);
        }
        if (resetCost.IsAlive()) resetCost!.text = ResetCost.ToString();
        if (upgradeCost.IsAlive()) upgradeCost!.text = UpgradeCost.FormattedString;
        dotProcessView.Alive()?.Set(slot!.CurrentDot, slot.dotLevelMax);
        int step = slot!.DefenseLevelData?.CurrentStep ?? 0;
        // The step is both value and maximum, so the row's size follows the rank: rank 8 with
        // stepRankCount 5 gives 8 % 6 = 2.
        dotStar.Alive()?.Set(step, step);
        RefreshButtons();
    }

    /// <summary>Shots a second: 1 over the time between shots, to two decimals, ties to even.</summary>
    public static string AttacksPerSecond(double attackSpeed)
    {
        // Keeps a zero or negative interval from showing as infinity or a negative rate. An
        // interval of 0.4 gives 2.5, and 8 gives 0.125, shown as 0.12.
        if (attackSpeed <= 0) return "0";
        float perSecond = (float)(1 / attackSpeed);
        return MathF.Round(perSecond, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    void RefreshButtons()
    {
        var battle = Battle;
        bool alive = battle.IsAlive();
        // EnoughtMoney ignores the game state but SpentMoney requires Playing, so an enabled
        // button can still do nothing when clicked.
        ScreenKit.SetEnabled(upgradeButton, alive && battle!.EnoughtMoney(UpgradeCost), ScreenKit.Confirm);
        ScreenKit.SetEnabled(resetButton, alive && CanSwap && battle!.EnoughtMoney(ResetCost), ScreenKit.Primary);
    }

    public void OnUpgradeLevel()
    {
        var battle = Battle;
        var slot = slotView;
        // SpentMoney stays last in the condition because it takes the money: a missing slot or
        // battle must end the call before that.
        if (!slot.IsAlive() || !battle.IsAlive() || !battle!.SpentMoney(UpgradeCost)) return;
        slot!.UpgradeLevel();
        UpdateUI();
    }

    /// <summary>The swap: paid now, then the choice leaves out the slot's own type; the slot keeps its defense until one is chosen.</summary>
    public void OnDelete()
    {
        var battle = Battle;
        var slot = slotView;
        // Read once, so the popup receives exactly the amount that was paid.
        int price = ResetCost;
        if (!CanSwap || !slot.IsAlive() || !battle.IsAlive() || !battle!.SpentMoney(price)) return;
        DefenseSelectPopup.Open(slot!, price);
    }
}
