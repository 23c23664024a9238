namespace Tankfront.Engine.Sdk;

/// <summary>
/// The usage-statistics stand-in: named events with parameters, written to analytics.jsonl in the
/// data folder. Writes are immediate, so <see cref="Flush"/> only has to confirm the back end is there.
/// </summary>
public static class UsageStats
{
    const string Source = "stats";

    static SdkSystem S => SdkSystem.Current;

    public static string FilePath => S.Analytics.Path;

    /// <summary>Records <paramref name="name"/> with its parameters, in their enumeration order.</summary>
    public static void LogEvent(string name, IEnumerable<KeyValuePair<string, object>>? parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var s = S;
        Refuse(s, name);
        s.Analytics.Append(Source, name, Widen(parameters));
    }

    /// <summary>Sends the buffered events at once.</summary>
    public static void Flush() => Refuse(S, "flush");

    static void Refuse(SdkSystem s, string what)
    {
        if (s.Settings.analyticsBackendErrors)
            throw new UsageStatsException($"usage statistics refused \"{what}\" (analyticsBackendErrors is set in settings.json)");
    }

    static IEnumerable<KeyValuePair<string, object?>>? Widen(IEnumerable<KeyValuePair<string, object>>? parameters)
    {
        if (parameters is null) return null;
        var list = new List<KeyValuePair<string, object?>>();
        foreach (var p in parameters) list.Add(new KeyValuePair<string, object?>(p.Key, p.Value));
        return list;
    }
}
