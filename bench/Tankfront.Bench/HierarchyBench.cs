/*
 * Builds 1000 chains of a root and eight nested children, and keeps the deepest object of each,
 * which also owns an endless coroutine. One benchmark reads activeInHierarchy on those leaves, the
 * other steps a frame in which their routines resume, so both show the cost of depth.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>What walking up the parents costs: activeInHierarchy on deep objects, and routines owned by them.</summary>
[MemoryDiagnoser]
public class HierarchyBench
{
    EngineHost host = null!;
    readonly List<GameObject> leaves = new();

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
        for (int i = 0; i < 1000; i++)
        {
            var t = new GameObject("root").transform;
            for (int d = 0; d < 8; d++)
            {
                var child = new GameObject("n").transform;
                child.SetParent(t, false);
                // Moving down to the child makes the next one hang below it; after the loop t is
                // the leaf.
                t = child;
            }
            leaves.Add(t.gameObject);
            t.gameObject.AddComponent<Looper>();
        }
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "activeInHierarchy of 1000 objects 8 deep")]
    public int ActiveInHierarchy()
    {
        int n = 0;
        for (int i = 0; i < leaves.Count; i++) if (leaves[i].activeInHierarchy) n++;
        // Returning the count keeps the reads from being optimised away.
        return n;
    }

    [Benchmark(Description = "frame with 1000 routines on objects 8 deep")]
    public void Frame() => host.Step(1, 1f / 60f);
}
