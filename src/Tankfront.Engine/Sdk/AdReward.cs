namespace Tankfront.Engine.Sdk;

/// <summary>What a watched rewarded advertisement grants, as the ad network states it.</summary>
public sealed class AdReward
{
    public AdReward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
