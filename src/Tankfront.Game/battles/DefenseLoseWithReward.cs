using Tankfront.Core;
using Tankfront.Metagame;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense block of the lose frame: the rewards of the laps reached, which the loss paid
/// once, and three times over for a rewarded advertisement. Outside a defense battle it stands aside.
/// </summary>
public class DefenseLoseWithReward : Behaviour
{
    public RewardGetsView? rewardGetsView;
    public List<RewardResource> rewardResources = new();
    [NonSerialized] bool paid;

    public DefenseModeGame? DefenseModeGame => Game.Instance.Alive()?.SubGame as DefenseModeGame;

    public override void Start()
    {
        var battle = DefenseModeGame;
        var mode = battle.IsAlive() ? battle!.ZombieDefenseModeResource : null;
        if (mode is null)
        {
            gameObject.SetActive(false);
            return;
        }
        rewardResources = mode.GetCurrentLoseReward(battle!.LevelLap);
        rewardGetsView.Alive()?.Initialize(rewardResources);
    }

    public void X3Reward()
    {
        AdsCenter.Instance.Alive()?.ShowRewardWithNotification("x3_lose_reward", () =>
        {
            if (paid || !this.IsAlive()) return;
            paid = true;
            WinWithRewards.GrantTwice(rewardResources);
            GetComponentInParent<MonoFrame>().Alive()?.OnCloseButtonClicked();
            Scenes.LoadScene(0);
        });
    }
}
