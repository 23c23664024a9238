using System.Diagnostics;
using Tankfront.Core;

namespace Tankfront.Bench;

/// <summary>
/// A whole arena battle headless: the battle scene, the player and fifteen computer tanks under
/// their AI, 60 seconds of game time at 60 frames a second. The player cannot die, so the fight
/// runs its full minute. Prints ms per frame and bytes allocated per frame after a 5 s warm-up.
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- arena [seconds]
/// </summary>
public static class ArenaBench
{
    const float Dt = 1f / 60f;

    public static int Run(string[] args)
    {
        float seconds = args.Length > 0 && float.TryParse(args[0], out var s) ? s : 60f;
        using var host = BenchArena.Start("arena-bench", out var battle);
        if (battle is null) return 1;
        int start = battle.characters.Count;

        int warm = (int)(5f / Dt), frames = (int)(seconds / Dt);
        host.Step(warm, Dt);
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        double worst = 0;
        long last = clock.ElapsedTicks;
        for (int i = 0; i < frames; i++)
        {
            host.Step(1, Dt);
            long now = clock.ElapsedTicks;
            worst = Math.Max(worst, (now - last) * 1000.0 / Stopwatch.Frequency);
            last = now;
        }
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"arena: {start} tanks at the start, {battle.characters.Count} left after {seconds + 5:0} s, playing {GameManager.IsState(GameState.Playing)}");
        Console.WriteLine($"arena: {clock.Elapsed.TotalMilliseconds / frames:0.000} ms per frame (worst {worst:0.00} ms), " +
            $"{(double)bytes / frames:0} bytes per frame, {GC.CollectionCount(0) - gen0} gen-0 collections over {frames} frames");
        return 0;
    }
}
