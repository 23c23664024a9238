using Tankfront.Core;
using Tankfront.Battles;
using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

/// <summary>
/// The low-poly planet of the planet screen: an icosphere whose triangles are cut loose and raised
/// into continents and mountains, with a sunken ocean, flat-coloured from the current theme.
/// Geometry is in local space on a unit sphere; the object is scaled by <see cref="Radius"/>.
/// </summary>
public partial class PlanetGenerator : Behaviour
{
    public static readonly string CONTINENTPOINTS_KEY = "CONTINENTPOINTS_KEY";

    public bool loadFile = true;
    public BattleModeResource? battleModeResource;
    // Big enough that ten markers 2.5 apart fit on the land, small enough to fill a portrait screen.
    public float Radius = 5f;
    public int IcosphereSubdivisions = 4;
    public bool SmoothNormals;
    public List<ColorSetting> Colors = new();
    public bool DrawShore = true;
    public float MinShoreWidth = 0.01f, MaxShoreWidth = 0.03f;
    public int MaxAmountOfContinents = 9;
    public float ContinentsMinSize = 0.3f, ContinentsMaxSize = 0.55f;
    public float MinLandExtrusionHeight = 0.02f, MaxLandExtrusionHeight = 0.05f;
    public float MaxAmountOfMountains = 10f;
    public float MountainBaseSize = 0.18f;
    public float MinMountainHeight = 0.03f, MaxMountainHeight = 0.08f;
    public float MinBumpFactor = 0.99f, MaxBumpFactor = 1.01f;
    public Material? PlanetMaterial;

    public MeshRenderer? meshRenderer;
    public MeshFilter? meshFilter;
    /// <summary>The mesh of the last generation or load.</summary>
    public Mesh? planetMesh;
    /// <summary>The arrays the last generation built.</summary>
    [NonSerialized] public MeshData? planetMeshData;
    public List<MeshTriangle> MeshTriangles = new();
    public List<Vector3> Vertices = new();
    public TriangleHashSet oceans = new(), continents = new(), continentsSides = new(), mountains = new();
    public List<Vector3> continentPoints = new();
    public GameData? gameData;

    public List<Vector3> ContinentPoints => continentPoints;

    /// <summary>Sets <see cref="Colors"/> to the colour list of the theme of the shown level (the list itself).</summary>
    public void GetColors()
    {
        var theme = ThemeResource.Instance.GetCurrentTheme(gameData is null ? 0 : gameData.level);
        Colors = !theme.IsAlive() ? new List<ColorSetting>() : theme.colorSettings;
    }

    /// <summary>The colour of the first entry with this exact name; magenta when there is none.</summary>
    public Color FindColor(string name)
    {
        foreach (var c in Colors)
            if (c.name == name) return c.color;
        return Palette.Missing;
    }

    /// <summary>Builds the planet's triangles and mesh arrays from the current settings and random state.</summary>
    public MeshData BuildPlanet()
    {
        GenerateIcosphere();
        CalculateNeighbors();
        AddContinents();
        AddOceans();
        AddMountains();
        planetMeshData = GenerateMesh();
        return planetMeshData;
    }

    public void GenerateIcosphere()
    {
        transform.localScale = new Vector3(Radius, Radius, Radius);
        MeshTriangles = new List<MeshTriangle>();
        Vertices = new List<Vector3>();

        const float a = 0.5257311f, b = 0.8506508f;
        Vertices.AddRange([
            new(-a, b, 0), new(a, b, 0), new(-a, -b, 0), new(a, -b, 0),
            new(0, -a, b), new(0, a, b), new(0, -a, -b), new(0, a, -b),
            new(b, 0, -a), new(b, 0, a), new(-b, 0, -a), new(-b, 0, a),
        ]);
        ReadOnlySpan<int> faces = [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        for (int i = 0; i < faces.Length; i += 3)
            MeshTriangles.Add(new MeshTriangle(faces[i], faces[i + 1], faces[i + 2]));
        Subdivide();
    }

    public void Subdivide()
    {
        var cache = new Dictionary<long, int>(EdgeKeyComparer.Instance);
        for (int pass = 0; pass < IcosphereSubdivisions; pass++)
        {
            var next = new List<MeshTriangle>(MeshTriangles.Count * 4);
            foreach (var t in MeshTriangles)
            {
                int a = t.VertexIndices[0], b = t.VertexIndices[1], c = t.VertexIndices[2];
                int ab = GetMidPointIndex(cache, a, b);
                int bc = GetMidPointIndex(cache, b, c);
                int ca = GetMidPointIndex(cache, c, a);
                next.Add(new MeshTriangle(a, ab, ca));
                next.Add(new MeshTriangle(b, bc, ab));
                next.Add(new MeshTriangle(c, ca, bc));
                next.Add(new MeshTriangle(ab, bc, ca));
            }
            MeshTriangles = next;
        }
    }

    /// <summary>The vertex halfway along an edge, pushed onto the sphere; made once per edge.</summary>
    public int GetMidPointIndex(Dictionary<long, int> cache, int indexA, int indexB)
    {
        // 64-bit key: a 16-bit shift would collide once indices pass 65,535.
        long key = ((long)Math.Min(indexA, indexB) << 32) + Math.Max(indexA, indexB);
        if (cache.TryGetValue(key, out int hit)) return hit;
        Vector3 pa = Vertices[indexA], pb = Vertices[indexB];
        Vertices.Add(MathX.Normalize(pa + (pb - pa) * 0.5f));
        int index = Vertices.Count - 1;
        cache[key] = index;
        return index;
    }

    /// <summary>
    /// Every triangle's edge neighbours in list order. Found through an edge table rather than by
    /// comparing every pair, which is the same result and linear in the triangle count.
    /// </summary>
    public void CalculateNeighbors()
    {
        var byEdge = new Dictionary<long, List<int>>(MeshTriangles.Count * 2, EdgeKeyComparer.Instance);
        for (int i = 0; i < MeshTriangles.Count; i++)
        {
            var v = MeshTriangles[i].VertexIndices;
            for (int k = 0; k < 3; k++)
            {
                long key = EdgeKey(v[k], v[(k + 1) % 3]);
                if (!byEdge.TryGetValue(key, out var list)) byEdge[key] = list = new List<int>(2);
                list.Add(i);
            }
        }
        var found = new List<int>(6);
        for (int i = 0; i < MeshTriangles.Count; i++)
        {
            var t = MeshTriangles[i];
            found.Clear();
            for (int k = 0; k < 3; k++)
                foreach (int j in byEdge[EdgeKey(t.VertexIndices[k], t.VertexIndices[(k + 1) % 3])])
                    if (j != i && !found.Contains(j)) found.Add(j);
            found.Sort();
            foreach (int j in found) t.Neighbours.Add(MeshTriangles[j]);
        }
    }

    static long EdgeKey(int i, int j) => ((long)Math.Min(i, j) << 32) + Math.Max(i, j);

    /// <summary>Spreads edge keys over the table: the default hash of a long folds its halves into min ^ max, which collides badly.</summary>
    sealed class EdgeKeyComparer : IEqualityComparer<long>
    {
        public static readonly EdgeKeyComparer Instance = new();
        public bool Equals(long a, long b) => a == b;
        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }

    /// <summary>Every source triangle with a vertex within <paramref name="radius"/> of the centre.</summary>
    public TriangleHashSet GetTriangles(Vector3 center, float radius, IEnumerable<MeshTriangle> source)
    {
        var result = new TriangleHashSet();
        if (radius < 0) return result;
        foreach (var t in source)
        {
            foreach (int v in t.VertexIndices)
            {
                if (Vector3.Distance(center, Vertices[v]) > radius) continue;
                result.Add(t);
                break;
            }
        }
        return result;
    }

    /// <summary>Cuts the set loose along its border and joins it back with wall quads; returns the walls.</summary>
    public TriangleHashSet StitchPolys(TriangleHashSet polys, out BoarderHashSet stitchedEdge)
    {
        var stitched = new TriangleHashSet();
        stitchedEdge = polys.CreateBoarderHashSet();
        List<int> rim = stitchedEdge.RemoveDublicates();
        List<int> copies = CloneVertices(rim);
        stitchedEdge.Seperate(rim, copies);

        foreach (var edge in stitchedEdge)
        {
            var w1 = new MeshTriangle(edge.OuterVertices[0], edge.OuterVertices[1], edge.InnerVertices[0]);
            var w2 = new MeshTriangle(edge.OuterVertices[1], edge.InnerVertices[1], edge.InnerVertices[0]);
            edge.InnerTriangle.UpdateNeighbour(edge.OuterTriangle, w2);
            edge.OuterTriangle.UpdateNeighbour(edge.InnerTriangle, w1);
            MeshTriangles.Add(w1);
            MeshTriangles.Add(w2);
            stitched.Add(w1);
            stitched.Add(w2);
        }

        var copyOf = BoarderHashSet.CopyMap(rim, copies);
        foreach (var t in polys)
        {
            var v = t.VertexIndices;
            for (int k = 0; k < 3; k++)
                if (copyOf.TryGetValue(v[k], out int copy)) v[k] = copy;
        }
        return stitched;
    }

    public List<int> CloneVertices(List<int> oldVertices)
    {
        var result = new List<int>(oldVertices.Count);
        foreach (int v in oldVertices)
        {
            Vertices.Add(Vertices[v]);
            result.Add(Vertices.Count - 1);
        }
        return result;
    }

    /// <summary>Raises the set by <paramref name="height"/> (lowers it when negative); returns the walls.</summary>
    public TriangleHashSet Extrude(TriangleHashSet polys, float height)
    {
        var walls = StitchPolys(polys, out _);
        foreach (int v in polys.RemoveDublicates())
        {
            Vector3 p = Vertices[v];
            Vertices[v] = MathX.Normalize(p) * (p.Length() + height);
        }
        return walls;
    }

    /// <summary>Slides the set's rim inward along the surface; returns the ring between.</summary>
    public TriangleHashSet Inset(TriangleHashSet polys, float insetDistance)
    {
        var ring = StitchPolys(polys, out var edge);
        var directions = edge.GetInwardDirections(Vertices);
        foreach (var (v, direction) in directions)
        {
            Vector3 p = Vertices[v];
            Vertices[v] = MathX.Normalize(p + direction * insetDistance) * p.Length();
        }
        return ring;
    }

    public void AddContinents()
    {
        continents = new TriangleHashSet();
        for (int i = 0; i < MaxAmountOfContinents; i++)
        {
            float size = Random.Range(ContinentsMinSize, ContinentsMaxSize);
            Vector3 center = Random.onUnitSphere;
            continents.UnionWith(GetTriangles(center, size, MeshTriangles));
        }
        continents.ApplyColor(FindColor("GrassColor"));

        continentsSides = Extrude(continents, Random.Range(MinLandExtrusionHeight, MaxLandExtrusionHeight));
        continentsSides.ApplyColor(FindColor("DirtColor"));

        var corners = new Vector3[3];
        foreach (var t in continents)
        {
            var v = t.VertexIndices;
            for (int k = 0; k < 3; k++) corners[k] = Vertices[v[k]];
            AddBumpyness(corners);
            for (int k = 0; k < 3; k++) Vertices[v[k]] = corners[k];
        }
    }

    /// <summary>Scales each group of equal positions by one fresh random factor.</summary>
    public Vector3[] AddBumpyness(Vector3[] verts)
    {
        int n = verts.Length;
        Span<bool> done = stackalloc bool[n];
        for (int i = 0; i < n; i++)
        {
            if (done[i]) continue;
            Vector3 p = verts[i];
            float factor = Random.Range(MinBumpFactor, MaxBumpFactor);
            for (int j = i; j < n; j++)
            {
                if (done[j] || verts[j] != p) continue;
                verts[j] = p * factor;
                done[j] = true;
            }
        }
        return verts;
    }

    public void AddOceans()
    {
        oceans = new TriangleHashSet();
        foreach (var t in MeshTriangles)
            if (!continents.Contains(t)) oceans.Add(t);

        var poly = new TriangleHashSet(oceans);
        Color ocean = FindColor("OceanColor");
        poly.ApplyColor(ocean);
        if (!DrawShore) return;
        Inset(poly, Random.Range(MinShoreWidth, MaxShoreWidth)).ApplyColor(FindColor("ShoreColor"));
        Extrude(poly, -0.02f).ApplyColor(ocean);
        Inset(poly, 0.02f).ApplyColor(ocean);
    }

    public void AddMountains()
    {
        for (int i = 0; i < MaxAmountOfMountains; i++)
        {
            mountains = GetTriangles(Random.onUnitSphere, MountainBaseSize, continents);
            Extrude(mountains, Random.Range(MinMountainHeight, MaxMountainHeight)).ApplyColor(FindColor("DirtColor"));
            mountains.ApplyColor(FindColor("HillColor"));
        }
    }

    /// <summary>Three vertices per triangle, flat normals unless smooth ones are asked for, colours rounded to 8 bits.</summary>
    public MeshData GenerateMesh()
    {
        int n = 3 * MeshTriangles.Count;
        var mesh = new MeshData
        {
            triangles = new int[n],
            vertices = new Vector3[n],
            normals = new Vector3[n],
            colors = new Color[n],
            uv = new Vector2[n],
        };
        for (int t = 0; t < MeshTriangles.Count; t++)
        {
            var tri = MeshTriangles[t];
            int i = 3 * t;
            Color color = To8Bit(tri.Color);
            for (int k = 0; k < 3; k++)
            {
                mesh.triangles[i + k] = i + k;
                mesh.vertices[i + k] = Vertices[tri.VertexIndices[k]];
                mesh.uv[i + k] = tri.UVs[k];
                mesh.colors[i + k] = color;
            }
            if (SmoothNormals)
            {
                for (int k = 0; k < 3; k++) mesh.normals[i + k] = MathX.Normalize(mesh.vertices[i + k]);
            }
            else
            {
                Vector3 p0 = mesh.vertices[i], p1 = mesh.vertices[i + 1], p2 = mesh.vertices[i + 2];
                Vector3 normal = MathX.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
                mesh.normals[i] = mesh.normals[i + 1] = mesh.normals[i + 2] = normal;
            }
        }
        return mesh;
    }

    /// <summary>One 8-bit channel: clamped, scaled to 255 and rounded half to even.</summary>
    public static byte ToByte(float channel) =>
        (byte)MathF.Round(MathX.Clamp01(channel) * 255f, MidpointRounding.ToEven);

    static Color To8Bit(Color c) => Color.FromBytes(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
}
