namespace Tankfront.Boards;

/// <summary>A border edge between a triangle inside a set and its neighbour outside it.</summary>
public sealed class TriangleBoarder
{
    public readonly MeshTriangle InnerTriangle;
    public readonly MeshTriangle OuterTriangle;
    /// <summary>The shared edge in the inner triangle's winding; after stitching, the copies the inner side uses.</summary>
    public readonly List<int> InnerVertices = new(2);
    /// <summary>The edge's vertices that stay with the outer side.</summary>
    public readonly List<int> OuterVertices;
    public readonly int InwardDirectionVertex;

    public TriangleBoarder(MeshTriangle inner, MeshTriangle outer)
    {
        InnerTriangle = inner;
        OuterTriangle = outer;
        var indices = inner.VertexIndices;
        for (int i = 0; i < 3; i++)
        {
            int v = indices[i];
            if (outer.VertexIndices.Contains(v)) InnerVertices.Add(v);
            else InwardDirectionVertex = v;
        }
        // Corners 0 and 2 run backwards in the winding; swap so the edge goes 2 -> 0.
        if (InnerVertices.Count == 2 && InnerVertices[0] == indices[0] && InnerVertices[1] == indices[2])
            (InnerVertices[0], InnerVertices[1]) = (InnerVertices[1], InnerVertices[0]);
        OuterVertices = new List<int>(InnerVertices);
    }
}
