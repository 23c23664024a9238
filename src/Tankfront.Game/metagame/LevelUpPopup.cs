using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>
/// The level-up popup: the level reached and the level's rewards, collected once, or twice over
/// after a watched rewarded advertisement. It stays open until the advertisement pays, so an
/// advertisement that fails or is left still leaves Collect; closing it collects too.
/// </summary>
public class LevelUpPopup : MonoFrame
{
    public const string X2Placement = "get_x2_collect_level_up";

    /// <summary>The rewards of every level-up, by resource name.</summary>
    public static readonly string[] RewardNames = ["Rewards/Gold500", "Rewards/Gem10", "Rewards/Energy10"];

    public List<RewardResource> rewardResources = new();
    public RewardGetsView? rewardGetsView;
    public Text? level;
    public RippleButton? collectButton;
    public RippleButton? x2Button;
    [NonSerialized] bool granted;

    public bool Granted => granted;

    public override void Awake()
    {
        if (collectButton.IsAlive()) collectButton!.onClick.AddListener(OnCollect);
        if (x2Button.IsAlive()) x2Button!.onClick.AddListener(OnX2Collect);
    }

    // At start every level of one rise is stored, so each of its popups reads the level reached.
    public override void Start()
    {
        if (rewardGetsView.IsAlive())
        {
            rewardGetsView!.rewardResources = rewardResources;
            rewardGetsView.UpdateUI();
        }
        if (level.IsAlive()) level!.text = "LV." + (Settings.PlayerLevel + 1);
    }

    public void OnCollect() => Grant(1);

    /// <summary>Asks for the advertisement; the rewards come twice when it pays, and the popup stays until then.</summary>
    public void OnX2Collect()
    {
        if (granted) return;
        var ads = AdsCenter.Instance;
        if (!ads.IsAlive())
        {
            YesNoPopup.ShowNotice("Ads not load!");
            return;
        }
        bool asked = Media.RewardedLoaded;
        ads!.ShowRewardWithNotification(X2Placement, OnX2Paid, OnX2Failed);
        // One advertisement at a time; Collect stays open meanwhile.
        if (asked) x2Button.Alive()?.SetInteractable(false);
    }

    void OnX2Paid()
    {
        if (this.IsAlive()) Grant(2);
    }

    void OnX2Failed()
    {
        if (this.IsAlive()) x2Button.Alive()?.SetInteractable(true);
    }

    /// <summary>Closing without collecting still pays the rewards once.</summary>
    public override void OnCloseButtonClicked() => Grant(1);

    void Grant(int times)
    {
        if (granted) return;
        granted = true;
        for (int t = 0; t < times; t++)
            for (int i = 0; i < rewardResources.Count; i++)
                if (rewardResources[i].IsAlive()) rewardResources[i].Get();
        Dismiss();
    }

    public static GameObject BuildTemplate(bool portrait)
    {
        var size = portrait ? new Vector2(900, 900) : new Vector2(1200, 760);
        var body = DailyScreenKit.Card(nameof(LevelUpPopup), portrait, size, size, out var root);
        var frame = root.AddComponent<LevelUpPopup>();

        var title = ScreenKit.Place(body, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(size.X - 100, 110));
        ScreenKit.Label(title, "", "LEVEL UP!", ScreenKit.TitleSize, ScreenKit.Ink);
        var levelRect = ScreenKit.Place(body, "Level", new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(size.X - 100, 130));
        frame.level = ScreenKit.Label(levelRect, "LV.", ScreenKit.TitleSize + 24, ScreenKit.Gold);

        var rewards = ScreenKit.Place(body, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(size.X - 80, 200));
        frame.rewardGetsView = RewardGetsView.Build(rewards);
        foreach (var name in RewardNames)
        {
            var reward = Resources.Load<RewardResource>(name);
            if (reward.IsAlive()) frame.rewardResources.Add(reward);
        }

        float half = ScreenKit.ButtonSize.X * 0.5f + 20;
        frame.collectButton = ScreenKit.Button(body, "Collect", "COLLECT", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(-half, 130), ScreenKit.ButtonSize, out _);
        frame.x2Button = ScreenKit.Button(body, "CollectTwice", "x2 AD", ScreenKit.Primary, new Vector2(0.5f, 0f), new Vector2(half, 130), ScreenKit.ButtonSize, out _);
        return root;
    }
}
