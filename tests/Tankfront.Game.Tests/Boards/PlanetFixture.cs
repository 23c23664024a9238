/*
 * Gives planet tests a fresh engine host, collects log lines above Info level and creates seeded
 * planets; disposing it detaches the log sink before the host goes.
 */
using Tankfront.Boards;
using Tankfront.Engine.Logging;

namespace Tankfront.Game.Tests.Boards;

/// <summary>A fresh engine with a planet object and the log lines written meanwhile.</summary>
public sealed class PlanetFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.Create();
    public readonly List<string> Logs = new();
    readonly IDisposable sink;

    public PlanetFixture()
    {
        sink = Debug.AddSink((level, text) => { if (level != LogLevel.Info) Logs.Add(text); });
    }

    public PlanetGenerator NewPlanet(int seed = 1, int subdivisions = 3)
    {
        // Seeding happens here and not at build time, so build each planet before creating the
        // next when results must repeat.
        Random.InitState(seed);
        var go = new GameObject("Planet");
        var planet = go.AddComponent<PlanetGenerator>();
        planet.IcosphereSubdivisions = subdivisions;
        planet.Colors = ThemeResource.Instance.themes[0].colorSettings;
        return planet;
    }

    public void Dispose()
    {
        sink.Dispose();
        Host.Dispose();
    }
}
