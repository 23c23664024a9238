using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>
/// The player level-up popup: "LV." and the level reached, and its reward list, granted once when
/// it is claimed (twice after a watched rewarded advertisement) or closed.
/// </summary>
public class LevelUpPopup : MonoFrame
{
    /// <summary>The rewards of every level-up, by resource name.</summary>
    public static readonly string[] RewardNames = ["Rewards/Gold500", "Rewards/Gem10", "Rewards/Energy10"];

    public Text? levelText;
    public RewardGetsView? rewardGetsView;
    public RippleButton? claimButton;
    public RippleButton? adButton;
    public List<RewardResource> rewardResources = new();
    [NonSerialized] int level;
    [NonSerialized] bool granted;

    public int Level => level;
    public bool Granted => granted;

    public override void Awake()
    {
        if (claimButton.IsAlive()) claimButton!.onClick.AddListener(Claim);
        if (adButton.IsAlive()) adButton!.onClick.AddListener(ClaimTwice);
    }

    /// <summary>
    /// The data is the level reached: the popup is opened before the level is stored, so the
    /// stored one would be the level before the rise. Without data it shows the stored level.
    /// </summary>
    public override void Show(object? data)
    {
        level = data is int reached ? reached : Settings.PlayerLevel;
        if (levelText.IsAlive()) levelText!.text = "LV." + level;
        if (rewardGetsView.IsAlive()) rewardGetsView!.Initialize(rewardResources);
        base.Show(data);
    }

    public void Claim() => Grant(1);

    /// <summary>After a watched rewarded advertisement the list is granted twice.</summary>
    public void ClaimTwice()
    {
        if (granted) return;
        var ads = AdsCenter.Instance;
        if (!ads.IsAlive())
        {
            YesNoPopup.ShowNotice("Ads not load!");
            return;
        }
        ads.ShowRewardWithNotification("level_up", () => MainThreadDispatcher.Enqueue(GrantTwice));
    }

    void GrantTwice()
    {
        if (this.IsAlive()) Grant(2);
    }

    /// <summary>Closing without claiming still pays the list once.</summary>
    public override void OnCloseButtonClicked() => Grant(1);

    void Grant(int times)
    {
        if (granted) return;
        granted = true;
        for (int t = 0; t < times; t++)
            foreach (var reward in rewardResources)
                if (reward.IsAlive()) reward.Get();
        Dismiss();
    }

    public static GameObject BuildTemplate(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(LevelUpPopup), out var motion);
        var size = portrait ? new Vector2(900, 900) : new Vector2(1200, 760);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        var frame = root.AddComponent<LevelUpPopup>();

        var title = ScreenKit.Place(body, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(size.X - 100, 110));
        ScreenKit.Label(title, "", "LEVEL UP!", ScreenKit.TitleSize, ScreenKit.Ink);
        var levelRect = ScreenKit.Place(body, "Level", new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(size.X - 100, 130));
        frame.levelText = ScreenKit.Label(levelRect, "LV.", ScreenKit.TitleSize + 24, ScreenKit.Gold);

        var rewards = ScreenKit.Place(body, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(size.X - 80, 200));
        frame.rewardGetsView = RewardGetsView.Build(rewards);
        foreach (var name in RewardNames)
        {
            var reward = Resources.Load<RewardResource>(name);
            if (reward.IsAlive()) frame.rewardResources.Add(reward);
        }

        float half = ScreenKit.ButtonSize.X * 0.5f + 20;
        frame.claimButton = ScreenKit.Button(body, "Claim", "CLAIM", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(-half, 130), ScreenKit.ButtonSize, out _);
        frame.adButton = ScreenKit.Button(body, "ClaimTwice", "x2 AD", ScreenKit.Primary, new Vector2(0.5f, 0f), new Vector2(half, 130), ScreenKit.ButtonSize, out _);
        return root;
    }
}
