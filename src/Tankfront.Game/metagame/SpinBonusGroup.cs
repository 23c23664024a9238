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
        float total = 0f;
        for (int i = 0; i < spinBonus.Count; i++) total += spinBonus[i].points;
        float r = Random.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < spinBonus.Count; i++)
        {
            sum += spinBonus[i].points;
            if (r < sum) return spinBonus[i];
        }
        return spinBonus[0];
    }
}
