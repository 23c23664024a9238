/*
 * Scales value through WithLevel at each read, so the text and the coins granted follow one
 * formula.
 */
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>Coins, more at higher player levels.</summary>
public class GoldRewardResource : RewardResource
{
    public int value;

    public int ValueWithLevel => WithLevel(value);

    public override string Description() => Format(ValueWithLevel);

    protected override void GetReward() => Settings.AddCoin(ValueWithLevel);
}
