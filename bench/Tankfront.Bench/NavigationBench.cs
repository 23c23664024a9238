/*
 * Measures path finding on a walled board in two ways: single path queries across it, and whole
 * frames with 50 agents that walk and pick new goals. Setup bakes the mesh before any agent
 * exists, lets the crowd walk for 240 frames, and refuses to go on if too few are moving.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tankfront.Engine;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>
/// 50 tanks on a 40 × 40 board with walls, each choosing a new far destination once a second
/// (spread over the frames), walking and keeping apart: cost per 60 Hz frame.
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    const int Agents = 50;
    const int Frames = 60;
    EngineHost host = null!;

    sealed class Wanderer : Behaviour
    {
        public NavMeshAgent agent = null!;
        public int offset;
        int frame;
        uint seed;

        public override void Update()
        {
            // The offset spreads the searches over the second: an agent with offset 6 picks a goal
            // at its frames 54, 114 and so on.
            if ((frame++ + offset) % 60 != 0) return;
            // A congruential step in wrapping uint arithmetic. It starts from zero, so each run
            // repeats the same goals, and the offset makes the agents' sequences differ.
            seed = seed * 1664525u + 1013904223u + (uint)offset;
            float x = 1 + (seed >> 8) % 38, z = 1 + (seed >> 16) % 38;
            // Go to the far half of the board, so paths cross the walls.
            if (transform.position.X < 20) x = 20 + x * 0.5f; else x *= 0.5f;
            agent.SetDestination(new Vector3(x, 0, z));
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.Create();
        // One unit thick and centred at -0.5, so its top lies at y = 0, where the tanks stand.
        var ground = new Bounds(new Vector3(20, -0.5f, 20), new Vector3(40, 1, 40));
        var walls = new List<Bounds>();
        for (int i = 0; i < 6; i++)
        {
            // Even walls span z 2 to 26 and odd ones 14 to 38, so the wide gaps alternate between
            // the two ends and a crossing path has to zigzag.
            walls.Add(new Bounds(new Vector3(6 + i * 6, 1, i % 2 == 0 ? 14 : 26), new Vector3(1, 2, 24)));
            walls.Add(new Bounds(new Vector3(4 + i * 6, 1, 34), new Vector3(3, 2, 3)));
        }
        NavMesh.Bake([ground], walls);
        for (int i = 0; i < Agents; i++)
        {
            var go = new GameObject("tank");
            go.transform.position = new Vector3(1.5f + (i % 10) * 3.7f, 0, 2 + (i / 10) * 1.2f);
            var agent = go.AddComponent<NavMeshAgent>();
            agent.speed = 4;
            var w = go.AddComponent<Wanderer>();
            w.agent = agent;
            w.offset = i * 60 / Agents;
        }
        host.Step(240);
        int walking = 0;
        foreach (var a in Tankfront.Engine.Scene.Object.FindObjectsOfType<NavMeshAgent>())
            if (a.hasPath && a.pathStatus == NavMeshPathStatus.PathComplete && a.velocity.Length() > 1f) walking++;
        // Integer division makes the limit 37 of 50.
        if (walking < Agents * 3 / 4) throw new InvalidOperationException($"bench scene is wrong: only {walking} agents walking");
    }

    /// <summary>
    /// Reused by every query, so the benchmark does not count a new path object each time.
    /// </summary>
    readonly NavMeshPath path = new();

    [Benchmark(OperationsPerInvoke = Agents, Description = "one path across the walled 40x40 board")]
    public void CrossBoardPath()
    {
        for (int i = 0; i < Agents; i++)
            NavMesh.CalculatePath(new Vector3(1.5f, 0, 1.5f + i * 0.5f), new Vector3(38.5f, 0, 38.5f - i * 0.5f), NavMesh.AllAreas, path);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>
    /// Sixty frames hold exactly one new goal for each agent, so every call does the same share of
    /// searches; the result is divided back to one frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames, Description = "50 agents re-pathing once a second on a 40x40 board: one frame")]
    public void Frame() => host.Step(Frames, 1f / 60f);
}
