using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// The faceted shapes the models are cut from. All are convex, so every face is wound outward from
// the shape's centre and the flat normals give the low-poly look.
public static partial class ModelKit
{
    /// <summary>
    /// A side profile (points as (z, y), in order round a convex outline) pushed out along X to
    /// <paramref name="width"/>: hulls with sloped plates, tracks with bevelled ends.
    /// </summary>
    static void AddPrismX(FlatMeshBuilder b, Vector3 center, ReadOnlySpan<Vector2> profile, float width)
    {
        int n = profile.Length;
        var mid = Vector2.Zero;
        for (int i = 0; i < n; i++) mid += profile[i];
        mid /= n;
        float h = width * 0.5f;
        Vector3 P(float x, Vector2 p) => center + new Vector3(x, p.Y, p.X);
        var c = center + new Vector3(0, mid.Y, mid.X);
        for (int i = 0; i < n; i++)
        {
            var p0 = profile[i];
            var p1 = profile[(i + 1) % n];
            var edge = (p0 + p1) * 0.5f - mid;
            b.Quad(P(-h, p0), P(h, p0), P(h, p1), P(-h, p1), new Vector3(0, edge.Y, edge.X));
            b.Triangle(c + new Vector3(h, 0, 0), P(h, p0), P(h, p1), Vector3.UnitX);
            b.Triangle(c - new Vector3(h, 0, 0), P(-h, p0), P(-h, p1), -Vector3.UnitX);
        }
    }

    /// <summary>A cone cut flat (radius r0 at the base, r1 at the top) standing on <paramref name="baseCenter"/> along <paramref name="axis"/>.</summary>
    static void AddFrustum(FlatMeshBuilder b, Vector3 baseCenter, Vector3 axis, float r0, float r1, float length, int sides, float turn = 0f)
    {
        axis = Vector3.Normalize(axis);
        var u = MathF.Abs(axis.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var v = Vector3.Cross(u, axis);
        var top = baseCenter + axis * length;
        var mid = baseCenter + axis * (length * 0.5f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * (i + turn) / sides, a1 = MathF.Tau * (i + 1 + turn) / sides;
            var d0 = u * MathF.Cos(a0) + v * MathF.Sin(a0);
            var d1 = u * MathF.Cos(a1) + v * MathF.Sin(a1);
            var out0 = (d0 + d1) * 0.5f;
            if (r1 > 1e-4f) b.Quad(baseCenter + d0 * r0, top + d0 * r1, top + d1 * r1, baseCenter + d1 * r0, out0 + axis * ((r0 - r1) / length));
            else b.TriangleOut(baseCenter + d0 * r0, top, baseCenter + d1 * r0, mid);
            if (r1 > 1e-4f) b.Triangle(top, top + d0 * r1, top + d1 * r1, axis);
            b.Triangle(baseCenter, baseCenter + d1 * r0, baseCenter + d0 * r0, -axis);
        }
    }

    /// <summary>The upper half of a faceted sphere, squashed or stretched by <paramref name="heightScale"/>.</summary>
    static void AddDome(FlatMeshBuilder b, Vector3 center, float radius, int sides, int rings, float heightScale = 1f)
    {
        for (int r = 0; r < rings; r++)
        {
            float p0 = MathF.PI * 0.5f * r / rings, p1 = MathF.PI * 0.5f * (r + 1) / rings;
            for (int s = 0; s < sides; s++)
            {
                float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
                Vector3 Q(float a, float p) => center + new Vector3(MathF.Cos(a) * MathF.Cos(p) * radius, MathF.Sin(p) * radius * heightScale, MathF.Sin(a) * MathF.Cos(p) * radius);
                var a = Q(a0, p0); var c = Q(a1, p0); var d = Q(a1, p1); var e = Q(a0, p1);
                b.TriangleOut(a, c, d, center);
                if (r < rings - 1) b.TriangleOut(a, d, e, center);
            }
        }
        for (int s = 0; s < sides; s++)
        {
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
            b.Triangle(center, center + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius, center + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius, -Vector3.UnitY);
        }
    }

    /// <summary>Two pyramids base to base: a cut gem standing on its point.</summary>
    static void AddGem(FlatMeshBuilder b, Vector3 center, float radius, float up, float down, int sides)
    {
        var top = center + new Vector3(0, up, 0);
        var bottom = center - new Vector3(0, down, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var p0 = center + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = center + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            b.TriangleOut(top, p0, p1, center);
            b.TriangleOut(bottom, p1, p0, center);
        }
    }

    static Mesh Build(string name, Action<FlatMeshBuilder> add) => SharedMesh(name, () =>
    {
        var b = new FlatMeshBuilder();
        add(b);
        return b.ToMesh(name);
    });

    static Mesh Box(string name, Vector3 size) => Build(name, b => Primitives.AddBox(b, Vector3.Zero, size));

    /// <summary>An upright prism (few sides: low-poly) of height 1 standing on the origin.</summary>
    static Mesh Post(int sides) => Build("Post" + sides, b => AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.5f, 0.5f, 1f, sides));

    /// <summary>A tube of length 1 from the origin along +Z.</summary>
    static Mesh Tube(int sides) => Build("Tube" + sides, b => AddFrustum(b, Vector3.Zero, Vector3.UnitZ, 0.5f, 0.5f, 1f, sides, 0.5f));

    static Mesh Ball(int sides) => SharedMesh("Ball" + sides, () => Primitives.Sphere(0.5f, sides, Math.Max(3, sides / 2)));
}
