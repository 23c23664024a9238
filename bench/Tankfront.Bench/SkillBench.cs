using System.Diagnostics;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Resources;
using Tankfront.Skills;

namespace Tankfront.Bench;

/// <summary>
/// The arena headless with every tank holding an ice aura, a drone and the timed damage boost:
/// the player and fifteen computer tanks under their AI with the real managers, pick-ups dropping
/// and collected (the player takes them without an offer, so nothing stops the battle). Prints the
/// median and 95th-percentile ms per frame and the bytes allocated per frame after a 5 s warm-up.
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- skills [seconds]
/// </summary>
public static class SkillBench
{
    const float Dt = 1f / 60f;
    public static readonly string[] Held = ["Skills/IceAura", "Skills/Drone", "Skills/DamageBoost"];

    public static int Run(string[] args)
    {
        float seconds = args.Length > 0 && float.TryParse(args[0], out var s) ? s : 60f;
        using var host = Start(out var battle);
        if (battle is null) return 1;
        int start = battle.characters.Count;

        int frames = (int)(seconds / Dt);
        host.Step((int)(5f / Dt), Dt);
        var times = new double[frames];
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step(1, Dt);
            times[i] = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"skills: {start} tanks with {Held.Length} skills each, {battle.characters.Count} left after {seconds + 5:0} s, playing {GameManager.IsState(GameState.Playing)}");
        Console.WriteLine($"skills: median {times[frames / 2]:0.000} ms, p95 {times[frames * 95 / 100]:0.000} ms, worst {times[^1]:0.00} ms per frame, " +
            $"{(double)bytes / frames:0} bytes per frame, {GC.CollectionCount(0) - gen0} gen-0 collections over {frames} frames");
        return 0;
    }

    /// <summary>The arena battle started, its player immortal and unattended, every tank holding the skills.</summary>
    public static EngineHost Start(out SubGame? battle)
    {
        var host = BenchArena.Start("skill-bench", out battle);
        if (battle is null) return host;
        foreach (var tank in battle.characters)
            foreach (var name in Held)
                tank.characterInfo.skiller!.AddSkill(Resources.Load<SkillResource>(name)!);
        return host;
    }
}
