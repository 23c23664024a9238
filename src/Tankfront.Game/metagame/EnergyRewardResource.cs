using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>Energy, which may go above the energy maximum.</summary>
public class EnergyRewardResource : RewardResource
{
    public int value;

    public override string Description() => Format(value);

    protected override void GetReward() => Settings.AddEnergy(value);
}
