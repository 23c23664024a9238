using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Metagame;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense block of the win frame: stars for the base's hit points left and the mode's
/// win rewards, collected as they are or three times over for a rewarded advertisement. Outside a
/// defense battle it stands aside and the frame shows its own rewards.
/// </summary>
public class WinWithRewards : Behaviour
{
    public DotProcessView? dotProcessView;
    public RewardGetsView? rewardGetsView;
    /// <summary>What the frame shows in this block's place in other modes (its own rewards, its home button).</summary>
    public List<GameObject> replaces = new();
    [NonSerialized] bool collected;

    public SubGame? SubGame => Game.Instance.Alive()?.SubGame;
    public DefenseModeGame? DefenseModeGame => SubGame as DefenseModeGame;
    public Character? Player => SubGame.Alive()?.Player;
    public BattleModeResource? BattleModeResource => GameResource.Instance.currentBattleModeResource;

    /// <summary>1 star up to 60 % of the base's hit points left, 2 up to 80 %, 3 above.</summary>
    public int StarCount => Stars(DefenseModeGame?.currentHp ?? 0, (DefenseModeGame?.ZombieDefenseModeResource?.hpMax) ?? 0);

    public static int Stars(int hp, int hpMax)
    {
        float x = hpMax == 0 ? 0f : (float)hp / hpMax;
        if (x <= 0.6f) return 1;
        return x <= 0.8f ? 2 : 3;
    }

    public override void Start()
    {
        if (!DefenseModeGame.IsAlive())
        {
            gameObject.SetActive(false);
            return;
        }
        foreach (var other in replaces) other.Alive()?.SetActive(false);
        dotProcessView.Alive()?.Set(StarCount, 3);
        var mode = BattleModeResource;
        if (!rewardGetsView.IsAlive() || !mode.IsAlive()) return;
        rewardGetsView!.rewardResources = mode!.rewardResources;
        rewardGetsView.UpdateUI();
    }

    /// <summary>Home through the frame: the win granted the rewards once already.</summary>
    public void Collect()
    {
        if (collected) return;
        collected = true;
        GetComponentInParent<MonoFrame>().Alive()?.OnCloseButtonClicked();
    }

    /// <summary>For a rewarded advertisement the rewards are granted twice more, then home.</summary>
    public void X3Collect()
    {
        AdsCenter.Instance.Alive()?.ShowRewardWithNotification("x3_reward", () =>
        {
            if (collected || !this.IsAlive()) return;
            var mode = BattleModeResource;
            if (mode.IsAlive()) GrantTwice(mode!.rewardResources);
            Collect();
        });
    }

    internal static void GrantTwice(List<RewardResource> rewards)
    {
        for (int time = 0; time < 2; time++)
            for (int i = 0; i < rewards.Count; i++) rewards[i].Alive()?.Get();
    }
}
