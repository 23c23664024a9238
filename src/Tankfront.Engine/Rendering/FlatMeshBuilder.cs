using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// Collects triangles with their own vertices and face normals, which gives the faceted low-poly
/// look. Each triangle is wound to face away from an outward hint, so callers need not care.
/// </summary>
public sealed class FlatMeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();

    public Color color = Color.white;

    public int vertexCount => positions.Count;

    /// <summary>Adds a triangle facing along <paramref name="outward"/> (clockwise seen from there).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0)
        {
            (b, c) = (c, b);
            (uvB, uvC) = (uvC, uvB);
            n = -n;
        }
        n = Vector3.Normalize(n);
        int i = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        uvs.Add(uvA); uvs.Add(uvB); uvs.Add(uvC);
        colors.Add(color); colors.Add(color); colors.Add(color);
        triangles.Add(i); triangles.Add(i + 1); triangles.Add(i + 2);
    }

    /// <summary>A flat four-sided face a-b-c-d (in order round its edge).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        Triangle(a, b, c, outward, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1));
        Triangle(a, c, d, outward, new Vector2(0, 0), new Vector2(1, 1), new Vector2(1, 0));
    }

    /// <summary>A triangle facing away from <paramref name="center"/>.</summary>
    public void TriangleOut(Vector3 a, Vector3 b, Vector3 c, Vector3 center, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default) =>
        Triangle(a, b, c, (a + b + c) / 3f - center, uvA, uvB, uvC);

    /// <summary>Appends another builder's triangles moved by a matrix (row vectors).</summary>
    public void Append(FlatMeshBuilder other, Matrix4x4 m)
    {
        int b = positions.Count;
        for (int i = 0; i < other.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(other.positions[i], m));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(other.normals[i], m)));
            uvs.Add(other.uvs[i]);
            colors.Add(other.colors[i]);
        }
        for (int i = 0; i < other.triangles.Count; i++) triangles.Add(b + other.triangles[i]);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { name = name };
        if (positions.Count > 65535) mesh.indexFormat = IndexFormat.UInt32;
        mesh.vertices = positions.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = uvs.ToArray();
        mesh.colors = colors.ToArray();
        mesh.triangles = triangles.ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }
}
