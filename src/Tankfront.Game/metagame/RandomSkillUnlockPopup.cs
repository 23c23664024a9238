using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Skills;

namespace Tankfront.Metagame;

/// <summary>
/// The skill screen: the used tank's own skills, every upgrade skill with its lock, and a random
/// unlock for coins among the locked skills whose level the player has reached. Skills unlock by
/// the player's level as well, so that last list is empty and the unlock button stays hidden.
/// </summary>
public class RandomSkillUnlockPopup : MonoFrame
{
    /// <summary>The face of the unlock button, in its two looks: coins enough, coins short.</summary>
    public Image? buttonUnlock;
    public Color colorUnlock = Palette.UiButtonGo;
    public Color colorLock = Palette.UiButtonDisabled;
    public Text? cost;
    public RippleButton? unlockButton;

    /// <summary>The upgrade skills not unlocked yet.</summary>
    public static List<SkillResource> SkillResources
    {
        get
        {
            var all = GameResource.Instance.SkillUpgradeResources;
            var list = new List<SkillResource>(all.Count);
            for (int i = 0; i < all.Count; i++)
                if (!all[i].Unlocked) list.Add(all[i]);
            return list;
        }
    }

    /// <summary>Those of them whose level the player has reached.</summary>
    public static List<SkillResource> SkillResourcesCanUnlock
    {
        get
        {
            var list = SkillResources;
            list.RemoveAll(static s => s.levelUnlock > Settings.PlayerLevel);
            return list;
        }
    }

    static int Price => GameResource.Instance.randomSkillUnlockCost;

    public override void Awake() => ScreenKit.Bind(unlockButton, UnlockRandom);

    public override void OnEnable()
    {
        UnlockSkill();
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.UNLOCK_SKILL, UnlockSkill);
        hub.AddListener(EventKey.OnCoinChanged, UnlockSkill);
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        HomeUI.OnFullScreenClosed();
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.UNLOCK_SKILL, UnlockSkill);
        hub.RemoveListener(EventKey.OnCoinChanged, UnlockSkill);
    }

    /// <summary>Shows the unlock button exactly when there is a skill to draw, in the look of whether the coins reach.</summary>
    public void UnlockSkill()
    {
        bool offered = SkillResourcesCanUnlock.Count > 0;
        if (unlockButton.IsAlive()) unlockButton!.gameObject.SetActive(offered);
        if (buttonUnlock.IsAlive()) buttonUnlock!.color = Settings.Coin >= Price ? colorUnlock : colorLock;
        if (cost.IsAlive()) cost!.text = Price.ToString();
    }

    public void UnlockRandom()
    {
        if (SkillResourcesCanUnlock.Count == 0) return;
        if (!Settings.SpentCoin(Price))
        {
            HomeUI.Notice("Not enough coin!");
            return;
        }
        var list = SkillResourcesCanUnlock;
        list[Random.Range(0, list.Count)].Unlock();
        SoundManager.Instance.PlayTankChanged();
    }
}
