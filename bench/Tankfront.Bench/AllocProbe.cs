/*
 * Turns the chosen workload into a step delegate and an owner to dispose, runs 300 unmeasured
 * steps, then measures a run of further ones. Two measures cover the same loop: the runtime's byte
 * counters, read before and after it, give the totals, while AllocationTicks samples which types
 * the bytes went to. The listener is switched on only around that loop, so setup and warm-up stay
 * out of its table.
 */
using System.Diagnostics;
using Tankfront.Dev;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Storage;

namespace Tankfront.Bench;

/// <summary>
/// Where the bytes go in a steady fight: steps the combat bench's fight and samples the runtime's
/// allocation ticks (one per ~100 KB) by type, then prints bytes and ms per frame.
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- alloc [combat|world|arena|arena-steady|skills|defense] [frames]
/// </summary>
public static class AllocProbe
{
    public static int Run(string[] args)
    {
        string what = args.Length > 0 ? args[0] : "combat";
        // A missing or unreadable frame count falls back to 3000.
        int frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 3000;
        Action step;
        IDisposable owner;
        if (what == "combat")
        {
            var fight = new CombatFight(60);
            step = fight.Frame;
            owner = fight;
        }
        else if (what is "arena" or "arena-steady")
        {
            var fight = new ArenaFight("alloc-probe");
            if (what == "arena-steady") fight.NobodyDies();
            step = fight.Frame;
            owner = fight;
        }
        else
        {
            EngineHost host;
            if (what == "skills") host = SkillBench.Start(out _);
            else if (what == "defense") host = DefenseBench.Start(out _);
            else
            {
                // Any other name, a misspelt one included, ends up here with the engine world, and
                // the report prints the name as given.
                var dataRoot = Path.Combine(Path.GetTempPath(), "tankfront-alloc-probe-" + Environment.ProcessId);
                Directory.CreateDirectory(dataRoot);
                Tankfront.Core.GameContent.Register();
                host = EngineHost.Create(dataRoot, seed: 3);
                PreferencesStore.Current = new PreferencesStore(host.DataRoot);
                Screen.SetSize(1080, 1920);
                host.Scenes.Register(90, "Engine world", DevWorldScene.Build);
                Scenes.LoadScene(90);
            }
            owner = host;
            step = () => host.Step(1, 1f / 60f);
        }
        for (int i = 0; i < 300; i++) step();
        using var listener = new AllocationTicks();
        // Clears the warm-up's garbage first; the gen-0 count is read afterwards, so this forced
        // collection is not in the reported difference.
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long beforeAll = GC.GetTotalAllocatedBytes(true);
        int gen0 = GC.CollectionCount(0);
        listener.On = true;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) step();
        clock.Stop();
        listener.On = false;
        // Taken before the report's strings are built, so they are not counted. Work done on other
        // threads shows only in the second figure.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        long all = GC.GetTotalAllocatedBytes(true) - beforeAll;
        Console.WriteLine($"{what}: {clock.Elapsed.TotalMilliseconds / frames:0.000} ms per frame, {(double)bytes / frames:0} bytes per frame on this thread " +
            $"({(double)all / frames:0} all threads), {GC.CollectionCount(0) - gen0} gen-0 collections over {frames} frames");
        listener.Print(frames);
        owner.Dispose();
        return 0;
    }
}
