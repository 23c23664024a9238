/*
 * Grants the fixed value, unscaled by player level, and describes that same amount.
 */
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>Gems.</summary>
public class GemRewardResource : RewardResource
{
    public int value;

    public override string Description() => Format(value);

    protected override void GetReward() => Settings.AddGem(value);
}
