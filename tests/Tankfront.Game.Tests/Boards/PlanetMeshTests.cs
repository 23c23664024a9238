/*
 * Follows planet mesh building step by step: subdividing the icosphere, linking neighbours,
 * extruding and insetting, and turning the result into flat-shaded mesh data. GenerateIcosphere
 * has to come before CalculateNeighbors, and the extrusion test runs both first because walls are
 * raised along the borders between neighbours. BuildPlanet performs the whole sequence, and its
 * tests look at winding, index size, repeatability and colours. The last tests cover the colour
 * helpers.
 */
using Tankfront.Boards;

namespace Tankfront.Game.Tests.Boards;

public class PlanetMeshTests
{
    /// <summary>
    /// Each pass splits a triangle into four, giving 20 * 4^n triangles and, with shared midpoints,
    /// 10 * 4^n + 2 vertices. Two passes make 320 and 162; unshared midpoints would push the second
    /// number up.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 12)]
    [InlineData(1, 80, 42)]
    [InlineData(2, 320, 162)]
    [InlineData(7, 327_680, 163_842)] // past 65,535 vertices: midpoints must still be shared
    public void Subdivision_gives_the_icosphere_counts(int passes, int triangles, int vertices)
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet(subdivisions: passes);
        planet.GenerateIcosphere();
        Assert.Equal(triangles, planet.MeshTriangles.Count);
        Assert.Equal(vertices, planet.Vertices.Count);
        // New midpoints must be pushed out to the unit sphere, or they would lie inside it on the
        // flat edge.
        foreach (var v in planet.Vertices) Assert.Equal(1f, v.Length(), 4);
    }

    [Fact]
    public void Every_triangle_has_its_three_edge_neighbours()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet(subdivisions: 2);
        planet.GenerateIcosphere();
        planet.CalculateNeighbors();
        foreach (var t in planet.MeshTriangles)
        {
            Assert.Equal(3, t.Neighbours.Count);
            // The relation is checked from both sides, since a one-way link would leave a border
            // that is seen from one triangle only.
            foreach (var n in t.Neighbours) Assert.True(t.IsNeighbouring(n) && n.Neighbours.Contains(t));
        }
    }

    [Fact]
    public void Extruding_one_triangle_raises_it_and_walls_each_edge()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet(subdivisions: 1);
        planet.GenerateIcosphere();
        planet.CalculateNeighbors();
        var lifted = planet.MeshTriangles[5];
        // Extrude relinks the neighbours, so the list is copied first; afterwards the old
        // neighbours no longer refer to the lifted triangle.
        var outside = new List<MeshTriangle>(lifted.Neighbours);
        var set = new TriangleHashSet();
        set.Add(lifted);

        var walls = planet.Extrude(set, 0.25f);

        // Three edges get two wall triangles each, which takes the 80 triangles of one pass to 86.
        Assert.Equal(6, walls.Count);
        Assert.Equal(86, planet.MeshTriangles.Count);
        Assert.Equal(45, planet.Vertices.Count); // the three corners copied once each
        // The lifted triangle uses its copied corners, raised from 1 to 1.25, while the triangles
        // around it keep the original ones at 1.
        foreach (int v in lifted.VertexIndices) Assert.Equal(1.25f, planet.Vertices[v].Length(), 5);
        foreach (var o in outside)
        {
            foreach (int v in o.VertexIndices) Assert.Equal(1f, planet.Vertices[v].Length(), 5);
            Assert.DoesNotContain(lifted, o.Neighbours);
        }
    }

    [Fact]
    public void Empty_or_negative_selections_change_nothing()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet(subdivisions: 1);
        planet.GenerateIcosphere();
        planet.CalculateNeighbors();
        // A negative size selects nothing, and empty sets must pass through Extrude and Inset
        // without adding vertices or triangles.
        Assert.Equal(0, planet.GetTriangles(Vector3.UnitY, -0.1f, planet.MeshTriangles).Count);
        Assert.Equal(0, planet.Extrude(new TriangleHashSet(), 1f).Count);
        Assert.Equal(0, planet.Inset(new TriangleHashSet(), 1f).Count);
        Assert.Equal(80, planet.MeshTriangles.Count);
        Assert.Equal(42, planet.Vertices.Count);
    }

    [Fact]
    public void Mesh_has_three_vertices_per_triangle_with_flat_normals()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet(subdivisions: 3);
        var mesh = planet.BuildPlanet();
        // Vertices are not shared between triangles here, because flat shading needs one normal
        // per face; the indices therefore just count up from 0.
        Assert.Equal(3 * planet.MeshTriangles.Count, mesh.vertexCount);
        for (int i = 0; i < mesh.triangles.Length; i++) Assert.Equal(i, mesh.triangles[i]);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.colors.Length);
        // Steps through one face at a time. Faces with a zero normal have no direction and are
        // left out of the winding check.
        for (int i = 0; i < mesh.vertexCount; i += 3)
        {
            Assert.Equal(mesh.normals[i], mesh.normals[i + 1]);
            Assert.Equal(mesh.normals[i], mesh.normals[i + 2]);
            // Faces point away from the centre: the winding is outward.
            if (mesh.normals[i] != Vector3.Zero)
                Assert.True(Vector3.Dot(mesh.normals[i], mesh.vertices[i] + mesh.vertices[i + 1] + mesh.vertices[i + 2]) > -1e-3f);
        }
    }

    [Fact]
    public void Meshes_above_65535_vertices_keep_every_index()
    {
        using var f = new PlanetFixture();
        // Six passes give 81,920 triangles before any extrusion, so 245,760 vertices at three
        // each, far beyond what 16-bit indices can reach.
        var planet = f.NewPlanet(subdivisions: 6);
        var data = planet.BuildPlanet();
        var mesh = data.ToMesh();
        Assert.True(mesh.vertexCount > 65_535);
        Assert.Equal(Tankfront.Engine.Rendering.IndexFormat.UInt32, mesh.indexFormat);
        // An index cut to 16 bits would make the last one smaller than vertexCount - 1.
        Assert.Equal(mesh.vertexCount - 1, mesh.triangles[^1]);
    }

    [Fact]
    public void Same_seed_builds_the_same_planet()
    {
        using var f = new PlanetFixture();
        // Create and build stay in one expression because NewPlanet reseeds the shared random
        // source; creating the planets first would leave them drawing from one continuing
        // sequence.
        var a = f.NewPlanet(seed: 42).BuildPlanet();
        var b = f.NewPlanet(seed: 42).BuildPlanet();
        var c = f.NewPlanet(seed: 43).BuildPlanet();
        Assert.Equal(a.vertices, b.vertices);
        Assert.Equal(a.colors, b.colors);
        Assert.NotEqual(a.vertices, c.vertices);
    }

    [Fact]
    public void Continents_rise_above_a_sunken_ocean_in_theme_colours()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet(seed: 3);
        planet.BuildPlanet();
        Color grass = planet.FindColor("GrassColor"), ocean = planet.FindColor("OceanColor"), shore = planet.FindColor("ShoreColor");
        Assert.NotEmpty(planet.continents);
        foreach (var t in planet.oceans)
        {
            // Triangles that were recoloured or belong to the continents' sides may touch raised
            // land, so they are not expected at ocean level.
            if (t.Color != ocean || planet.continentsSides.Contains(t)) continue;
            // The ocean is sunk by 0.02 from the unit sphere, hence 0.98.
            foreach (int v in t.VertexIndices) Assert.Equal(0.98f, planet.Vertices[v].Length(), 4);
        }
        // The ocean has no border of its own, so its shore inset adds nothing.
        foreach (var t in planet.MeshTriangles) Assert.NotEqual(shore, t.Color);
        int grassy = 0;
        foreach (var t in planet.continents) if (t.Color == grass) grassy++;
        Assert.True(grassy > 0);
    }

    /// <summary>
    /// A channel is multiplied by 255, rounded and held within 0 to 255: 0.25 gives 63.75 and so
    /// 64, while 1.2 would give 306 and ends at 255.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]   // 127.5 rounds to the even neighbour
    [InlineData(1.2f, 255)]
    [InlineData(-0.3f, 0)]
    [InlineData(0.25f, 64)]   // 63.75
    public void Colour_channels_round_to_8_bits(float channel, int expected)
    {
        Assert.Equal(expected, PlanetGenerator.ToByte(channel));
    }

    [Fact]
    public void Missing_colour_name_is_magenta()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet();
        // An unknown name yields a glaring colour instead of an exception, so a gap in a theme
        // shows on the planet.
        Assert.Equal(new Color(1, 0, 1, 1), planet.FindColor("NoSuchColor"));
    }
}
