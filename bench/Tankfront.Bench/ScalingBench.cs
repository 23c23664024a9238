namespace Tankfront.Bench;

/// <summary>
/// How the headless fight of <see cref="CombatFight"/> grows from 60 to 120 and 240 tanks: each
/// size is built fresh and run in turn, the round repeated, and every frame timed on its own.
/// Prints per size the median over rounds of the frame median, p95 and bytes per frame.
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- scaling [rounds] [frames]
/// </summary>
public static class ScalingBench
{
    static readonly int[] Sizes = [60, 120, 240];

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var r) && r > 0 ? r : 3;
        int frames = args.Length > 1 && int.TryParse(args[1], out var f) && f > 0 ? f : 1500;
        var medians = new List<double>[Sizes.Length];
        var p95s = new List<double>[Sizes.Length];
        var bytes = new List<double>[Sizes.Length];
        for (int s = 0; s < Sizes.Length; s++) { medians[s] = new(); p95s[s] = new(); bytes[s] = new(); }
        for (int round = 0; round < rounds; round++)
        {
            for (int s = 0; s < Sizes.Length; s++)
            {
                var samples = Measure(Sizes[s], frames, out int bullets);
                Console.WriteLine($"  round {round + 1}, {Sizes[s]} tanks, {bullets} bullets in flight: {samples.Summary()}");
                medians[s].Add(samples.Median);
                p95s[s].Add(samples.P95);
                bytes[s].Add(samples.BytesPerFrame);
            }
        }
        Console.WriteLine($"combat scaling, {rounds} rounds of {frames} frames (medians over rounds):");
        for (int s = 0; s < Sizes.Length; s++)
        {
            double m = FrameSamples.MedianOf(medians[s]), p = FrameSamples.MedianOf(p95s[s]);
            double m0 = FrameSamples.MedianOf(medians[0]), p0 = FrameSamples.MedianOf(p95s[0]);
            Console.WriteLine($"  {Sizes[s],3} tanks: median {m:0.000} ms ({m / m0:0.00}x), p95 {p:0.000} ms ({p / p0:0.00}x), {FrameSamples.MedianOf(bytes[s]):0} B/frame");
        }
        return 0;
    }

    static FrameSamples Measure(int tanks, int frames, out int bullets)
    {
        using var fight = new CombatFight(tanks);
        for (int i = 0; i < 200; i++) fight.Frame();
        var samples = FrameSamples.Of(frames, fight.Frame);
        bullets = fight.BulletsInFlight;
        return samples;
    }
}
