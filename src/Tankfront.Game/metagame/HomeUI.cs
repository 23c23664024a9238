using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>
/// The home screen's controller: the player's name, the popups of the meta-game and the random
/// tank. Every load of the home scene makes its default mode the current one again.
/// </summary>
public class HomeUI : Behaviour
{
    public InputField? input;
    public List<GameObject> gamePlayUIs = new();
    public BattleModeResource? defaultBattleModeResource;

    public override void Awake()
    {
        Application.targetFrameRate = 60;
        GameResource.Instance.currentBattleModeResource = defaultBattleModeResource;
    }

    public override void Start()
    {
        if (input.IsAlive()) input!.text = Settings.PlayerName;
        Screen.orientation = ScreenOrientation.Portrait;
        GC.Collect();
        if (AssetCheck.Problems.Count > 0)
            Notice("Some game data could not be read: " + AssetCheck.Problems[0]);
    }

    public override void OnEnable()
    {
        if (input.IsAlive()) input!.onEndEdit.AddListener(OnInputEndEdit);
    }

    public override void OnDisable()
    {
        if (input.IsAlive()) input!.onEndEdit.RemoveListener(OnInputEndEdit);
    }

    public void OnInputEndEdit(string text) => Settings.PlayerName = string.IsNullOrEmpty(text) ? "Player" : text;

    public void RandomTank()
    {
        if (Settings.SpentCoin(TanksResource.Instance.randomTankCost))
        {
            TanksResource.Instance.UseRandomTank();
            kv.Analytics.RandomTank();
            return;
        }
        Notice("Not enough gold!");
    }

    public void RandomTankFree()
    {
        if (Media.RewardedLoaded && AdsCenter.Instance.IsAlive())
        {
            AdsCenter.Instance!.ShowReward("random_tank_free", TanksResource.Instance.UseRandomTank);
            return;
        }
        Notice("Ads not load!");
    }

    public void OpenSettings() => StackUI.Instance.Alive()?.Show<SettingUI>(null, false, true);
    /// <summary>The battle button: the modes to choose from, or, until the tutorial has been played to its end, the tutorial.</summary>
    public void OpenBattleMode()
    {
        var tutorial = Settings.Tutorial ? null : TutorialMode;
        if (tutorial.IsAlive())
        {
            OpenBattleModeButton.Battle(tutorial!);
            return;
        }
        StackUI.Instance.Alive()?.Show<BattleModePopup>(null, false, true);
    }

    static BattleModeResource? TutorialMode
    {
        get
        {
            foreach (var mode in GameResource.Instance.battleModeResources)
                if (mode.IsAlive() && mode.battleMode == BattleMode.Tutorial) return mode;
            return null;
        }
    }
    public void OpenShop() => StackUI.Instance.Alive()?.Show<ShopPopup>(null, false, true);
    public void OpenShopTank() => OpenFullScreen<TankShopPopup>();
    public void OpenShopSkill() => OpenFullScreen<RandomSkillUnlockPopup>();
    public void OpenInventory() => OpenFullScreen<EquipmentPopup>();
    public void OpenDefenseUpgrader() => StackUI.Instance.Alive()?.Show<DefenseUpgraderPopup>(null, false, true);
    public void OpenWeekReward() => StackUI.Instance.Alive()?.Show<RewardWeekPopup>(null, false, true);
    public void OpenMonthReward() => StackUI.Instance.Alive()?.Show<RewardMonthPopup>(null, false, true);
    public void OpenMissionsPopup() => StackUI.Instance.Alive()?.Show<MissionsPopup>(null, false, true);
    public void OpenLuckySpin() => StackUI.Instance.Alive()?.Show<LuckySpinPopup>(null, false, true);
    public void OpenEnergyBonus() => EnergyBonusPopup.Open();

    // The full-screen screens hide the home buttons while they are open.
    void OpenFullScreen<T>() where T : MonoFrame
    {
        var stack = StackUI.Instance;
        if (!stack.IsAlive()) return;
        stack!.Show<T>(out var frame, null, false, true);
        if (frame.IsAlive()) SetActiveGamePlayUI(false);
    }

    /// <summary>After a full-screen frame closes: the home buttons come back once no frame is left open.</summary>
    public static void OnFullScreenClosed()
    {
        if (StackUI.Instance.Alive()?.Current is not null) return;
        FindObjectOfType<HomeUI>().Alive()?.SetActiveGamePlayUI(true);
    }

    public void SetActiveGamePlayUI(bool value)
    {
        foreach (var go in gamePlayUIs)
            if (go.IsAlive()) go.SetActive(value);
    }

    /// <summary>What the popup stack says of a frame it has no template for; used for the screens the game does not have yet.</summary>
    public static void ShowMissing(string frame) => Debug.LogError(frame + "/" + frame + " not found!");

    public static void Notice(string title) => YesNoPopup.ShowNotice(title);
}
