using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

/// <summary>The arrays of one renderable mesh: what the planet builds and caches.</summary>
public sealed class MeshData
{
    public Vector3[] vertices = [];
    public int[] triangles = [];
    public Vector2[] uv = [];
    public Vector2[] uv2 = [];
    public Vector3[] normals = [];
    public Color[] colors = [];

    public int vertexCount => vertices.Length;

    /// <summary>A mesh of these arrays; 32-bit indices once there are more vertices than 16 bits can number.</summary>
    public Mesh ToMesh(string name = "Planet")
    {
        var mesh = new Mesh { name = name };
        if (vertices.Length > ushort.MaxValue) mesh.indexFormat = IndexFormat.UInt32;
        mesh.vertices = vertices;
        mesh.normals = normals;
        mesh.colors = colors;
        mesh.uv = uv;
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    public static MeshData FromMesh(Mesh mesh) => new()
    {
        vertices = mesh.vertices,
        triangles = mesh.triangles,
        uv = mesh.uv,
        normals = mesh.normals,
        colors = mesh.colors,
    };
}
