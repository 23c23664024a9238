/*
 * Measures one 60 Hz frame of a host that carries 2000 components with an empty Update and 200
 * endless coroutines, so the figure is the engine's own dispatch cost. Setup builds that host once
 * and Frame steps it again and again.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>Frame overhead of the engine core: many behaviours with an empty Update and running routines.</summary>
[MemoryDiagnoser]
public class EngineCoreBench
{
    EngineHost host = null!;

    sealed class Idle : Behaviour
    {
        public override void Update() { }
    }

    sealed class Looper : Behaviour
    {
        public override void Start() => StartCoroutine(Loop());

        static IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.Create();
        for (int i = 0; i < 2000; i++) new GameObject("idle").AddComponent<Idle>();
        for (int i = 0; i < 200; i++) new GameObject("looper").AddComponent<Looper>();
        // Runs the start-up frames here, so Start and the launch of the routines stay out of the
        // measurement.
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "2000 behaviours + 200 routines, one frame")]
    public void Frame() => host.Step(1, 1f / 60f);
}
