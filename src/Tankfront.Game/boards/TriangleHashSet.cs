namespace Tankfront.Boards;

/// <summary>
/// A set of planet triangles by identity. It enumerates in insertion order, so a planet built from
/// the same seed appends its walls and draws its random factors in the same order every time.
/// </summary>
public sealed class TriangleHashSet : IEnumerable<MeshTriangle>
{
    readonly List<MeshTriangle> items = new();
    readonly HashSet<MeshTriangle> members = new(ReferenceEqualityComparer.Instance);

    public TriangleHashSet() { }

    public TriangleHashSet(TriangleHashSet source)
    {
        UnionWith(source);
    }

    public int Count => items.Count;

    public bool Add(MeshTriangle triangle)
    {
        if (!members.Add(triangle)) return false;
        items.Add(triangle);
        return true;
    }

    public void UnionWith(IEnumerable<MeshTriangle> triangles)
    {
        foreach (var t in triangles) Add(t);
    }

    public bool Contains(MeshTriangle triangle) => members.Contains(triangle);

    public MeshTriangle this[int i] => items[i];

    /// <summary>One border for every neighbour of a member that is not a member itself.</summary>
    public BoarderHashSet CreateBoarderHashSet()
    {
        var borders = new BoarderHashSet();
        foreach (var triangle in items)
            foreach (var neighbour in triangle.Neighbours)
                if (!members.Contains(neighbour))
                    borders.Add(new TriangleBoarder(triangle, neighbour));
        return borders;
    }

    /// <summary>The distinct vertex indices of the members, in first-seen order.</summary>
    public List<int> RemoveDublicates()
    {
        var seen = new HashSet<int>();
        var result = new List<int>();
        foreach (var triangle in items)
            foreach (int v in triangle.VertexIndices)
                if (seen.Add(v)) result.Add(v);
        return result;
    }

    public void ApplyColor(Color color)
    {
        foreach (var triangle in items) triangle.Color = color;
    }

    public List<MeshTriangle>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<MeshTriangle> IEnumerable<MeshTriangle>.GetEnumerator() => items.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
