using Tankfront.Core;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>
/// A chest's controls: open an owned chest, buy one for gems and open it at once, or open today's
/// free one after a rewarded advertisement. A chest that could give nothing now (no open equipment
/// slot takes any item) is refused before anything is paid.
/// </summary>
public class ChestButton : Behaviour
{
    public const string NothingToGive = "Nothing can come out of this chest yet!";

    public GameObject? buyButton;
    public GameObject? adsButton;
    public GameObject? openButton;
    public Text? countUI;
    public Text? costUI;
    /// <summary>This button never offers the free chest.</summary>
    public bool notFree;
    public int cost = 300;
    public RewardResource? rewardResource;
    /// <summary>The chest's picture; a tap on it opens or buys, whichever the count allows.</summary>
    public RippleButton? chestButton;

    public virtual bool FreeChest
    {
        get => notFree || DailyTimeHandle.FreeChest;
        set => DailyTimeHandle.FreeChest = value;
    }

    public virtual int Count => Settings.Chest;

    protected virtual bool SpendOne() => Settings.SpentChest(1);

    protected virtual string Placement => "chest_free";

    protected virtual MissionType Mission => MissionType.OpenChest;

    public override void Awake()
    {
        Bind(openButton, OpenChest);
        Bind(buyButton, BuyChest);
        Bind(adsButton, OnWatchAds);
        if (chestButton.IsAlive()) chestButton!.onClick.AddListener(OnClickAll);
    }

    static void Bind(GameObject? button, Action call)
    {
        var b = button.IsAlive() ? button!.GetComponent<RippleButton>() : null;
        b.Alive()?.onClick.AddListener(call);
    }

    public override void OnEnable()
    {
        UpdateUI();
        EventDispatcher.Instance.AddListener(EventKey.DAILY_TIME_HANDLE, OnDailyTimeHandle);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.DAILY_TIME_HANDLE, OnDailyTimeHandle);

    public void UpdateUI()
    {
        int count = Count;
        if (openButton.IsAlive()) openButton!.SetActive(count > 0);
        if (buyButton.IsAlive()) buyButton!.SetActive(count == 0);
        if (adsButton.IsAlive()) adsButton!.SetActive(!FreeChest);
        if (countUI.IsAlive()) countUI!.text = "Open x" + count;
        if (costUI.IsAlive()) costUI!.text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public virtual void OnClickAll()
    {
        if (Count <= 0) BuyChest();
        else OpenChest();
    }

    public virtual void OpenChest()
    {
        if (!CanGive()) return;
        if (!SpendOne()) return;
        GetChest();
        CountMission();
    }

    public virtual void BuyChest()
    {
        if (!CanGive()) return;
        if (!Settings.SpentGem(cost))
        {
            YesNoPopup.ShowNotice("Not enough gem!");
            return;
        }
        GetChest();
        CountMission();
    }

    public virtual void OnWatchAds()
    {
        if (!CanGive()) return;
        var ads = AdsCenter.Instance;
        if (!ads.IsAlive())
        {
            YesNoPopup.ShowNotice("Ads not load!");
            return;
        }
        ads!.ShowRewardWithNotification(Placement, OnFreeChestPaid);
    }

    void OnFreeChestPaid()
    {
        if (!this.IsAlive() || FreeChest) return;
        FreeChest = true;
        GetChest();
        CountMission();
    }

    /// <summary>Grants the chest's reward (an equipment chest shows its item itself), then refreshes and reports it.</summary>
    public void GetChest()
    {
        if (!rewardResource.IsAlive()) return;
        rewardResource!.Get();
        UpdateUI();
        kv.Analytics.GetReward("chest_reward", Tankfront.Engine.Resources.Resources.NameOf(rewardResource) ?? rewardResource.name);
    }

    void CountMission() =>
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(Mission, 1));

    public void OnDailyTimeHandle()
    {
        FreeChest = false;
        UpdateUI();
    }

    /// <summary>False, with a notice, when the chest would give nothing now.</summary>
    bool CanGive()
    {
        bool gives = rewardResource is ChestRewardResource chest ? chest.HasCandidate : rewardResource.IsAlive();
        if (!gives) YesNoPopup.ShowNotice(NothingToGive);
        return gives;
    }
}
