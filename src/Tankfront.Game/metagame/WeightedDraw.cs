namespace Tankfront.Metagame;

/// <summary>
/// A draw by weight: a float in [0, total] walked against the running sum of the weights; the first
/// entry whose sum passes it wins. A draw that lands exactly on the total (or no weight at all) gives -1.
/// </summary>
public static class WeightedDraw
{
    public static int Index<T>(IReadOnlyList<T> entries, Func<T, float> weight)
    {
        float total = 0f;
        for (int i = 0; i < entries.Count; i++) total += weight(entries[i]);
        float r = Random.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < entries.Count; i++)
        {
            sum += weight(entries[i]);
            if (r < sum) return i;
        }
        return -1;
    }
}
