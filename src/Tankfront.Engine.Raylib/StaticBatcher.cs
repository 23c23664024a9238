using System.Numerics;
using Tankfront.Engine.Rendering;
using EngineMaterial = Tankfront.Engine.Rendering.Material;
using EngineMesh = Tankfront.Engine.Rendering.Mesh;
using Object = Tankfront.Engine.Scene.Object;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Merges static opaque renderers (the board's tiles and walls) into one mesh per material and
/// layer, rebuilt only when the set of static renderers changes.
/// </summary>
internal sealed class StaticBatcher
{
    internal readonly struct Group
    {
        public readonly EngineMesh mesh;
        public readonly EngineMaterial material;
        public readonly int layer;

        public Group(EngineMesh mesh, EngineMaterial material, int layer)
        {
            this.mesh = mesh;
            this.material = material;
            this.layer = layer;
        }
    }

    sealed class Builder
    {
        public readonly List<Vector3> positions = new();
        public readonly List<Vector3> normals = new();
        public readonly List<Color> colors = new();
        public readonly List<Vector2> uvs = new();
        public readonly List<int> triangles = new();
    }

    public readonly List<Group> groups = new();
    int builtVersion = -1;
    EngineContext? builtFor;

    /// <summary>Whether a renderer is drawn through a merged group rather than on its own.</summary>
    public static bool IsMerged(MeshRenderer r)
    {
        if (!r.isStatic) return false;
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
        if (world.staticVersion == builtVersion && ReferenceEquals(ctx, builtFor)) return;
        builtVersion = world.staticVersion;
        builtFor = ctx;
        foreach (var g in groups) Object.DestroyImmediate(g.mesh);
        groups.Clear();

        var builders = new Dictionary<(EngineMaterial, int), Builder>();
        foreach (var r in world.meshRenderers)
        {
            if (!IsMerged(r)) continue;
            var mesh = r.Mesh;
            if (mesh is null || mesh.vertexCount == 0) continue;
            var m = r.transform.localToWorldMatrix;
            var nm = InverseTranspose(m);
            for (int s = 0; s < mesh.subMeshCount; s++)
            {
                var mat = r.MaterialAt(s) ?? Primitives.DefaultMaterial;
                var key = (mat, r.gameObject.layer);
                if (!builders.TryGetValue(key, out var b)) builders[key] = b = new Builder();
                Append(b, mesh, s, m, nm);
            }
        }
        foreach (var kv in builders)
        {
            var b = kv.Value;
            var merged = new EngineMesh { name = "Static " + kv.Key.Item1.name };
            merged.vertices = b.positions.ToArray();
            merged.normals = b.normals.ToArray();
            merged.colors = b.colors.ToArray();
            merged.uv = b.uvs.ToArray();
            merged.triangles = b.triangles.ToArray();
            groups.Add(new Group(merged, kv.Key.Item1, kv.Key.Item2));
        }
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
