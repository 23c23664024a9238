/*
 * Tests how a generated planet is stored and restored. The mesh goes to a binary file at
 * PlanetGenerator.Path and the marker points to a preferences entry as JSON, and start-up needs
 * both to be usable. Generated fills the two stores through StartGeneration; a second planet then
 * calls LoadOrGenerate with another seed, so equal vertices point to a load and different ones to
 * a rebuild. Each test owns a PlanetFixture, which must live until the stores have been read.
 */
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Storage;

namespace Tankfront.Game.Tests.Boards;

public class PlanetCacheTests
{
    /// <summary>
    /// loadFile has to be true before StartGeneration runs, since with false neither store is
    /// written.
    /// </summary>
    static PlanetGenerator Generated(PlanetFixture f, int seed = 5)
    {
        var planet = f.NewPlanet(seed);
        planet.loadFile = true;
        planet.StartGeneration();
        return planet;
    }

    [Fact]
    public void Saved_planet_loads_back_exactly_and_saves_to_the_same_bytes()
    {
        using var f = new PlanetFixture();
        var planet = Generated(f);
        // The bytes are taken before the second save overwrites the file, so the last assertion
        // compares two separate writes.
        byte[] first = File.ReadAllBytes(PlanetGenerator.Path);

        var loaded = planet.LoadMesh(PlanetGenerator.Path)!;
        var built = planet.planetMesh!;
        // LoadMesh only hands back the mesh it read; the one on display is still the built one.
        Assert.Same(built, planet.meshFilter!.sharedMesh);
        Assert.Equal(built.vertices, loaded.vertices);
        Assert.Equal(built.triangles, loaded.triangles);
        Assert.Equal(built.normals, loaded.normals);
        Assert.Equal(built.uv, loaded.uv);
        Assert.Equal(built.colors, loaded.colors);

        planet.SaveMesh(loaded, PlanetGenerator.Path);
        Assert.Equal(first, File.ReadAllBytes(PlanetGenerator.Path));
    }

    [Fact]
    public void Marker_points_are_stored_as_plain_json_and_read_back_to_the_same_floats()
    {
        using var f = new PlanetFixture();
        // 0.1 and 1/3 have no exact binary form, so they show whether the text carries enough
        // digits to restore the same float.
        var points = new List<Vector3> { new(1.5f, -2f, 0.1f), new(1f / 3f, 4.25f, -0f) };
        DataSerializer.SaveVectors(PlanetGenerator.CONTINENTPOINTS_KEY, points);
        string text = IPlayerPrefs.GetString(PlanetGenerator.CONTINENTPOINTS_KEY, "");
        Assert.StartsWith("[{\"x\":1.5,\"y\":-2,\"z\":0.1},{\"x\":0.33333334,", text);
        Assert.Equal(points, DataSerializer.LoadVectors(PlanetGenerator.CONTINENTPOINTS_KEY));
        // A missing key gives null, which stays distinct from a stored empty list.
        Assert.Null(DataSerializer.LoadVectors("NO_SUCH_KEY"));
    }

    [Fact]
    public void Start_up_shows_the_stored_planet_with_its_markers()
    {
        using var f = new PlanetFixture();
        var first = Generated(f);
        var again = f.NewPlanet(seed: 99);
        again.LoadOrGenerate();
        Assert.Equal(first.planetMesh!.vertices, again.planetMesh!.vertices);
        Assert.Equal(first.continentPoints, again.continentPoints);
        // The fixture sets no scale, so the 5 comes from the planet's own code on the loading path
        // too.
        Assert.Equal(5f, again.transform.localScale.X);
    }

    /// <summary>
    /// Each entry spoils a valid cache file in one way. The last two are written with the proper
    /// magic and version, so they have to be turned down for their content and not for their
    /// header.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "one byte flipped", path => { var b = File.ReadAllBytes(path); b[^7] ^= 0x40; File.WriteAllBytes(path, b); } },
        { "cut short", path => { var b = File.ReadAllBytes(path); File.WriteAllBytes(path, b[..(b.Length / 2)]); } },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "index past the vertices", path => VersionedBinaryFile.Write(path, DataSerializer.MeshMagic, DataSerializer.MeshVersion, w =>
            {
                // Each array is stored as a count followed by its values, and the count is of
                // single floats: 3 for one vertex.
                w.Write(3); w.Write(0f); w.Write(1f); w.Write(0f); // one vertex
                w.Write(3); w.Write(0); w.Write(0); w.Write(7);    // a triangle pointing past it
                // Zero counts for the four remaining arrays complete the layout, leaving the index
                // 7 as the fault in the file.
                for (int k = 0; k < 4; k++) w.Write(0);
            }) },
        { "trailing bytes", path => VersionedBinaryFile.Write(path, DataSerializer.MeshMagic, DataSerializer.MeshVersion, w =>
            {
                // Six zero counts form a complete empty mesh, so the extra number after them is
                // what must be noticed.
                for (int k = 0; k < 6; k++) w.Write(0);
                w.Write(12345);
            }) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_cache_is_rebuilt_with_a_log_line(string what, Action<string> damage)
    {
        using var f = new PlanetFixture();
        Generated(f);
        damage(PlanetGenerator.Path);
        // Lines logged while the first planet was built must not satisfy the check below.
        f.Logs.Clear();

        var planet = f.NewPlanet(seed: 8);
        planet.loadFile = true;
        planet.LoadOrGenerate();

        Assert.Contains(f.Logs, l => l.Contains("planet cache", StringComparison.Ordinal));
        Assert.Equal(10, planet.continentPoints.Count);
        // The rebuild must also replace the damaged file, so it is read again here and compared
        // with the new planet.
        Assert.True(DataSerializer.TryLoad(PlanetGenerator.Path, out var info, out var error), what + ": " + error);
        Assert.Equal(planet.planetMesh!.vertices, info!.GetMesh().vertices);
    }

    [Theory]
    [InlineData(null)]         // a mesh whose marker list is gone
    [InlineData("[]")]         // fewer markers than levels in a lap
    [InlineData("not json")]
    public void Cache_with_a_missing_or_wrong_marker_list_is_rebuilt(string? storedPoints)
    {
        using var f = new PlanetFixture();
        var first = Generated(f);
        // The mesh file stays intact; a null case removes the marker entry and the others
        // overwrite it, so the rebuild is caused by the markers alone.
        if (storedPoints is null) IPlayerPrefs.DeleteKey(PlanetGenerator.CONTINENTPOINTS_KEY);
        else IPlayerPrefs.SetString(PlanetGenerator.CONTINENTPOINTS_KEY, storedPoints);

        var planet = f.NewPlanet(seed: 77);
        planet.loadFile = true;
        planet.LoadOrGenerate();

        // Seed 77 gives other vertices than seed 5, which shows that the mesh was rebuilt along
        // with the markers and not kept from the file.
        Assert.NotEqual(first.planetMesh!.vertices, planet.planetMesh!.vertices);
        Assert.Equal(10, planet.continentPoints.Count);
        Assert.Equal(planet.continentPoints, DataSerializer.LoadVectors(PlanetGenerator.CONTINENTPOINTS_KEY));
    }

    [Fact]
    public void Clearing_removes_both_stores_and_says_so()
    {
        using var f = new PlanetFixture();
        Generated(f);
        var output = new StringWriter();
        // Console.Out is shared by the whole process, so it is put back in the finally block even
        // if clearing throws.
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            PlanetGenerator.ClearData();
            // The second call finds nothing left and must report that instead of throwing.
            PlanetGenerator.ClearData();
        }
        finally { Console.SetOut(previous); }
        Assert.Equal($"File deleted.{Environment.NewLine}File not found{Environment.NewLine}", output.ToString());
        Assert.False(File.Exists(PlanetGenerator.Path));
        Assert.False(IPlayerPrefs.HasKey(PlanetGenerator.CONTINENTPOINTS_KEY));
    }

    [Fact]
    public void Planet_without_cache_writes_nothing()
    {
        using var f = new PlanetFixture();
        var planet = f.NewPlanet();
        planet.loadFile = false;
        planet.StartGeneration();
        Assert.False(File.Exists(PlanetGenerator.Path));
        Assert.False(IPlayerPrefs.HasKey(PlanetGenerator.CONTINENTPOINTS_KEY));
    }
}
