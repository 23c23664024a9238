using System.Diagnostics;

namespace Tankfront.Bench;

/// <summary>
/// The time of every measured frame, each one on its own (a mean hides the spikes a player sees),
/// and the bytes the measuring thread allocated over them. The sample buffer is made up front, so
/// taking a sample allocates nothing.
/// </summary>
public sealed class FrameSamples
{
    readonly double[] ms;
    int count;
    long last;
    long bytesAtStart, bytes;
    int gen0AtStart, gen0;
    bool running;

    public FrameSamples(int capacity) => ms = new double[Math.Max(1, capacity)];

    /// <summary>Runs <paramref name="frame"/> <paramref name="frames"/> times, each one timed.</summary>
    public static FrameSamples Of(int frames, Action frame)
    {
        var samples = new FrameSamples(frames);
        samples.Begin();
        for (int i = 0; i < frames; i++)
        {
            frame();
            samples.Mark();
        }
        samples.End();
        return samples;
    }

    public int Count => count;

    /// <summary>Starts the clock and the byte count; the next <see cref="Mark"/> closes the first frame.</summary>
    public void Begin()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        count = 0;
        gen0AtStart = GC.CollectionCount(0);
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        running = true;
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends one frame (from the previous mark) and starts the next.</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        if (!running || count == ms.Length) return;
        ms[count++] = (now - last) * 1000.0 / Stopwatch.Frequency;
        last = now;
    }

    public void End()
    {
        if (!running) return;
        running = false;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        gen0 = GC.CollectionCount(0) - gen0AtStart;
    }

    public double Median => Percentile(0.5);
    public double P95 => Percentile(0.95);
    public double Worst => count == 0 ? double.NaN : Sorted()[count - 1];
    public double Mean => count == 0 ? double.NaN : Sum() / count;
    public double BytesPerFrame => count == 0 ? double.NaN : (double)bytes / count;
    public int Gen0Collections => gen0;

    public double Percentile(double p)
    {
        if (count == 0) return double.NaN;
        var sorted = Sorted();
        double at = p * (count - 1);
        int lo = (int)Math.Floor(at), hi = Math.Min(count - 1, lo + 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
    }

    double Sum()
    {
        double s = 0;
        for (int i = 0; i < count; i++) s += ms[i];
        return s;
    }

    double[] Sorted()
    {
        var copy = new double[count];
        Array.Copy(ms, copy, count);
        Array.Sort(copy);
        return copy;
    }

    /// <summary>"median 1.23 ms, p95 2.34 ms, worst 5.67 ms, 0 B/frame (120 B in all)".</summary>
    public string Summary() =>
        $"median {Median:0.000} ms, p95 {P95:0.000} ms, worst {Worst:0.00} ms, {BytesPerFrame:0} B/frame ({bytes} B in all), {gen0} gen-0 GCs over {count} frames";

    /// <summary>The median of several runs' medians (or p95s): paired runs are summarised this way.</summary>
    public static double MedianOf(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = new double[values.Count];
        for (int i = 0; i < sorted.Length; i++) sorted[i] = values[i];
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
