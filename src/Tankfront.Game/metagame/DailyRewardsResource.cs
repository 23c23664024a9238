namespace Tankfront.Metagame;

/// <summary>The day rewards of a calendar, day 0 first.</summary>
public class DailyRewardsResource : ScriptableObject
{
    public List<RewardResource> dailyRewards = new();

    public int RewardCount => dailyRewards.Count;

    public RewardResource? GetDailyReward(int index) => index >= 0 && index < RewardCount ? dailyRewards[index] : null;
}
