using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

public partial class PlanetGenerator
{
    /// <summary>How many planets are built at most to find room for every marker.</summary>
    public const int MaxGenerationAttempts = 4;

    /// <summary>The planet cache file: the application data folder followed by "/mesh.dat".</summary>
    public static string Path => Application.persistentDataPath + "/mesh.dat";

    public override void Start() => StartPlanet();

    /// <summary>Shows the planet of the shown progress: theme colours, the cached or a new planet, the markers.</summary>
    public void StartPlanet()
    {
        gameData = battleModeResource.IsAlive()
            ? battleModeResource!.GetGameData<GameData>()
            : DataCenter.GetGameData<GameData>();
        GetColors();
        if (loadFile) LoadOrGenerate();
        else StartGeneration();
        if (TryGetComponent<LevelPointManager>(out var manager)) manager.Set(gameData, continentPoints);
    }

    /// <summary>
    /// Shows the cached planet when the cache is whole and belongs to the current lap length;
    /// otherwise clears it and builds and stores a new one.
    /// </summary>
    public void LoadOrGenerate()
    {
        int lapCounts = ThemeResource.Instance.lapCounts;
        var stored = DataSerializer.LoadVectors(CONTINENTPOINTS_KEY);
        // A mesh without its marker list counts as a stale cache, like a list of the wrong length.
        if (stored is null || stored.Count != lapCounts) ClearData();

        var mesh = LoadMesh(Path);
        if (!mesh.IsAlive())
        {
            StartGeneration();
            return;
        }
        LoadMesh(mesh);
    }

    /// <summary>Builds a new planet with its marker points; with the cache on, stores both.</summary>
    public void StartGeneration()
    {
        int count = ThemeResource.Instance.lapCounts;
        Snapshot? best = null;
        for (int attempt = 0; attempt < MaxGenerationAttempts; attempt++)
        {
            BuildPlanet();
            continentPoints = GetContinentPoints();
            continentPoints = SortPoints(GetLinePoints(count));
            if (best is null || continentPoints.Count > best.points.Count) best = new Snapshot(this);
            if (continentPoints.Count >= count) break;
        }
        if (best!.points.Count < count)
            Debug.LogWarning($"The planet has room for {best.points.Count} of {count} level markers after {MaxGenerationAttempts} tries; showing those.");
        best.Restore(this);
        InstallMesh(planetMeshData!.ToMesh());
        if (loadFile) SaveMesh(planetMesh!, Path);
    }

    /// <summary>Stores the marker points, then the mesh: a mesh file without its points is never left behind as whole.</summary>
    public void SaveMesh(Mesh mesh, string savepath)
    {
        try
        {
            DataSerializer.SaveVectors(CONTINENTPOINTS_KEY, continentPoints);
            DataSerializer.Save(new SerializableMeshInfo(MeshData.FromMesh(mesh)), savepath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The planet cache could not be written to {savepath} ({e.Message}); it will be rebuilt next time.");
        }
    }

    /// <summary>The cached mesh, or none when there is no cache or it cannot be used (then it is cleared, with a log line).</summary>
    public Mesh? LoadMesh(string loadpath)
    {
        if (!File.Exists(loadpath)) return null;
        if (DataSerializer.TryLoad(loadpath, out var info, out var error)) return info!.GetMesh().ToMesh();
        Debug.LogWarning($"The planet cache {loadpath} cannot be used ({error}); building a new planet.");
        ClearData();
        return null;
    }

    /// <summary>Installs a loaded mesh at the planet's scale and reloads its marker points.</summary>
    public void LoadMesh(Mesh mesh)
    {
        transform.localScale = new Vector3(Radius, Radius, Radius);
        InstallMesh(mesh);
        continentPoints = DataSerializer.LoadVectors(CONTINENTPOINTS_KEY) ?? new List<Vector3>();
    }

    /// <summary>Deletes the cache file and the stored marker points; the next planet start builds a new one.</summary>
    public static void ClearData()
    {
        DataSerializer.Clear(Path);
        IPlayerPrefs.DeleteKey(CONTINENTPOINTS_KEY);
    }

    /// <summary>The state of one generation, kept while later tries run.</summary>
    sealed class Snapshot
    {
        readonly List<MeshTriangle> triangles;
        readonly List<Vector3> vertices;
        readonly TriangleHashSet oceans, continents, sides, mountains;
        readonly MeshData mesh;
        public readonly List<Vector3> points;

        public Snapshot(PlanetGenerator g)
        {
            triangles = g.MeshTriangles;
            vertices = g.Vertices;
            oceans = g.oceans;
            continents = g.continents;
            sides = g.continentsSides;
            mountains = g.mountains;
            mesh = g.planetMeshData!;
            points = g.continentPoints;
        }

        public void Restore(PlanetGenerator g)
        {
            g.MeshTriangles = triangles;
            g.Vertices = vertices;
            g.oceans = oceans;
            g.continents = continents;
            g.continentsSides = sides;
            g.mountains = mountains;
            g.planetMeshData = mesh;
            g.continentPoints = points;
        }
    }
}
