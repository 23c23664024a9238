/*
 * Keeps a calendar's per-day values as one dictionary under a preference key, with Write putting
 * the days in numeric order before saving.
 */
using System.Globalization;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>A calendar's day map in the store: {"0":1,"1":0,"2":-1}, days in ascending order.</summary>
public static class DayMap
{
    public static string Key(int day) => day.ToString(CultureInfo.InvariantCulture);

    public static Dictionary<string, int>? Read(string key) => IPlayerPrefs.Get<Dictionary<string, int>>(key);

    public static void Write(string key, Dictionary<string, int> map)
    {
        var days = new List<(long day, string name)>(map.Count);
        // A name that is not a number counts as long.MaxValue, so it sorts last instead of failing
        // the write.
        foreach (var name in map.Keys)
            days.Add((long.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long d) ? d : long.MaxValue, name));
        // Compares numbers, so "2" comes before "10"; equal days fall back to ordinal name order.
        days.Sort(static (a, b) => a.day != b.day ? a.day.CompareTo(b.day) : string.CompareOrdinal(a.name, b.name));
        var ordered = new Dictionary<string, int>(map.Count);
        for (int i = 0; i < days.Count; i++) ordered[days[i].name] = map[days[i].name];
        IPlayerPrefs.Set(key, ordered);
    }
}
