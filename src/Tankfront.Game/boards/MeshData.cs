namespace Tankfront.Boards;

/// <summary>The arrays of one renderable mesh: what the planet builds, caches and hands to a mesh holder.</summary>
public sealed class MeshData
{
    public Vector3[] vertices = [];
    public int[] triangles = [];
    public Vector2[] uv = [];
    public Vector2[] uv2 = [];
    public Vector3[] normals = [];
    public Color[] colors = [];

    public int vertexCount => vertices.Length;
}
