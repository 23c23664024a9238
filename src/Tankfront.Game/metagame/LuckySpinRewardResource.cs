/*
 * Grants its value as lucky spin turns through Settings and formats that number as its
 * description.
 */
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>Turns of the lucky spin.</summary>
public class LuckySpinRewardResource : RewardResource
{
    public int value;

    public override string Description() => Format(value);

    protected override void GetReward() => Settings.AddLuckySpin(value);
}
