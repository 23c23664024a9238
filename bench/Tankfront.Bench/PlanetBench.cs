using BenchmarkDotNet.Attributes;
using Tankfront.Boards;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>
/// The planet screen's start-up: a new planet at the shipped settings (mesh and marker points),
/// and reading the planet back from its cache file (target: under 50 ms).
/// </summary>
[MemoryDiagnoser]
public class PlanetBench
{
    EngineHost host = null!;
    PlanetGenerator planet = null!;

    [GlobalSetup]
    public void Setup()
    {
        Tankfront.Core.GameContent.Register();
        host = EngineHost.Create();
        Tankfront.Engine.Randomness.Random.InitState(1);
        planet = new GameObject("Planet").AddComponent<PlanetGenerator>();
        planet.Colors = ThemeResource.Instance.themes[0].colorSettings;
        planet.loadFile = true;
        planet.StartGeneration();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public MeshData Generate()
    {
        Tankfront.Engine.Randomness.Random.InitState(1);
        var mesh = planet.BuildPlanet();
        planet.continentPoints = planet.GetContinentPoints();
        planet.continentPoints = planet.SortPoints(planet.GetLinePoints(10));
        return mesh;
    }

    [Benchmark]
    public Mesh? LoadCache() => planet.LoadMesh(PlanetGenerator.Path);
}
