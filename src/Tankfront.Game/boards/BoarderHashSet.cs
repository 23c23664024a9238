/*
 * Collects border edges for cutting a triangle set loose from its surroundings. RemoveDublicates
 * lists the outer vertices, the caller supplies one copy for each, and Seperate then writes those
 * copies into the borders' InnerVertices. GetInwardDirections reads InnerVertices, so its keys are
 * the copies only once Seperate has run.
 */
namespace Tankfront.Boards;

/// <summary>The border edges of a triangle set, in the order they were found.</summary>
public sealed class BoarderHashSet : IEnumerable<TriangleBoarder>
{
    readonly List<TriangleBoarder> items = new();
    /// <summary>
    /// Compares by reference: the same object is refused twice, but two objects describing the same
    /// edge both stay.
    /// </summary>
    readonly HashSet<TriangleBoarder> members = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public bool Add(TriangleBoarder boarder)
    {
        if (!members.Add(boarder)) return false;
        items.Add(boarder);
        return true;
    }

    /// <summary>The distinct outer vertex indices, in first-seen order.</summary>
    public List<int> RemoveDublicates()
    {
        var seen = new HashSet<int>();
        var result = new List<int>();
        foreach (var b in items)
            foreach (int v in b.OuterVertices)
                if (seen.Add(v)) result.Add(v);
        return result;
    }

    /// <summary>Points every border's inner side at the copy of its outer vertex.</summary>
    public void Seperate(List<int> borderVertices, List<int> newVertices)
    {
        // With [4, 9] copied to [20, 21], an edge with outer vertices (9, 4) gets inner vertices
        // (21, 20). An outer vertex absent from borderVertices throws on lookup.
        var copyOf = CopyMap(borderVertices, newVertices);
        foreach (var b in items)
            for (int k = 0; k < 2; k++)
                b.InnerVertices[k] = copyOf[b.OuterVertices[k]];
    }

    /// <summary>Per inner edge vertex, the averaged direction from its edges toward the set's inside.</summary>
    public Dictionary<int, Vector3> GetInwardDirections(List<Vector3> vertexPositions)
    {
        var sums = new Dictionary<int, Vector3>();
        var counts = new Dictionary<int, int>();
        foreach (var b in items)
        {
            Vector3 p0 = vertexPositions[b.InnerVertices[0]];
            Vector3 p1 = vertexPositions[b.InnerVertices[1]];
            Vector3 mid = p0 + (p1 - p0) * 0.5f;
            // Each edge adds a unit vector from its midpoint toward its inward vertex, so a deep
            // triangle weighs no more than a shallow one.
            Vector3 d = MathX.Normalize(vertexPositions[b.InwardDirectionVertex] - mid);
            for (int k = 0; k < 2; k++)
            {
                int v = b.InnerVertices[k];
                sums[v] = sums.TryGetValue(v, out var s) ? s + d : d;
                counts[v] = counts.TryGetValue(v, out var c) ? c + 1 : 1;
            }
        }
        var result = new Dictionary<int, Vector3>(sums.Count);
        foreach (var (v, sum) in sums) result[v] = MathX.Normalize(sum / counts[v]);
        return result;
    }

    internal static Dictionary<int, int> CopyMap(List<int> originals, List<int> copies)
    {
        var map = new Dictionary<int, int>(originals.Count);
        // A repeated original keeps its first copy. The lists are matched by position, so copies
        // must be at least as long as originals.
        for (int i = 0; i < originals.Count; i++) map.TryAdd(originals[i], copies[i]);
        return map;
    }

    /// <summary>
    /// Returns the list's struct enumerator, so foreach on this type allocates nothing; the
    /// interface versions below box it.
    /// </summary>
    public List<TriangleBoarder>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<TriangleBoarder> IEnumerable<TriangleBoarder>.GetEnumerator() => items.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
