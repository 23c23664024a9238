using System.Diagnostics.Tracing;

namespace Tankfront.Bench;

/// <summary>
/// The runtime's allocation ticks (one per ~100 KB allocated) summed by type while
/// <see cref="On"/> is set: where the bytes of a steady run go.
/// </summary>
public sealed class AllocationTicks : EventListener
{
    public readonly Dictionary<string, long> Bytes = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // GC keyword, verbose level: carries AllocationTick.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload is null) return;
        int ti = e.PayloadNames!.IndexOf("TypeName");
        int ai = e.PayloadNames.IndexOf("AllocationAmount64");
        string type = ti >= 0 ? e.Payload[ti]?.ToString() ?? "?" : "?";
        long amount = ai >= 0 ? Convert.ToInt64(e.Payload[ai]) : 100_000;
        lock (Bytes) Bytes[type] = Bytes.GetValueOrDefault(type) + amount;
    }

    /// <summary>One line per type, most bytes first, as bytes per frame over <paramref name="frames"/>.</summary>
    public void Print(int frames)
    {
        List<KeyValuePair<string, long>> rows;
        lock (Bytes) rows = new List<KeyValuePair<string, long>>(Bytes);
        rows.Sort((a, b) => b.Value.CompareTo(a.Value));
        foreach (var (type, amount) in rows) Console.WriteLine($"  {amount / Math.Max(1, frames),8} B/frame  {type}");
    }
}
