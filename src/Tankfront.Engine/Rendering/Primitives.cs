using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// Faceted stand-ins for art: unit cube, sphere of diameter 1, cylinder and capsule 2 tall,
/// a 10×10 ground plane facing up and a 1×1 quad facing -Z (towards a camera looking along +Z).
/// </summary>
public static class Primitives
{
    static readonly Dictionary<PrimitiveType, Mesh> Cache = new();
    static Material? defaultMaterial;

    /// <summary>The shared mesh of a primitive (do not edit it; build your own for that).</summary>
    public static Mesh Get(PrimitiveType type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var m) && m.IsAlive()) return m;
            m = Build(type);
            Cache[type] = m;
            return m;
        }
    }

    /// <summary>The white lit material primitives start with (shared; use renderer.material to tint one).</summary>
    public static Material DefaultMaterial
    {
        get
        {
            if (!defaultMaterial.IsAlive()) defaultMaterial = new Material(ShaderKind.Lit) { name = "Default" };
            return defaultMaterial!;
        }
    }

    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = DefaultMaterial;
        return go;
    }

    public static Mesh Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(Vector3.One),
        PrimitiveType.Sphere => Sphere(0.5f, 12, 8),
        PrimitiveType.Cylinder => Cylinder(0.5f, 2f, 14),
        PrimitiveType.Capsule => Capsule(0.5f, 2f, 12, 3),
        PrimitiveType.Plane => Plane(10f, 10),
        _ => QuadMesh(),
    };

    public static Mesh Cube(Vector3 size)
    {
        var b = new FlatMeshBuilder();
        AddBox(b, Vector3.Zero, size);
        return b.ToMesh("Cube");
    }

    /// <summary>Adds an axis-aligned box with its centre and size.</summary>
    public static void AddBox(FlatMeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        b.Quad(P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, 1), new Vector3(0, 0, 1));
        b.Quad(P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), P(-1, -1, -1), new Vector3(0, 0, -1));
        b.Quad(P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), P(1, -1, -1), new Vector3(1, 0, 0));
        b.Quad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), new Vector3(-1, 0, 0));
        b.Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), new Vector3(0, 1, 0));
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), P(-1, -1, -1), new Vector3(0, -1, 0));
    }

    public static Mesh Sphere(float radius, int segments, int rings)
    {
        var b = new FlatMeshBuilder();
        for (int r = 0; r < rings; r++)
        {
            float v0 = (float)r / rings, v1 = (float)(r + 1) / rings;
            for (int s = 0; s < segments; s++)
            {
                float u0 = (float)s / segments, u1 = (float)(s + 1) / segments;
                var a = SpherePoint(radius, u0, v0);
                var c = SpherePoint(radius, u1, v0);
                var d = SpherePoint(radius, u1, v1);
                var e = SpherePoint(radius, u0, v1);
                b.TriangleOut(a, c, d, Vector3.Zero, new(u0, 1 - v0), new(u1, 1 - v0), new(u1, 1 - v1));
                b.TriangleOut(a, d, e, Vector3.Zero, new(u0, 1 - v0), new(u1, 1 - v1), new(u0, 1 - v1));
            }
        }
        return b.ToMesh("Sphere");
    }

    static Vector3 SpherePoint(float radius, float u, float v)
    {
        float theta = u * MathF.Tau, phi = v * MathF.PI;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * radius;
    }

    public static Mesh Cylinder(float radius, float height, int sides)
    {
        var b = new FlatMeshBuilder();
        AddCylinder(b, Vector3.Zero, radius, height, sides);
        return b.ToMesh("Cylinder");
    }

    /// <summary>Adds an upright prism of <paramref name="sides"/> sides centred on <paramref name="center"/>.</summary>
    public static void AddCylinder(FlatMeshBuilder b, Vector3 center, float radius, float height, int sides)
    {
        float h = height * 0.5f;
        var top = center + new Vector3(0, h, 0);
        var bottom = center - new Vector3(0, h, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var o0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var o1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            var side = (o0 + o1) * 0.5f;
            b.Quad(bottom + o0, top + o0, top + o1, bottom + o1, side);
            b.Triangle(top, top + o0, top + o1, new Vector3(0, 1, 0));
            b.Triangle(bottom, bottom + o1, bottom + o0, new Vector3(0, -1, 0));
        }
    }

    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        var b = new FlatMeshBuilder();
        float half = Math.Max(0, height * 0.5f - radius);
        int rings = capRings * 2;
        for (int r = 0; r <= rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                float u0 = (float)s / segments, u1 = (float)(s + 1) / segments;
                Vector3 a, c, d, e;
                if (r == capRings)
                {
                    // Straight band between the two caps.
                    a = Ring(radius, u0, 0.5f) + new Vector3(0, half, 0);
                    c = Ring(radius, u1, 0.5f) + new Vector3(0, half, 0);
                    d = Ring(radius, u1, 0.5f) - new Vector3(0, half, 0);
                    e = Ring(radius, u0, 0.5f) - new Vector3(0, half, 0);
                    b.Quad(a, c, d, e, ((a + d) * 0.5f) with { Y = 0 });
                    continue;
                }
                int k = r < capRings ? r : r - 1;
                float v0 = (float)k / rings, v1 = (float)(k + 1) / rings;
                var shift = new Vector3(0, r < capRings ? half : -half, 0);
                a = SpherePoint(radius, u0, v0) + shift;
                c = SpherePoint(radius, u1, v0) + shift;
                d = SpherePoint(radius, u1, v1) + shift;
                e = SpherePoint(radius, u0, v1) + shift;
                b.TriangleOut(a, c, d, shift);
                b.TriangleOut(a, d, e, shift);
            }
        }
        return b.ToMesh("Capsule");
    }

    static Vector3 Ring(float radius, float u, float v) => SpherePoint(radius, u, v);

    public static Mesh Plane(float size, int cells)
    {
        var b = new FlatMeshBuilder();
        float step = size / cells, start = -size * 0.5f;
        var up = new Vector3(0, 1, 0);
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                float x0 = start + x * step, z0 = start + z * step;
                var a = new Vector3(x0, 0, z0);
                var c = new Vector3(x0 + step, 0, z0);
                var d = new Vector3(x0 + step, 0, z0 + step);
                var e = new Vector3(x0, 0, z0 + step);
                Vector2 U(Vector3 p) => new((p.X - start) / size, (p.Z - start) / size);
                b.Triangle(a, c, d, up, U(a), U(c), U(d));
                b.Triangle(a, d, e, up, U(a), U(d), U(e));
            }
        }
        return b.ToMesh("Plane");
    }

    static Mesh QuadMesh()
    {
        var b = new FlatMeshBuilder();
        var n = new Vector3(0, 0, -1);
        Vector3 a = new(-0.5f, -0.5f, 0), c = new(-0.5f, 0.5f, 0), d = new(0.5f, 0.5f, 0), e = new(0.5f, -0.5f, 0);
        b.Triangle(a, c, d, n, new(0, 0), new(0, 1), new(1, 1));
        b.Triangle(a, d, e, n, new(0, 0), new(1, 1), new(1, 0));
        return b.ToMesh("Quad");
    }
}
