/*
 * Exercises the trail of level markers on a planet, from LevelPointManager.Set through the markers
 * and connecting lines to the camera position. The constructor creates an engine host and a main
 * camera, Manager builds a planet with marker and line templates, and Ring supplies the points.
 * Set is called directly in most tests, while the last one lets PlanetGenerator drive it during a
 * frame. Frame-dependent results appear after host.Step, and disposing the host ends each test.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Engine.Rendering;

namespace Tankfront.Game.Tests.Boards;

public class LevelPathTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly Transform camera;

    /// <summary>
    /// Set takes no camera argument, so a camera tagged MainCamera has to be in the scene before a
    /// test calls it.
    /// </summary>
    public LevelPathTests()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        camera = cam.transform;
    }

    public void Dispose() => host.Dispose();

    static LevelPointManager Manager(Vector3 at)
    {
        var planet = new GameObject("Planet");
        planet.transform.position = at;
        var manager = planet.AddComponent<LevelPointManager>();
        var marker = LevelPointView.BuildTemplate();
        // The templates are switched off so that they are not found as live objects; the line
        // counts below rely on that, since they expect 9 lines for 10 points and none for a single
        // point.
        marker.SetActive(false);
        manager.levelPointPrefabs.Add(marker);
        var line = DrawLineRenderer.BuildTemplate();
        line.SetActive(false);
        manager.linePrefab = line;
        return manager;
    }

    /// <summary>
    /// Points lie 0.3 radians apart around the z axis. The constant z part puts them at radius *
    /// sqrt(1.09) from the centre, about 5.22 for the default 5, so they are equally far out.
    /// </summary>
    static List<Vector3> Ring(Vector3 centre, int count, float radius = 5)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < count; i++)
        {
            float a = i * 0.3f;
            points.Add(centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0.3f) * radius);
        }
        return points;
    }

    [Fact]
    public void Level_13_shows_three_done_markers_the_fourth_current_and_the_rest_locked()
    {
        var manager = Manager(Vector3.Zero);
        // Ten points make one lap, so level 13 falls on marker 13 - 10 = 3, and markers 0 to 2
        // count as done.
        manager.Set(new GameData { level = 13 }, Ring(Vector3.Zero, 10));

        Assert.Equal(10, manager.levelPointViews.Count);
        Assert.Equal(9, Object.FindObjectsOfType<DrawLineRenderer>().Length);
        for (int i = 0; i < 10; i++)
        {
            var v = manager.levelPointViews[i];
            Assert.Equal(i, v.index);
            // The lock object stays active even on done markers; it is unlockObject that tells the
            // states apart.
            Assert.True(v.lockObject!.activeSelf);
            Assert.Equal(i < 3, v.unlockObject!.activeSelf);
            Assert.Equal(i == 3, v.IsCurrent);
            Vector3 p = v.transform.position;
            // The planet is at the origin here, so -p points from the marker to its centre.
            Assert.True(Vector3.Distance(MathX.Normalize(-p), v.transform.forward) < 1e-4f);
            // The flag stands out of the planet, not into it.
            Assert.True(v.currentObject!.transform.TransformPoint(new Vector3(0, 0.9f, 0)).Length() > p.Length());
        }
    }

    [Fact]
    public void Camera_keeps_its_distance_from_a_planet_away_from_the_origin()
    {
        Vector3 centre = new(100, 0, 40);
        // The camera starts 20 from the planet's centre but much further from the origin, so
        // measuring from the wrong point would show.
        camera.position = centre + new Vector3(0, 0, -20);
        var manager = Manager(centre);
        var points = Ring(centre, 10);
        // With no game data the first marker becomes the current one.
        manager.Set(null, points);

        Assert.True(manager.levelPointViews[0].IsCurrent);
        Assert.Equal(20f, Vector3.Distance(camera.position, centre), 3);
        Assert.True(Vector3.Distance(MathX.Normalize(centre - camera.position), camera.forward) < 1e-4f);
        // The camera direction is aimed 2.5 below the first marker before normalising, so it is
        // not simply the direction of the marker.
        var expected = MathX.Normalize(points[0] - centre + new Vector3(0, -2.5f, 0));
        Assert.True(Vector3.Distance(expected, MathX.Normalize(camera.position - centre)) < 1e-4f);
    }

    [Fact]
    public void No_points_leave_the_camera_and_one_point_draws_no_line()
    {
        camera.position = new Vector3(1, 2, 3);
        var empty = Manager(Vector3.Zero);
        // A null list and an empty list must both leave without creating markers or touching the
        // camera.
        empty.Set(new GameData(), null);
        empty.Set(new GameData(), []);
        Assert.Empty(empty.levelPointViews);
        Assert.Equal(new Vector3(1, 2, 3), camera.position);

        var single = Manager(Vector3.Zero);
        single.Set(new GameData(), Ring(Vector3.Zero, 1));
        Assert.Single(single.levelPointViews);
        Assert.Empty(Object.FindObjectsOfType<DrawLineRenderer>());
    }

    [Fact]
    public void Line_follows_its_markers_every_frame()
    {
        var manager = Manager(Vector3.Zero);
        manager.Set(new GameData(), Ring(Vector3.Zero, 2));
        host.Step();
        var line = Object.FindObjectsOfType<DrawLineRenderer>()[0].linerenderer!;
        // Thirteen positions run from 0 to 12, so 0 and 12 are the two ends compared with the
        // markers.
        Assert.Equal(13, line.positionCount);
        Assert.Equal(manager.pointTranforms[0].position, line.GetPosition(0));

        // Moving the planet after the line was drawn shows whether the ends are read again in the
        // next frame.
        manager.transform.position = new Vector3(0, 10, 0);
        host.Step();
        Assert.Equal(manager.pointTranforms[0].position, line.GetPosition(0));
        Assert.True(Vector3.Distance(manager.pointTranforms[1].position, line.GetPosition(12)) < 1e-3f);
    }

    [Fact]
    public void Planet_start_builds_or_loads_the_globe_then_puts_the_lap_on_it()
    {
        Random.InitState(4);
        var manager = Manager(Vector3.Zero);
        var planet = manager.gameObject.AddComponent<PlanetGenerator>();
        // The step runs the generator's start-up, which builds the mesh, writes the cache file and
        // fills the manager with ten markers.
        host.Step();
        Assert.NotNull(planet.meshFilter!.sharedMesh);
        Assert.Equal(10, manager.levelPointViews.Count);
        Assert.True(manager.levelPointViews[0].IsCurrent);
        Assert.True(File.Exists(PlanetGenerator.Path));

        // The random source is not reseeded here, so identical vertices and points come from the
        // stored planet and not from a repeated build.
        var second = Manager(Vector3.Zero);
        var again = second.gameObject.AddComponent<PlanetGenerator>();
        host.Step();
        Assert.Equal(planet.continentPoints, again.continentPoints);
        Assert.Equal(planet.planetMesh!.vertices, again.planetMesh!.vertices);
    }
}
