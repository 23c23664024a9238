using Tankfront.Core.Ui;
using Tankfront.Core;
using Tankfront.Engine.Scene;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>The win frame: plays the win sound and leads home, through the "win" interstitial when one is ready.</summary>
public class WinUI : MonoFrame
{
    public RippleButton? homeButton;
    public Text? levelText;
    public RewardGetsView? rewardGetsView;
    [NonSerialized] bool leaving;

    public override void Awake() => ResultFrameKit.Bind(homeButton, Home);

    public override void Start() => OnStart();

    protected virtual void OnStart()
    {
        SoundManager.Instance.Alive()?.PlayWin();
        ShowLevel();
        ShowRewards();
    }

    /// <summary>The mode's win rewards, granted already when the battle was won.</summary>
    protected void ShowRewards()
    {
        var mode = GameResource.Instance.currentBattleModeResource;
        if (!rewardGetsView.IsAlive() || !mode.IsAlive()) return;
        rewardGetsView!.rewardResources = new List<Tankfront.Metagame.RewardResource>(mode!.rewardResources);
        rewardGetsView.UpdateUI();
    }

    protected void ShowLevel()
    {
        // The win has moved the record on to the next level already, so its 0-based number is the
        // 1-based number of the level just won, the number the battle's level label showed.
        if (levelText.IsAlive()) levelText!.text = "Level " + DataCenter.CurrentLevel + " cleared";
    }

    public override void OnCloseButtonClicked() => Home();

    public virtual void Home()
    {
        if (leaving) return;
        leaving = true;
        StartCoroutine(ResultFrameKit.GoHome("win"));
    }

    public static GameObject BuildTemplate(bool portrait) => Build<WinUI>(portrait, nameof(WinUI));

    internal static GameObject Build<T>(bool portrait, string name) where T : WinUI, new()
    {
        var root = ResultFrameKit.Card(name, portrait, "VICTORY", ScreenKit.Confirm, out var body, out var line);
        var frame = root.AddComponent<T>();
        frame.levelText = line;
        var rewards = ScreenKit.Place(body, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(760, 200));
        frame.rewardGetsView = RewardGetsView.Build(rewards);
        frame.homeButton = ResultFrameKit.Button(body, "Home", "HOME", ScreenKit.Primary, 0, 120);
        return root;
    }
}
