namespace Tankfront.Core;

/// <summary>
/// Sums for the integers the game stores (currencies, chests, energy, levels, play counts): a sum
/// that would pass the integer's limits stops at the limit instead of wrapping around to the other
/// sign, and that is logged once per value in a run.
/// </summary>
public static class StoredInt
{
    static readonly ContextLocal<HashSet<string>> reported = new();

    /// <summary><paramref name="value"/> + <paramref name="delta"/>, held within int's limits.</summary>
    public static int Add(string name, int value, long delta)
    {
        long sum = value + delta;
        if (sum >= int.MinValue && sum <= int.MaxValue) return (int)sum;
        int limit = sum > 0 ? int.MaxValue : int.MinValue;
        Report(name, value, delta, limit);
        return limit;
    }

    /// <summary><paramref name="value"/> − <paramref name="amount"/>, held within int's limits.</summary>
    public static int Subtract(string name, int value, int amount) => Add(name, value, -(long)amount);

    static void Report(string name, int value, long delta, int limit)
    {
        var names = reported.Value;
        if (names is null) reported.Value = names = new HashSet<string>(StringComparer.Ordinal);
        if (!names.Add(name)) return;
        Debug.LogWarning($"{name} would pass its limit ({value} {(delta < 0 ? "-" : "+")} {Math.Abs(delta)}); kept at {limit}.");
    }
}
