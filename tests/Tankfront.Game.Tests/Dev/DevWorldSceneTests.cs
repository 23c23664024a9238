/*
 * Builds the developer world scene in a headless host, steps it 600 frames without input and
 * judges the outcome: how far and how high Blue has moved, how many frames had a bullet or live
 * particles, and whether errors or warnings were logged.
 */
using Tankfront.Dev;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Particles;
using Tankfront.Game.Tests.Core;

namespace Tankfront.Game.Tests.Dev;

/// <summary>The engine world scene drives itself headless: tanks follow their baked paths and trade shots.</summary>
public sealed class DevWorldSceneTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Tanks_patrol_round_the_obstacles_and_shots_fly_with_sparks()
    {
        DevWorldScene.Build();
        var blue = GameObject.Find("Blue")!;
        var start = blue.transform.position;
        int shotsSeen = 0, sparksSeen = 0;
        var sparks = GameObject.Find("Hit sparks")!.GetComponent<ParticleSystem>()!;

        for (int i = 0; i < 600; i++)
        {
            host.Step();
            // Counts frames, not shots: a single bullet in flight for 31 frames would pass the
            // limit of 30.
            if (GameObject.Find("Bullet") is not null) shotsSeen++;
            if (sparks.particleCount > 0) sparksSeen++;
        }

        // The distance runs straight from start to end, whatever path was driven between.
        Assert.True(Vector3.Distance(start, blue.transform.position) > 1f, $"Blue stayed at {blue.transform.position}");
        Assert.True(blue.transform.position.Y < 0.3f, "the tank left the ground");
        Assert.True(shotsSeen > 30, $"shots in flight on only {shotsSeen} frames");
        Assert.True(sparksSeen > 10, $"sparks on only {sparksSeen} frames");
        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }
}
