/*
 * Collects vertices in a flat list, where each run of three is a triangle; UiRenderer clears one
 * instance, lets a graphic fill it and reads the vertices back by index.
 */
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Triangles a graphic fills in its own local space; three vertices per triangle.</summary>
public sealed class UiMesh
{
    internal readonly List<UiVertex> vertices = new(256);

    public int vertexCount => vertices.Count;

    public UiVertex this[int index]
    {
        get => vertices[index];
        set => vertices[index] = value;
    }

    public void Clear() => vertices.Clear();

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        // The corners become six vertices, split along the diagonal from bottom left to top right.
        // Both triangles run clockwise when Y points up, so keep the order of the arguments below.
        var bl = new UiVertex(min, uvMin, color);
        var tl = new UiVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        var tr = new UiVertex(max, uvMax, color);
        var br = new UiVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(bl, tl, tr);
        AddTriangle(tr, br, bl);
    }
}
