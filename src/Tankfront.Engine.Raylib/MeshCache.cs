using Tankfront.Engine.Scene;
using System.Numerics;
using Raylib_cs;
using EngineMesh = Tankfront.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// GPU copies of engine meshes, one Raylib mesh per sub-mesh, uploaded again when the mesh's
/// version changes. Raylib indexes with 16 bits, so a mesh of more than 65,535 vertices is
/// uploaded unindexed (three vertices per triangle) and still draws whole.
/// </summary>
internal static class MeshCache
{
    internal sealed class Entry
    {
        public RlMesh[] parts = Array.Empty<RlMesh>();
        /// <summary>Around the vertices as uploaded, for culling (a mesh's own bounds may lag its vertices).</summary>
        public Bounds bounds;
        public int version = -1;
        public int lastUsed;
    }

    static readonly Dictionary<EngineMesh, Entry> Entries = new(ReferenceEqualityComparer.Instance);
    static int frame;

    public static void NextFrame()
    {
        frame++;
        if (frame % 600 == 0) Sweep();
    }

    /// <summary>The uploaded parts of a mesh, or an empty array for an empty mesh.</summary>
    public static RlMesh[] Get(EngineMesh mesh) => Get(mesh, out _);

    /// <summary>The uploaded parts of a mesh and the local box around its vertices.</summary>
    public static RlMesh[] Get(EngineMesh mesh, out Bounds bounds)
    {
        if (!Entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            Entries[mesh] = e;
        }
        e.lastUsed = frame;
        if (e.version != mesh.version)
        {
            Free(e);
            e.parts = Upload(mesh);
            e.bounds = Around(mesh.Vertices);
            e.version = mesh.version;
        }
        bounds = e.bounds;
        return e.parts;
    }

    static Bounds Around(ReadOnlySpan<Vector3> vertices)
    {
        if (vertices.Length == 0) return default;
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        return new Bounds((min + max) * 0.5f, max - min);
    }

    static unsafe RlMesh[] Upload(EngineMesh m)
    {
        var parts = new List<RlMesh>(m.subMeshCount);
        for (int s = 0; s < m.subMeshCount; s++)
        {
            var tris = m.SubMesh(s);
            if (tris.Length == 0 || m.vertexCount == 0)
            {
                parts.Add(default);
                continue;
            }
            var rl = Build(m, tris);
            Raylib.UploadMesh(ref rl, false);
            parts.Add(rl);
        }
        return parts.ToArray();
    }

    static unsafe RlMesh Build(EngineMesh m, ReadOnlySpan<int> tris)
    {
        var verts = m.Vertices;
        var normals = m.Normals;
        var colors = m.Colors;
        var uvs = m.Uvs;
        bool hasNormals = normals.Length == verts.Length;
        // Unindexed when 16-bit indices cannot reach every vertex, or when face normals must be made.
        bool indexed = verts.Length <= ushort.MaxValue && hasNormals;
        int n = indexed ? verts.Length : tris.Length;

        var rl = new RlMesh
        {
            VertexCount = n,
            TriangleCount = tris.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
        };
        if (colors.Length == verts.Length) rl.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));

        for (int i = 0; i < n; i++)
        {
            int src = indexed ? i : tris[i];
            var p = verts[src];
            rl.Vertices[i * 3] = p.X;
            rl.Vertices[i * 3 + 1] = p.Y;
            rl.Vertices[i * 3 + 2] = p.Z;
            Vector3 nn;
            if (hasNormals)
            {
                nn = normals[src];
            }
            else
            {
                int t = i - i % 3;
                var a = verts[tris[t]];
                var f = Vector3.Cross(verts[tris[t + 1]] - a, verts[tris[t + 2]] - a);
                nn = f.LengthSquared() > 1e-20f ? Vector3.Normalize(f) : new Vector3(0, 1, 0);
            }
            rl.Normals[i * 3] = nn.X;
            rl.Normals[i * 3 + 1] = nn.Y;
            rl.Normals[i * 3 + 2] = nn.Z;
            var uv = src < uvs.Length ? uvs[src] : Vector2.Zero;
            rl.TexCoords[i * 2] = uv.X;
            rl.TexCoords[i * 2 + 1] = uv.Y;
            if (rl.Colors != null)
            {
                var c = colors[src].ToRaylib();
                rl.Colors[i * 4] = c.R;
                rl.Colors[i * 4 + 1] = c.G;
                rl.Colors[i * 4 + 2] = c.B;
                rl.Colors[i * 4 + 3] = c.A;
            }
        }
        if (indexed)
        {
            rl.Indices = (ushort*)Raylib.MemAlloc((uint)(tris.Length * sizeof(ushort)));
            for (int i = 0; i < tris.Length; i++) rl.Indices[i] = (ushort)tris[i];
        }
        return rl;
    }

    static void Free(Entry e)
    {
        foreach (var p in e.parts)
            if (p.VaoId != 0) Raylib.UnloadMesh(p);
        e.parts = Array.Empty<RlMesh>();
        e.version = -1;
    }

    /// <summary>Frees meshes that are destroyed or have not been drawn for a while.</summary>
    static void Sweep()
    {
        List<EngineMesh>? dead = null;
        foreach (var kv in Entries)
            if (!kv.Key.IsAlive() || frame - kv.Value.lastUsed > 600) (dead ??= new()).Add(kv.Key);
        if (dead is null) return;
        foreach (var m in dead)
        {
            Free(Entries[m]);
            Entries.Remove(m);
        }
    }

    public static void Unload()
    {
        foreach (var e in Entries.Values) Free(e);
        Entries.Clear();
    }
}
