using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>A linear cost curve: step L costs baseCost + baseCost × rate × L.</summary>
[Serializable]
public class EquipmentUpgrader : Upgrader
{
    public SecuredDouble baseCost = 1;
    public SecuredDouble rate = 1.078;

    public override SecuredDouble GetCost(int level)
    {
        SecuredDouble step = baseCost * rate;
        return baseCost + step * level;
    }
}
