/*
 * Turns each event into one line of UTF-8 JSON and appends it to a file. Append first builds the
 * bytes with Format, then opens, writes and closes the file under a lock, so lines from different
 * threads of this process do not mix. The same lock guards the flag that limits a run of failed
 * writes to one warning.
 */
using System.Text.Json;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Sdk;

/// <summary>
/// Appends one JSON line per event to analytics.jsonl: name, parameters in the order given, time.
/// A failed write is logged (once until a write succeeds again) and the event dropped.
/// </summary>
internal sealed class AnalyticsLog
{
    readonly object gate = new();
    /// <summary>
    /// True from the first failed write until the next one that succeeds; touched only while
    /// holding the gate.
    /// </summary>
    bool failing;

    public AnalyticsLog(string path) => Path = path;

    public string Path { get; }

    public void Append(string source, string name, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        // Formatted before the lock is taken, so walking the parameters does not hold up other
        // writers. The time is read here too, so two threads may write their lines slightly out of
        // time order.
        byte[] line = Format(source, name, parameters, Timing.DeviceClock.UtcNow);
        lock (gate)
        {
            try
            {
                // Opened anew for each event and shared for reading and writing, so other programs
                // can have the file open meanwhile. Append mode creates a missing file but not a
                // missing folder, which ends in the catch below.
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(line);
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (failing) return;
                failing = true;
                Debug.LogWarning($"analytics: cannot write {Path} ({e.Message}); event \"{name}\" dropped, play goes on (further failures are not logged until a write succeeds)");
            }
        }
    }

    internal static byte[] Format(string source, string name, IEnumerable<KeyValuePair<string, object?>>? parameters, DateTime utc)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the newline is added, because disposal flushes its
        // last bytes into the buffer.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            w.WriteStartObject("params");
            if (parameters is not null)
                foreach (var p in parameters) WriteValue(w, p.Key, p.Value);
            w.WriteEndObject();
            w.WriteString("time", utc.ToString("O"));
            w.WriteString("source", source);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    static void WriteValue(Utf8JsonWriter w, string key, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(key); break;
            case string s: w.WriteString(key, s); break;
            case bool b: w.WriteBoolean(key, b); break;
            case int i: w.WriteNumber(key, i); break;
            case long l: w.WriteNumber(key, l); break;
            // JSON has no number for NaN or infinity and WriteNumber throws on them, so such
            // values fail this guard and are written as text by the default case.
            case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
            case decimal m: w.WriteNumber(key, m); break;
            default: w.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
