namespace Tankfront.Boards;

/// <summary>One planet triangle: three vertex indices in winding order, its edge neighbours and its flat colour.</summary>
public sealed class MeshTriangle
{
    public readonly List<int> VertexIndices;
    public readonly List<Vector2> UVs;
    public readonly List<MeshTriangle> Neighbours = new();
    public Color Color = new(0, 0, 0, 0);

    public MeshTriangle(int vertexIndexA, int vertexIndexB, int vertexIndexC)
    {
        VertexIndices = new List<int>(3) { vertexIndexA, vertexIndexB, vertexIndexC };
        UVs = new List<Vector2>(3) { Vector2.Zero, Vector2.Zero, Vector2.Zero };
    }

    /// <summary>True when at least two of this triangle's indices occur in the other's.</summary>
    public bool IsNeighbouring(MeshTriangle other)
    {
        int shared = 0;
        for (int i = 0; i < 3; i++)
            if (other.VertexIndices.Contains(VertexIndices[i])) shared++;
        return shared >= 2;
    }

    /// <summary>Replaces the first identical entry; nothing when the old neighbour is not listed.</summary>
    public void UpdateNeighbour(MeshTriangle initialNeighbour, MeshTriangle newNeighbour)
    {
        for (int i = 0; i < Neighbours.Count; i++)
        {
            if (!ReferenceEquals(Neighbours[i], initialNeighbour)) continue;
            Neighbours[i] = newNeighbour;
            return;
        }
    }
}
