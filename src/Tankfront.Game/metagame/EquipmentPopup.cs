using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>
/// The equipment screen: the current tank's combat power with its gear, its slots, the items not
/// worn, and the ways on to fusion, the skill screen and a random tank.
/// </summary>
public class EquipmentPopup : MonoFrame
{
    public Text? combatPower;
    public RippleButton? fusionButton;
    public RippleButton? skillButton;
    public RippleButton? randomTankButton;
    public RippleButton? randomTankFreeButton;

    static readonly EventKey[] Refreshers = [EventKey.USE_CHARACTER, EventKey.CHARACTER_SELECTED, EventKey.EQUIPMENT_CHANGED, EventKey.EQUIPMENT_LEVEL_UP];

    public override void Awake()
    {
        ScreenKit.Bind(fusionButton, OpenFusion);
        ScreenKit.Bind(skillButton, OpenSkill);
        ScreenKit.Bind(randomTankButton, RandomTank);
        ScreenKit.Bind(randomTankFreeButton, RandomTankFree);
    }

    public override void OnEnable()
    {
        UpdateCombatPower();
        var hub = EventDispatcher.Instance;
        foreach (var key in Refreshers) hub.AddListener(key, UpdateCombatPower);
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        HomeUI.OnFullScreenClosed();
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        foreach (var key in Refreshers) hub.RemoveListener(key, UpdateCombatPower);
    }

    /// <summary>The used tank's power with its gear on (and the defense mode's level buff while that mode is chosen), worked out on a copy of its stats.</summary>
    public static int CombatPower()
    {
        var copy = TanksResource.Instance.CurrentPlayer.characterData?.Clone();
        if (copy is null) return 0;
        EquipmensResource.Instance.Initialize(copy);
        Tankfront.Battles.ZombieDefenseModeResource.BuffCurrent(copy);
        return copy.CalculateCombatPower();
    }

    public void UpdateCombatPower()
    {
        if (combatPower.IsAlive()) combatPower!.text = CombatPower().ToString();
    }

    public void OpenFusion() => StackUI.Instance.Alive()?.Show<FusionPopup>(null, false, false);

    public void OpenSkill() => StackUI.Instance.Alive()?.Show<RandomSkillUnlockPopup>(null, false, false);

    /// <summary>A random other tank for gems.</summary>
    public void RandomTank()
    {
        if (!Settings.SpentGem(TanksResource.Instance.randomTankCost))
        {
            HomeUI.Notice("Not enough gem!");
            return;
        }
        TanksResource.Instance.UseRandomTank();
        SoundManager.Instance.PlayTankChanged();
        kv.Analytics.RandomTank();
    }

    /// <summary>A random other tank for a watched rewarded advertisement.</summary>
    public void RandomTankFree()
    {
        if (!Media.RewardedLoaded || !AdsCenter.Instance.IsAlive())
        {
            HomeUI.Notice("Ads not load!");
            return;
        }
        AdsCenter.Instance!.ShowReward("random_tank_free", GrantFreeTank);
    }

    static void GrantFreeTank()
    {
        TanksResource.Instance.UseRandomTank();
        SoundManager.Instance.PlayTankChanged();
    }
}
