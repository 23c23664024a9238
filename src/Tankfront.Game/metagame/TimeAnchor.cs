using System.Globalization;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The stored moment a timer counts from: the date's binary form in decimal text ("" or "0": none).
/// The timers store local times, so the text of a stored anchor is negative. A text that does not
/// read as one is logged once and counts as no anchor, so the timer starts afresh instead of stopping.
/// </summary>
public static class TimeAnchor
{
    /// <summary>Date ticks per second.</summary>
    public const long Ticks = 10000000;

    static readonly ContextLocal<HashSet<string>> reported = new();

    /// <summary>The anchor under <paramref name="key"/>, or the zero date when there is none.</summary>
    public static DateTime Read(string key)
    {
        string text = IPlayerPrefs.GetString(key, "");
        if (text.Length == 0) return default;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException)
            {
            }
        }
        Unreadable(key, text);
        return default;
    }

    public static void Write(string key, DateTime time) =>
        IPlayerPrefs.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores the zero date, "0", which every reader takes for no anchor.</summary>
    public static void Clear(string key) => Write(key, default);

    public static bool IsSet(DateTime anchor) => anchor.Ticks != 0;

    /// <summary>Whole seconds since the anchor under <paramref name="key"/>; with none stored, <paramref name="now"/> becomes it first.</summary>
    public static long SinceOrStart(string key, DateTime now)
    {
        var anchor = Read(key);
        if (!IsSet(anchor))
        {
            Write(key, now);
            anchor = now;
        }
        return Seconds(now, anchor);
    }

    /// <summary>Whole seconds from the anchor to now, truncated toward zero; negative for an anchor in the future.</summary>
    public static long Seconds(DateTime now, DateTime anchor) => (now - anchor).Ticks / Ticks;

    static void Unreadable(string key, string text)
    {
        var seen = reported.Value ??= new HashSet<string>(StringComparer.Ordinal);
        if (!seen.Add(key + "=" + text)) return;
        Debug.LogWarning($"Saved time under \"{key}\" is \"{text}\", not a stored date; the timer counts from the next network time");
    }
}
