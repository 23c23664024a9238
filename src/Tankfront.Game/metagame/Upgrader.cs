using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>A cost curve over levels: the price of each level step and the sums over several steps.</summary>
[Serializable]
public abstract class Upgrader
{
    /// <summary>
    /// The most levels <see cref="GetMaxLevelsCanUpgrade"/> counts: a curve whose costs stop growing
    /// (0 or negative) would otherwise be paid for forever.
    /// </summary>
    public const int MaxLevelsCounted = 10000;

    /// <summary>The price of level step <paramref name="level"/> (from that level to the next).</summary>
    public abstract SecuredDouble GetCost(int level);

    /// <summary>The steps after <paramref name="currentLevel"/>, <paramref name="total"/> of them.</summary>
    public virtual SecuredDouble GetTotalCost(int currentLevel, int total)
    {
        SecuredDouble sum = 0;
        for (int i = currentLevel + 1; i <= currentLevel + total; i++) sum += GetCost(i);
        return sum;
    }

    /// <summary>What every step below <paramref name="currentLevel"/> cost.</summary>
    public virtual SecuredDouble GetResetCost(int currentLevel)
    {
        SecuredDouble sum = 0;
        for (int i = 0; i < currentLevel; i++) sum += GetCost(i);
        return sum;
    }

    /// <summary>How many successive levels after <paramref name="currentLevel"/> the money pays for.</summary>
    public virtual int GetMaxLevelsCanUpgrade(int currentLevel, SecuredDouble money)
    {
        SecuredDouble sum = 0;
        for (int a = 1; a <= MaxLevelsCounted; a++)
        {
            sum += GetCost(currentLevel + a);
            if (sum > money) return a - 1;
        }
        return MaxLevelsCounted;
    }

    public bool CanUpgrade(SecuredDouble money, int currentLevel, int totalLevels) => money >= GetTotalCost(currentLevel, totalLevels);
}
