/*
 * Checks how a unit clears fog on a map, what remains once it leaves, and which map and camera the
 * fog world reports. The constructor prepares one map and one unit at (-5, -5); host steps then
 * redraw the map, and At reads the result as a clearness from 0, hidden, to 1, clear. The last
 * test needs no step, since it only follows components being added and switched off.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.Tests.Rendering;

/// <summary>The fog map over a 20 × 20 square at the origin, two texels a unit, with one unit clearing it.</summary>
public sealed class FogOfWarTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly FogOfWarMap map;
    readonly FogOfWarUnit unit;

    public FogOfWarTests()
    {
        map = new GameObject("Map").AddComponent<FogOfWarMap>();
        map.mapSize = 20;
        map.resolution = 2;
        map.exploredClearness = 0.5f;
        map.edgeWidth = 1f;
        // Called after the settings, so the grid is built from the size and resolution given
        // above.
        map.Reinitialize();
        unit = new GameObject("Unit").AddComponent<FogOfWarUnit>();
        unit.circleRadius = 4;
        unit.transform.position = new Vector3(-5, 0, -5);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reads at height 3 although the unit stands at 0, so the lookup must go by X and Z alone. A
    /// point off the map fails the test instead of passing as hidden.
    /// </summary>
    float At(float x, float z)
    {
        Assert.True(map.TryGetClearness(new Vector3(x, 3, z), out float c), $"({x}, {z}) lies on the map");
        return c;
    }

    [Fact]
    public void A_unit_clears_its_circle_with_a_soft_rim_and_leaves_the_rest_hidden()
    {
        host.Step();
        // 20 units at two texels each make 40 a side.
        Assert.Equal(40, map.Side);
        Assert.Equal(1f, At(-5, -5));
        // With radius 4 and edge width 1 the ground is fully clear up to 3 from the unit. This
        // point is 2.8 away, the next is 3.7 and so on the rim, and the one after is 5 away and
        // hidden.
        Assert.Equal(1f, At(-5, -2.2f));
        float rim = At(-5, -1.3f);
        Assert.InRange(rim, 0.05f, 0.95f);
        Assert.Equal(0f, At(-5, 0));
        Assert.Equal(0f, At(5, 5));
        // The map is centred on the origin and ends 10 units out.
        Assert.False(map.TryGetClearness(new Vector3(10.5f, 0, 0), out _));
        Assert.False(map.TryGetClearness(new Vector3(0, 0, -10.5f), out _));
    }

    [Fact]
    public void Ground_left_behind_stays_thinly_fogged_and_a_still_unit_redraws_nothing()
    {
        host.Step();
        unit.transform.position = new Vector3(5, 0, 5);
        host.Step();
        Assert.Equal(0.5f, At(-5, -5), 2);
        Assert.Equal(1f, At(5, 5));
        // The version stands for redraws: five steps with nothing changed must leave it alone.
        int version = map.version;
        host.Step(5);
        Assert.Equal(version, map.version);

        unit.circleRadius = 6;
        host.Step();
        Assert.True(map.version > version);
        // The point is 4.5 from the unit: hidden at radius 4, but within the clear part, 6 - 1 =
        // 5, of the new circle.
        Assert.Equal(1f, At(5, 9.5f));

        unit.enabled = false;
        host.Step();
        Assert.Equal(0.5f, At(5, 5), 2);
        // Forgets explored ground as well. The unit is still disabled, so nothing clears the spot
        // again and it reads 0 instead of 0.5.
        map.Reinitialize();
        host.Step();
        Assert.Equal(0f, At(5, 5));
    }

    [Fact]
    public void A_switched_off_map_is_not_drawn_and_a_camera_draws_fog_only_with_its_renderer()
    {
        var world = FogOfWarWorld.Current;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        Assert.Same(map, world.ActiveMap);
        Assert.Null(world.RendererOf(camera));
        var renderer = camera.gameObject.AddComponent<FogOfWarRenderer>();
        Assert.Same(renderer, world.RendererOf(camera));
        map.enabled = false;
        Assert.Null(world.ActiveMap);
        renderer.enabled = false;
        Assert.Null(world.RendererOf(camera));
    }
}
