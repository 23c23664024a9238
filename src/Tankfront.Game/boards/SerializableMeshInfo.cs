/*
 * Flattens a MeshData into plain number arrays, streams them in binary and rebuilds the mesh.
 * Saving goes from the public constructor to Write; loading goes through Read, which runs Check
 * before it hands back a record for GetMesh. WriteArray and ReadArray share one layout, an element
 * count followed by little-endian data, so the two sides must agree on array order and element
 * types.
 */
using System.Runtime.InteropServices;
using Tankfront.Engine.Storage;

namespace Tankfront.Boards;

/// <summary>
/// The planet cache's record: six counted arrays, written and read field by field. The reader
/// checks every count against the others and every triangle index against the vertex count.
/// </summary>
internal sealed class SerializableMeshInfo
{
    float[] vertices;
    int[] triangles;
    float[] uv;
    float[] uv2;
    float[] normals;
    float[] colors;

    public SerializableMeshInfo(MeshData mesh)
    {
        // The cast views the vectors as consecutive floats, so 4 vertices give 12; ToArray then
        // copies them, so later edits to the mesh do not reach this record.
        vertices = MemoryMarshal.Cast<Vector3, float>(mesh.vertices).ToArray();
        triangles = (int[])mesh.triangles.Clone();
        uv = MemoryMarshal.Cast<Vector2, float>(mesh.uv).ToArray();
        uv2 = MemoryMarshal.Cast<Vector2, float>(mesh.uv2).ToArray();
        normals = MemoryMarshal.Cast<Vector3, float>(mesh.normals).ToArray();
        // Copying channel by channel fixes the stored order as r, g, b, a, whatever the memory
        // layout of Color.
        colors = new float[mesh.colors.Length * 4];
        for (int i = 0; i < mesh.colors.Length; i++)
        {
            var c = mesh.colors[i];
            colors[4 * i] = c.r;
            colors[4 * i + 1] = c.g;
            colors[4 * i + 2] = c.b;
            colors[4 * i + 3] = c.a;
        }
    }

    /// <summary>
    /// Keeps the arrays without copying, which suits Read because it passes freshly created ones.
    /// </summary>
    SerializableMeshInfo(float[] vertices, int[] triangles, float[] uv, float[] uv2, float[] normals, float[] colors)
    {
        this.vertices = vertices;
        this.triangles = triangles;
        this.uv = uv;
        this.uv2 = uv2;
        this.normals = normals;
        this.colors = colors;
    }

    public MeshData GetMesh()
    {
        // Each slice is cut to whole vectors, so 10 vertex floats would give 3 vertices and drop
        // the last float.
        var mesh = new MeshData
        {
            vertices = MemoryMarshal.Cast<float, Vector3>(vertices.AsSpan(0, vertices.Length / 3 * 3)).ToArray(),
            triangles = (int[])triangles.Clone(),
            uv = MemoryMarshal.Cast<float, Vector2>(uv.AsSpan(0, uv.Length / 2 * 2)).ToArray(),
            uv2 = MemoryMarshal.Cast<float, Vector2>(uv2.AsSpan(0, uv2.Length / 2 * 2)).ToArray(),
            normals = MemoryMarshal.Cast<float, Vector3>(normals.AsSpan(0, normals.Length / 3 * 3)).ToArray(),
            colors = new Color[colors.Length / 4],
        };
        for (int i = 0; i < mesh.colors.Length; i++)
            mesh.colors[i] = new Color(colors[4 * i], colors[4 * i + 1], colors[4 * i + 2], colors[4 * i + 3]);
        return mesh;
    }

    public void Write(BinaryWriter w)
    {
        WriteArray(w, vertices);
        WriteArray(w, triangles);
        WriteArray(w, uv);
        WriteArray(w, uv2);
        WriteArray(w, normals);
        WriteArray(w, colors);
    }

    /// <summary>Reads and checks a record; a record that does not hang together is refused.</summary>
    public static SerializableMeshInfo Read(BinaryReader r)
    {
        // Arguments are evaluated left to right, so these calls consume the arrays in the order
        // Write emits them; change both together.
        var info = new SerializableMeshInfo(ReadArray<float>(r), ReadArray<int>(r), ReadArray<float>(r),
            ReadArray<float>(r), ReadArray<float>(r), ReadArray<float>(r));
        info.Check();
        return info;
    }

    void Check()
    {
        if (vertices.Length % 3 != 0) throw new InvalidDataException($"{vertices.Length} vertex floats is not whole vertices");
        int n = vertices.Length / 3;
        ExpectPerVertex(uv, 2, n, "uv");
        ExpectPerVertex(uv2, 2, n, "uv2");
        ExpectPerVertex(normals, 3, n, "normals");
        ExpectPerVertex(colors, 4, n, "colors");
        if (triangles.Length % 3 != 0) throw new InvalidDataException($"{triangles.Length} indices is not whole triangles");
        // The unsigned cast tests both bounds at once: -1 becomes 4294967295 and fails like an
        // index that is too large. With no vertices, any index is refused.
        foreach (int i in triangles)
            if ((uint)i >= (uint)n) throw new InvalidDataException($"triangle index {i} outside the {n} vertices");
        foreach (float f in vertices)
            if (!float.IsFinite(f)) throw new InvalidDataException("a vertex is not a finite number");
        // The negated form also refuses NaN, for which both comparisons are false.
        foreach (float f in colors)
            if (!(f >= 0f && f <= 1f)) throw new InvalidDataException("a colour channel is outside 0..1");
    }

    static void ExpectPerVertex(float[] values, int width, int vertexCount, string what)
    {
        // An empty array passes and means the mesh lacks that channel. Otherwise 4 vertices need
        // exactly 8 uv floats or 16 colour floats.
        if (values.Length != 0 && values.Length != width * vertexCount)
            throw new InvalidDataException($"{what} holds {values.Length} floats for {vertexCount} vertices");
    }

    static void WriteArray<T>(BinaryWriter w, T[] values) where T : unmanaged
    {
        w.Write(values.Length);
        var bytes = MemoryMarshal.AsBytes(values.AsSpan());
        if (BitConverter.IsLittleEndian) { w.Write(bytes); return; }
        var copy = bytes.ToArray();
        // Recovers the element size, for example 12 bytes / 3 values = 4. Max avoids dividing by
        // zero for an empty array, whose loop below never runs.
        int size = bytes.Length / Math.Max(1, values.Length);
        for (int i = 0; i < copy.Length; i += size) Array.Reverse(copy, i, size);
        w.Write(copy);
    }

    static T[] ReadArray<T>(BinaryReader r) where T : unmanaged
    {
        int size = Marshal.SizeOf<T>();
        int count = VersionedBinaryFile.ReadCount(r, size);
        byte[] bytes = r.ReadBytes(count * size);
        // ReadBytes returns a short array at the end of the stream instead of throwing, so a
        // truncated record is caught here.
        if (bytes.Length != count * size) throw new EndOfStreamException();
        if (!BitConverter.IsLittleEndian)
            for (int i = 0; i < bytes.Length; i += size) Array.Reverse(bytes, i, size);
        return MemoryMarshal.Cast<byte, T>(bytes).ToArray();
    }
}
