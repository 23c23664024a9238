/*
 * Checks how level markers are chosen on a planet's land, ordered into a chain and joined by
 * curves. The first test runs the whole generation and inspects the finished points, while the
 * others call SortPoints or GetLinePoints on hand-made points or remove the land altogether. A
 * shortage of land has to end in fewer markers and a log line, not in an endless search.
 */
using Tankfront.Boards;

namespace Tankfront.Game.Tests.Boards;

public class PlanetMarkerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_lap_of_markers_fits_on_the_land_and_its_curves_stay_outside_the_globe(int seed)
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet(seed, subdivisions: 4);
        planet.loadFile = false;
        planet.StartGeneration();
        var points = planet.continentPoints;

        Assert.Equal(10, points.Count);
        // Each pair is compared, not just neighbours in the chain, since markers may come close
        // again later on the lap.
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
                Assert.True(Vector3.Distance(points[i], points[j]) >= PlanetGenerator.MarkerSpacing);

        var line = new GameObject("Line").AddComponent<DrawLineRenderer>();
        Vector3 centre = planet.transform.position;
        float highest = 0;
        // Vertices are kept at unit scale, so their length times Radius gives the height of the
        // tallest peak in world units.
        foreach (var v in planet.Vertices) highest = MathF.Max(highest, v.Length() * planet.Radius);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var curve = line.CurvePoints(points[i], points[i + 1], centre);
            Assert.Equal(13, curve.Count);
            Assert.Equal(points[i], curve[0]);
            Assert.True(Vector3.Distance(points[i + 1], curve[^1]) < 1e-3f);
            // Between its ends a curve must stay above the lower of its two markers; the ends are
            // skipped because they equal the markers.
            float low = MathF.Min(points[i].Length(), points[i + 1].Length());
            for (int k = 1; k < curve.Count - 1; k++)
                Assert.True(Vector3.Distance(curve[k], centre) > low, $"curve {i} dips into the globe");
            // Position 6 is the middle of 0 to 12, where the arch has to clear the highest peak.
            Assert.True(Vector3.Distance(curve[6], centre) > highest, $"curve {i} runs through the mountains");
        }
    }

    [Fact]
    public void Chain_starts_anywhere_and_always_steps_to_the_nearest_point_left()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet();
        var points = new List<Vector3> { new(0, 0, 0), new(10, 0, 0), new(1, 0, 0), new(5, 0, 0) };
        // The first point of the chain is not fixed, so the test replays the rule from whatever
        // start it got: take the current point out, then expect the nearest of the rest.
        var chain = planet.SortPoints(points);
        Assert.Equal(4, chain.Count);
        var left = new List<Vector3>(points);
        for (int i = 0; i + 1 < chain.Count; i++)
        {
            left.Remove(chain[i]);
            // A copy is passed so that the call cannot alter the list this loop depends on.
            Assert.Equal(PlanetGenerator.GetPointNear(new List<Vector3>(left), chain[i]), chain[i + 1]);
        }
    }

    [Fact]
    public void Land_without_room_gives_fewer_markers_instead_of_hanging()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet();
        // The first three points lie within 0.5 of one another, so one of them at most can be
        // used. With (10, 0, 0) that makes two of the ten requested.
        planet.continentPoints = [new(0, 0, 0), new(0, 0, 0), new(0.5f, 0, 0), new(10, 0, 0)];
        var chosen = planet.GetLinePoints(10);
        Assert.Equal(2, chosen.Count);
        Assert.True(Vector3.Distance(chosen[0], chosen[1]) >= 2.5f);
    }

    [Fact]
    public void All_ocean_planet_is_tried_a_few_times_then_shown_without_markers()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet(subdivisions: 2);
        planet.loadFile = false;
        // Without continents there is no land to hold a marker, yet the mesh must still be built.
        planet.MaxAmountOfContinents = 0;
        planet.StartGeneration();
        Assert.Empty(planet.continentPoints);
        Assert.NotNull(planet.planetMesh);
        Assert.Contains(f.Logs, l => l.Contains("0 of 10 level markers", StringComparison.Ordinal));
    }
}
