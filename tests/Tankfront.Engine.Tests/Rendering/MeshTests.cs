/*
 * Checks winding, normals, bounds, index format and edit rules of meshes that are built by hand,
 * by Primitives.Build or through FlatMeshBuilder. The hand-built cases set vertices before
 * triangles, because indices are checked against the vertices present, and then call the
 * Recalculate methods before reading normals or bounds. Primitives arrive with both already filled
 * in.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Normals_face_the_side_the_triangle_is_wound_clockwise_from()
    {
        // Seen from above (+Y), a -> b -> c runs clockwise.
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0) },
        };
        // The cross product (b - a) x (c - a) is (0,0,1) x (1,0,0) = (0,1,0), so this index order
        // gives +Y. Swapping two indices would flip the normal.
        mesh.triangles = new[] { 0, 1, 2 };
        mesh.RecalculateNormals();

        foreach (var n in mesh.normals) Assert.Equal(Vector3.UnitY, n);
    }

    [Fact]
    public void Shared_vertices_get_averaged_normals_and_bounds_cover_every_vertex()
    {
        // Two faces of a roof meeting at the ridge.
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1) },
        };
        // Vertex 1 lies in one left triangle (0, 3, 1) and two right ones (1, 5, 2 and 1, 3, 5).
        // Summed equally, their normals give (-1,1,0) + 2(1,1,0) = (1,3,0), so the dot products
        // below come to about 0.45 for the left slope and 0.89 for the right.
        mesh.triangles = new[] { 0, 3, 1, 0, 4, 3, 1, 5, 2, 1, 3, 5 };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();

        // The ridge vertex leans towards both roof faces, not just one of them.
        var ridge = mesh.normals[1];
        Assert.Equal(1f, ridge.Length(), 4);
        // The slopes are perpendicular, so a normal taken from one of them alone would give 0
        // against the other. The 0.3 limit rules that out without fixing how faces are weighted.
        Assert.True(Vector3.Dot(ridge, Vector3.Normalize(new Vector3(-1, 1, 0))) > 0.3f, $"ridge normal {ridge}");
        Assert.True(Vector3.Dot(ridge, Vector3.Normalize(new Vector3(1, 1, 0))) > 0.3f, $"ridge normal {ridge}");
        Assert.Equal(new Vector3(0, 0.5f, 0.5f), mesh.bounds.center);
        Assert.Equal(new Vector3(2, 1, 1), mesh.bounds.size);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    public void Closed_primitives_face_outwards_everywhere(PrimitiveType type)
    {
        var mesh = Primitives.Build(type);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            // These shapes are convex and centred on the origin, so a centroid also serves as an
            // outward direction. A flat sheet through the origin, such as Plane, would give 0
            // here.
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{type} triangle {i / 3} is wound inwards");
            Assert.True(Vector3.Dot(n[t[i]], centroid) > 0, $"{type} triangle {i / 3} has an inward normal");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f)]
    public void Primitives_have_their_usual_sizes(PrimitiveType type, float width, float height)
    {
        var b = Primitives.Build(type).bounds;
        Assert.Equal(width, b.size.X, 2);
        Assert.Equal(height, b.size.Y, 2);
        Assert.True(b.center.Length() < 1e-4f, $"centre {b.center}");
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_a_camera_looking_along_forward()
    {
        foreach (var n in Primitives.Build(PrimitiveType.Plane).normals) Assert.Equal(Vector3.UnitY, n);
        foreach (var n in Primitives.Build(PrimitiveType.Quad).normals) Assert.Equal(-Vector3.UnitZ, n);
    }

    [Fact]
    public void Meshes_beyond_sixteen_bit_indices_keep_every_triangle()
    {
        // A strip of 30,000 quads: 120,000 vertices, far past what 16-bit indices reach.
        var b = new FlatMeshBuilder();
        for (int i = 0; i < 30_000; i++)
            b.Quad(new Vector3(i, 0, 0), new Vector3(i, 0, 1), new Vector3(i + 1, 0, 1), new Vector3(i + 1, 0, 0), Vector3.UnitY);
        // The asserts expect six vertices per quad: 30,000 x 6 = 180,000, with as many indices,
        // the highest being 179,999. A 16-bit index ends at 65,535.
        var mesh = b.ToMesh("Strip");

        Assert.Equal(IndexFormat.UInt32, mesh.indexFormat);
        Assert.Equal(180_000, mesh.vertexCount);
        var tris = mesh.triangles;
        Assert.Equal(180_000, tris.Length);
        Assert.Equal(179_999, tris.Max());
        Assert.Equal(30_000f, mesh.bounds.size.X, 1);
    }

    [Fact]
    public void Edits_bump_the_version_and_bad_triangles_are_refused()
    {
        var mesh = new Mesh { vertices = new Vector3[3] };
        // Read after the vertices are set, so the rise below comes from the triangles setter.
        int v = mesh.version;
        mesh.triangles = new[] { 0, 1, 2 };
        Assert.True(mesh.version > v);

        // With three vertices the highest valid index is 2, and indices must come in threes. A
        // refused assignment leaves the earlier array in place.
        Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1, 3 });
        Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1 });
        Assert.Equal(new[] { 0, 1, 2 }, mesh.triangles);
    }
}
