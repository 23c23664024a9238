/*
 * Holds vertex data and one index list per sub-mesh, copying arrays on the way in and out of the
 * public properties, so editing a returned array changes nothing until it is assigned back. Assign
 * vertices before triangles, because indices are checked against the vertices present at that
 * moment. Assigning triangles also refreshes the bounds, while normals are computed only when
 * RecalculateNormals is called.
 */
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// Geometry built in code. Triangles wind clockwise seen from their front, as the world is
/// left-handed. Every change bumps <see cref="version"/>, which tells the backend to upload again.
/// </summary>
public sealed class Mesh : Object
{
    Vector3[] vertexArray = Array.Empty<Vector3>();
    Vector3[] normalArray = Array.Empty<Vector3>();
    Color[] colorArray = Array.Empty<Color>();
    Vector2[] uvArray = Array.Empty<Vector2>();
    /// <summary>
    /// Holds at least one list at all times, possibly empty.
    /// </summary>
    int[][] subMeshes = { Array.Empty<int>() };
    Bounds localBounds;

    public Mesh() => name = "Mesh";

    public int version { get; private set; }

    /// <summary>Recorded: the backend draws meshes of any size whatever the format.</summary>
    public IndexFormat indexFormat { get; set; } = IndexFormat.UInt16;

    public int vertexCount => vertexArray.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])vertexArray.Clone();
        // Triangles and bounds are left as they were. After moving vertices under the same
        // triangles, call RecalculateBounds; before assigning fewer vertices, call Clear, since
        // old indices are not checked again.
        set { vertexArray = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); Changed(); }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalArray.Clone();
        set { normalArray = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); Changed(); }
    }

    public Color[] colors
    {
        get => (Color[])colorArray.Clone();
        set { colorArray = (Color[])(value ?? Array.Empty<Color>()).Clone(); Changed(); }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvArray.Clone();
        set { uvArray = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); Changed(); }
    }

    /// <summary>All sub-meshes' triangles together.</summary>
    public int[] triangles
    {
        get
        {
            if (subMeshes.Length == 1) return (int[])subMeshes[0].Clone();
            var all = new List<int>();
            foreach (var s in subMeshes) all.AddRange(s);
            return all.ToArray();
        }
        set
        {
            // Folds the mesh back to one sub-mesh. The check runs before the assignment, so a
            // rejected list leaves the old triangles in place.
            subMeshes = new[] { CheckedTriangles(value) };
            Changed();
            RecalculateBounds();
        }
    }

    public int subMeshCount
    {
        get => subMeshes.Length;
        set
        {
            // Zero or less becomes 1. Growing from 2 to 4 keeps lists 0 and 1 and adds two empty
            // ones; shrinking drops the lists past the end.
            int n = Math.Max(1, value);
            var next = new int[n][];
            for (int i = 0; i < n; i++) next[i] = i < subMeshes.Length ? subMeshes[i] : Array.Empty<int>();
            subMeshes = next;
            Changed();
        }
    }

    public void SetTriangles(int[] tris, int submesh)
    {
        if (submesh < 0) throw new ArgumentOutOfRangeException(nameof(submesh));
        // Grows before the list is checked, so the new count stays even if the check then throws.
        if (submesh >= subMeshes.Length) subMeshCount = submesh + 1;
        subMeshes[submesh] = CheckedTriangles(tris);
        Changed();
        RecalculateBounds();
    }

    public int[] GetTriangles(int submesh) => (int[])subMeshes[submesh].Clone();

    /// <summary>
    /// A value set here lasts until triangles are assigned, RecalculateBounds runs or Clear is
    /// called. Setting it does not raise the version.
    /// </summary>
    public Bounds bounds
    {
        get => localBounds;
        set => localBounds = value;
    }

    /// <summary>Zero-copy views for the backend and the model kit.</summary>
    internal ReadOnlySpan<Vector3> Vertices => vertexArray;
    internal ReadOnlySpan<Vector3> Normals => normalArray;
    internal ReadOnlySpan<Color> Colors => colorArray;
    internal ReadOnlySpan<Vector2> Uvs => uvArray;
    /// <summary>
    /// A span views the array held at the time of the call; one kept across an assignment still
    /// shows the old data.
    /// </summary>
    internal ReadOnlySpan<int> SubMesh(int i) => subMeshes[i];

    public void Clear()
    {
        vertexArray = Array.Empty<Vector3>();
        normalArray = Array.Empty<Vector3>();
        colorArray = Array.Empty<Color>();
        uvArray = Array.Empty<Vector2>();
        subMeshes = new[] { Array.Empty<int>() };
        localBounds = default;
        Changed();
    }

    /// <summary>Area-weighted vertex normals from the triangles; shared vertices come out smooth.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertexArray.Length];
        foreach (var tris in subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                // The cross product is twice the triangle's area in length, which gives the
                // weighting: right triangles with legs 1 and 1 or 2 and 1 add vectors of length 1
                // and 2.
                var face = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
                n[a] += face;
                n[b] += face;
                n[c] += face;
            }
        }
        // Vertices in no triangle, or only in degenerate ones, have a sum near zero that can't be
        // normalised reliably, so they point up.
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : new Vector3(0, 1, 0);
        normalArray = n;
        Changed();
    }

    /// <summary>
    /// Covers every vertex, whether or not a triangle uses it.
    /// </summary>
    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            localBounds = default;
            return;
        }
        Vector3 min = vertexArray[0], max = vertexArray[0];
        for (int i = 1; i < vertexArray.Length; i++)
        {
            min = Vector3.Min(min, vertexArray[i]);
            max = Vector3.Max(max, vertexArray[i]);
        }
        // Passed as centre and size: x from -1 to 3 gives centre 1 and size 4.
        localBounds = new Bounds((min + max) * 0.5f, max - min);
    }

    public void MarkDynamic() { }

    /// <summary>
    /// Does nothing, so the data stays readable whatever the flag.
    /// </summary>
    public void UploadMeshData(bool markNoLongerReadable) { }

    int[] CheckedTriangles(int[]? tris)
    {
        tris ??= Array.Empty<int>();
        if (tris.Length % 3 != 0) throw new ArgumentException($"triangle list length {tris.Length} is not a multiple of 3");
        // The unsigned cast catches negatives in the same test: -1 becomes 4294967295, which is
        // past any vertex count.
        for (int i = 0; i < tris.Length; i++)
            if ((uint)tris[i] >= (uint)vertexArray.Length)
                throw new ArgumentException($"triangle index {tris[i]} is outside the {vertexArray.Length} vertices");
        // The copy keeps the caller from changing indices after they passed the check.
        return (int[])tris.Clone();
    }

    void Changed() => version++;
}
