using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>What a lost defense battle pays for one count of laps completed.</summary>
[Serializable]
public class LoseRewardData
{
    public List<RewardResource> loseRewardResources = new();
}
