using System.Diagnostics;
using System.Diagnostics.Tracing;
using Tankfront.Dev;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Storage;

namespace Tankfront.Bench;

/// <summary>
/// Where the bytes go in a steady fight: steps the combat bench's fight and samples the runtime's
/// allocation ticks (one per ~100 KB) by type, then prints bytes and ms per frame.
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- alloc [combat|world|arena|skills|defense] [frames]
/// </summary>
public static class AllocProbe
{
    sealed class TickListener : EventListener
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
    }

    public static int Run(string[] args)
    {
        string what = args.Length > 0 ? args[0] : "combat";
        int frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 3000;
        Action? step = null;
        IDisposable? owner = null;
        if (what == "combat")
        {
            var bench = new CombatBench();
            bench.Setup();
            step = bench.Frame;
            owner = new Cleanup(bench.Cleanup);
        }
        else
        {
            EngineHost host;
            if (what == "skills") host = SkillBench.Start(out _);
            else if (what == "defense") host = DefenseBench.Start(out _);
            else if (what == "world")
            {
                var dataRoot = Path.Combine(Path.GetTempPath(), "tankfront-alloc-probe-" + Environment.ProcessId);
                Directory.CreateDirectory(dataRoot);
                Tankfront.Core.GameContent.Register();
                host = EngineHost.Create(dataRoot, seed: 3);
                PreferencesStore.Current = new PreferencesStore(host.DataRoot);
                Screen.SetSize(1080, 1920);
                host.Scenes.Register(90, "Engine world", DevWorldScene.Build);
                Scenes.LoadScene(90);
            }
            else host = BenchArena.Start("alloc-probe", out _);
            owner = host;
            step = () => host.Step(1, 1f / 60f);
        }
        for (int i = 0; i < 300; i++) step();
        using var listener = new TickListener();
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long beforeAll = GC.GetTotalAllocatedBytes(true);
        int gen0 = GC.CollectionCount(0);
        listener.On = true;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) step();
        clock.Stop();
        listener.On = false;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        long all = GC.GetTotalAllocatedBytes(true) - beforeAll;
        Console.WriteLine($"{what}: {clock.Elapsed.TotalMilliseconds / frames:0.000} ms per frame, {(double)bytes / frames:0} bytes per frame on this thread " +
            $"({(double)all / frames:0} all threads), {GC.CollectionCount(0) - gen0} gen-0 collections over {frames} frames");
        var rows = new List<KeyValuePair<string, long>>(listener.Bytes);
        rows.Sort((a, b) => b.Value.CompareTo(a.Value));
        foreach (var (type, amount) in rows) Console.WriteLine($"  {amount / frames,8} B/frame  {type}");
        owner.Dispose();
        return 0;
    }

    sealed class Cleanup(Action done) : IDisposable
    {
        public void Dispose() => done();
    }
}
