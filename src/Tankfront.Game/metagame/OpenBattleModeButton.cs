/*
 * Drives one battle mode's play buttons. Awake binds the clicks, Start corrects the count of plays
 * left, and UpdateUI copies the mode's state to whichever widgets are set. Both the energy path
 * and the advertisement path end in the static Battle, which spends a play and loads the scene.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>
/// Starts a battle of one mode: for energy while the mode has plays left today, or once more for a
/// watched rewarded advertisement when they are used up; hands the mode to the battle scene.
/// </summary>
public class OpenBattleModeButton : Behaviour
{
    public BattleModeResource? battleModeResource;
    public Text? energyCost;
    public GameObject? playButton;
    public GameObject? playWithAdsButton;
    public RewardGetsView? rewardGetsView;
    public Text? playCount;

    public override void Awake()
    {
        Bind(playButton, OpenBattleMode);
        Bind(playWithAdsButton, OpenBattleModeWithAds);
    }

    static void Bind(GameObject? button, Action call)
    {
        // A field left empty, or an object without a RippleButton, is skipped, so either button
        // may be absent.
        var b = button.IsAlive() ? button!.GetComponent<RippleButton>() : null;
        b.Alive()?.onClick.AddListener(call);
    }

    public override void Start()
    {
        if (!battleModeResource.IsAlive()) return;
        // Only a count above the mode's allowance is reset: with playCount 3, a stored 5 is reset
        // while 3 or 0 stays.
        if (battleModeResource!.CurrentPlayCount > battleModeResource.playCount) battleModeResource.ResetPlayerCount();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var mode = battleModeResource;
        if (!mode.IsAlive()) return;
        if (energyCost.IsAlive()) energyCost!.text = "x" + mode!.energyCost;
        if (rewardGetsView.IsAlive())
        {
            rewardGetsView!.rewardResources = mode!.rewardResources;
            rewardGetsView.UpdateUI();
        }
        if (playCount.IsAlive()) playCount!.text = "x" + mode!.CurrentPlayCount;
        if (playButton.IsAlive()) playButton!.SetActive(mode!.CanPlay);
        // Shown only once CanPlay is false, so the two buttons never appear together; both are
        // hidden when CanPlayWithAds is false too.
        if (playWithAdsButton.IsAlive()) playWithAdsButton!.SetActive(!mode!.CanPlay && mode.CanPlayWithAds);
    }

    public void OpenBattleMode()
    {
        var mode = battleModeResource;
        if (!mode.IsAlive() || !mode!.CanPlay) return;
        // Energy is asked for only after CanPlay holds, so a mode that cannot be played costs
        // none. When the payment is refused, no play is spent and the energy popup opens instead.
        if (Settings.SpentEnergy(mode.energyCost))
        {
            Battle();
            UpdateUI();
            return;
        }
        EnergyBonusPopup.Open();
    }

    public void OpenBattleModeWithAds()
    {
        var mode = battleModeResource;
        if (!mode.IsAlive()) return;
        var ads = AdsCenter.Instance;
        if (!ads.IsAlive())
        {
            Debug.LogWarning("No advertising layer in this scene: the advertisement play is not offered.");
            return;
        }
        // The battle starts only from this callback, and no energy is charged on this path.
        ads.ShowRewardWithNotification("free_play_" + mode!.battleMode, () =>
        {
            Battle();
            UpdateUI();
        });
    }

    public void Battle() => Battle(battleModeResource!);

    /// <summary>Spends one of the mode's plays, makes it the current mode and loads the battle scene.</summary>
    public static void Battle(BattleModeResource mode)
    {
        mode.SpendPlayCount();
        // Set before the scene load is requested, so the battle scene finds the chosen mode.
        GameResource.Instance.currentBattleModeResource = mode;
        LoadingScreen.Instance.Alive()?.SetActive(true);
        Scenes.LoadScene(1);
    }
}
