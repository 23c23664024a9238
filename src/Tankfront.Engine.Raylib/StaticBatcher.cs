using System.Numerics;
using Tankfront.Engine.Rendering;
using EngineMaterial = Tankfront.Engine.Rendering.Material;
using EngineMesh = Tankfront.Engine.Rendering.Mesh;
using Object = Tankfront.Engine.Scene.Object;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Merges static opaque renderers (the board's blocks, the ground) into one mesh per material,
/// layer and square chunk of the ground plane. A chunk is rebuilt only when one of its renderers
/// comes, goes, moves or changes mesh or material, so a block knocked out of the board costs
/// one chunk; each chunk keeps its bounds, so the camera skips the chunks it cannot see.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>Side of a chunk in world units.</summary>
    public const float ChunkSize = 8f;

    internal sealed class Chunk
    {
        public readonly EngineMaterial material;
        public readonly int layer;
        public readonly List<(MeshRenderer renderer, int subMesh)> parts = new();
        public readonly EngineMesh mesh = new() { name = "Static chunk" };
        public bool dirty = true;

        public Chunk(EngineMaterial material, int layer)
        {
            this.material = material;
            this.layer = layer;
            mesh.name = "Static " + material.name;
        }
    }

    /// <summary>What a merged renderer was merged as; a difference means it is merged again.</summary>
    sealed class Member
    {
        public readonly MeshRenderer renderer;
        public readonly List<Chunk> chunks = new();
        public EngineMesh? mesh;
        public int meshVersion, transformVersion, layer, seen;
        public EngineMaterial?[] materials = [];

        public Member(MeshRenderer renderer) => this.renderer = renderer;
    }

    sealed class Builder
    {
        public readonly List<Vector3> positions = new();
        public readonly List<Vector3> normals = new();
        public readonly List<Color> colors = new();
        public readonly List<Vector2> uvs = new();
        public readonly List<int> triangles = new();

        public void Clear()
        {
            positions.Clear();
            normals.Clear();
            colors.Clear();
            uvs.Clear();
            triangles.Clear();
        }
    }

    /// <summary>The chunks that hold geometry, in no particular order.</summary>
    public readonly List<Chunk> chunks = new();
    /// <summary>Static renderers that cannot be merged (see-through ones): drawn one by one.</summary>
    public readonly List<MeshRenderer> unmerged = new();

    readonly Dictionary<MeshRenderer, Member> members = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(EngineMaterial, int, int, int), Chunk> byKey = new();
    readonly List<MeshRenderer> gone = new();
    readonly Builder builder = new();
    int builtVersion = -1, pass;
    EngineContext? builtFor;

    /// <summary>Whether a static renderer can be drawn through a merged chunk.</summary>
    public static bool CanMerge(MeshRenderer r)
    {
        for (int i = 0; i < Math.Max(1, r.MaterialCount); i++)
        {
            var m = r.MaterialAt(i);
            if (m is not null && m.isTransparent) return false;
        }
        return true;
    }

    public void Refresh(RenderWorld world)
    {
        var ctx = EngineContext.Current;
        if (!ReferenceEquals(ctx, builtFor)) Reset(ctx);
        if (world.staticVersion != builtVersion) Reconcile(world);
        else FollowChanges();
        RebuildDirty();
    }

    void Reset(EngineContext ctx)
    {
        builtFor = ctx;
        builtVersion = -1;
        foreach (var c in byKey.Values) Object.DestroyImmediate(c.mesh);
        byKey.Clear();
        chunks.Clear();
        members.Clear();
        unmerged.Clear();
    }

    /// <summary>The set of static renderers changed: add the new ones, drop the gone ones, redo the changed ones.</summary>
    void Reconcile(RenderWorld world)
    {
        builtVersion = world.staticVersion;
        pass++;
        unmerged.Clear();
        var list = world.staticMeshRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!CanMerge(r))
            {
                unmerged.Add(r);
                continue;
            }
            if (!members.TryGetValue(r, out var m)) members[r] = m = new Member(r);
            else if (!Unchanged(r, m)) Leave(m);
            m.seen = pass;
            if (m.chunks.Count == 0) Join(r, m);
        }
        gone.Clear();
        foreach (var (r, m) in members)
            if (m.seen != pass) gone.Add(r);
        for (int i = 0; i < gone.Count; i++)
        {
            Leave(members[gone[i]]);
            members.Remove(gone[i]);
        }
        gone.Clear();
    }

    /// <summary>
    /// A merged renderer that moved or whose mesh was edited is merged again. (A new mesh or
    /// material is seen at the next change of the static set, which a material change makes.)
    /// </summary>
    void FollowChanges()
    {
        foreach (var (r, m) in members)
        {
            if (r.transform.version == m.transformVersion && (m.mesh is null || m.mesh.version == m.meshVersion)) continue;
            Leave(m);
            Join(r, m);
        }
    }

    static bool Unchanged(MeshRenderer r, Member m)
    {
        var mesh = r.Mesh;
        if (!ReferenceEquals(mesh, m.mesh) || (mesh is not null && mesh.version != m.meshVersion)) return false;
        if (r.transform.version != m.transformVersion || r.gameObject.layer != m.layer) return false;
        if (m.materials.Length != Math.Max(1, mesh?.subMeshCount ?? 1)) return false;
        for (int s = 0; s < m.materials.Length; s++)
            if (!ReferenceEquals(m.materials[s], r.MaterialAt(s))) return false;
        return true;
    }

    void Join(MeshRenderer r, Member m)
    {
        var mesh = r.Mesh;
        m.mesh = mesh;
        m.meshVersion = mesh?.version ?? 0;
        m.transformVersion = r.transform.version;
        m.layer = r.gameObject.layer;
        int subMeshes = Math.Max(1, mesh?.subMeshCount ?? 1);
        if (m.materials.Length != subMeshes) m.materials = new EngineMaterial?[subMeshes];
        for (int s = 0; s < subMeshes; s++) m.materials[s] = r.MaterialAt(s);
        if (mesh is null || mesh.vertexCount == 0) return;
        var centre = r.bounds.center;
        int cx = (int)MathF.Floor(centre.X / ChunkSize), cz = (int)MathF.Floor(centre.Z / ChunkSize);
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var material = m.materials[s] ?? Primitives.DefaultMaterial;
            var key = (material, m.layer, cx, cz);
            if (!byKey.TryGetValue(key, out var chunk))
            {
                byKey[key] = chunk = new Chunk(material, m.layer);
                chunks.Add(chunk);
            }
            chunk.parts.Add((r, s));
            chunk.dirty = true;
            m.chunks.Add(chunk);
        }
    }

    static void Leave(Member m)
    {
        for (int i = 0; i < m.chunks.Count; i++)
        {
            var chunk = m.chunks[i];
            for (int k = chunk.parts.Count - 1; k >= 0; k--)
                if (ReferenceEquals(chunk.parts[k].renderer, m.renderer)) chunk.parts.RemoveAt(k);
            chunk.dirty = true;
        }
        m.chunks.Clear();
    }

    void RebuildDirty()
    {
        for (int i = chunks.Count - 1; i >= 0; i--)
        {
            var chunk = chunks[i];
            if (!chunk.dirty) continue;
            chunk.dirty = false;
            Build(chunk);
        }
    }

    void Build(Chunk chunk)
    {
        var b = builder;
        b.Clear();
        for (int i = 0; i < chunk.parts.Count; i++)
        {
            var (r, s) = chunk.parts[i];
            var mesh = r.Mesh;
            if (mesh is null || s >= mesh.subMeshCount) continue;
            var m = r.transform.localToWorldMatrix;
            Append(b, mesh, s, m, InverseTranspose(m));
        }
        var merged = chunk.mesh;
        merged.Clear();
        merged.vertices = b.positions.ToArray();
        merged.normals = b.normals.ToArray();
        merged.colors = b.colors.ToArray();
        merged.uv = b.uvs.ToArray();
        merged.triangles = b.triangles.ToArray();
        b.Clear();
    }

    static void Append(Builder b, EngineMesh mesh, int sub, Matrix4x4 m, Matrix4x4 normalMatrix)
    {
        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uvs = mesh.Uvs;
        var tris = mesh.SubMesh(sub);
        bool hasNormals = normals.Length == verts.Length;
        int start = b.positions.Count;
        // Only the vertices this sub-mesh uses are copied; faces keep their own normals.
        for (int i = 0; i < tris.Length; i++)
        {
            int v = tris[i];
            var p = verts[v];
            b.positions.Add(Vector3.Transform(p, m));
            Vector3 n;
            if (hasNormals) n = normals[v];
            else
            {
                int t = i - i % 3;
                n = Vector3.Cross(verts[tris[t + 1]] - verts[tris[t]], verts[tris[t + 2]] - verts[tris[t]]);
            }
            var wn = Vector3.TransformNormal(n, normalMatrix);
            b.normals.Add(wn.LengthSquared() > 1e-20f ? Vector3.Normalize(wn) : Vector3.UnitY);
            b.colors.Add(v < colors.Length ? colors[v] : Color.white);
            b.uvs.Add(v < uvs.Length ? uvs[v] : Vector2.Zero);
            b.triangles.Add(start + i);
        }
    }

    static Matrix4x4 InverseTranspose(Matrix4x4 m)
    {
        m.M41 = m.M42 = m.M43 = 0;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
    }
}
