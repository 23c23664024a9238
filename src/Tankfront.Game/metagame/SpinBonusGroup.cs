namespace Tankfront.Metagame;

/// <summary>One layout of the wheel: its slices in order, slice k of n at k × (360 / n) degrees.</summary>
[Serializable]
public class SpinBonusGroup
{
    public List<SpinBonus> spinBonus = new();

    /// <summary>A slice drawn by weight; the first slice when the draw lands exactly on the total.</summary>
    public SpinBonus? GetRandomReward()
    {
        if (spinBonus.Count == 0) return null;
        int drawn = WeightedDraw.Index(spinBonus, static s => s.points);
        return spinBonus[drawn < 0 ? 0 : drawn];
    }
}
