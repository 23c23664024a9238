using System.Numerics;

namespace Tankfront.Engine.Navigation;

/// <summary>
/// A* over the grid's cells (eight neighbours, no cutting past blocked corners) with a binary heap,
/// then line-of-sight smoothing into corner points. Search arrays are kept between calls and
/// reset by a stamp, so a search does not allocate once they have grown to the grid.
/// </summary>
internal sealed class PathFinder
{
    const float Diagonal = 1.41421356f;

    float[] g = [];
    int[] parent = [];
    int[] seen = [];
    int[] closed = [];
    int stamp;
    float[] heapKey = new float[256];
    int[] heapNode = new int[256];
    int heapCount;
    readonly List<int> cells = new();
    readonly int[] offsets = new int[8];
    // Slightly favouring nodes nearer the goal among equal costs keeps the search narrow in the open.
    const float TieBreak = 1.001f;

    /// <summary>
    /// Corner points from <paramref name="start"/> to <paramref name="goal"/> (both already on walkable
    /// cells). When the goal cannot be reached the path leads to the reachable cell nearest to it.
    /// </summary>
    public NavMeshPathStatus Find(NavGrid grid, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        int s = grid.IndexAt(start), t = grid.IndexAt(goal);
        if (s < 0 || t < 0 || !grid.walkable[s]) return NavMeshPathStatus.PathInvalid;
        Prepare(grid.Count);
        int end = Search(grid, s, t);
        bool complete = end == t;
        var last = complete ? goal : grid.ClampToCell(end, goal);
        if (!complete && end == s) last = start;
        TraceCells(end);
        Smooth(grid, start, last, corners);
        return complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
    }

    void Prepare(int count)
    {
        if (g.Length < count)
        {
            g = new float[count];
            parent = new int[count];
            seen = new int[count];
            closed = new int[count];
            stamp = 0;
        }
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            stamp = 1;
        }
        heapCount = 0;
    }

    int Search(NavGrid grid, int s, int t)
    {
        int w = grid.width;
        for (int k = 0; k < 8; k++) offsets[k] = NavGrid.StepX[k] + NavGrid.StepZ[k] * w;
        int tx = t % w, tz = t / w;
        Open(s, -1, 0f, Heuristic(s % w, s / w, tx, tz));
        int nearest = s;
        float nearestH = float.MaxValue;
        while (heapCount > 0)
        {
            int node = Pop();
            if (closed[node] == stamp) continue;
            closed[node] = stamp;
            if (node == t) return t;
            int x = node % w, z = node / w;
            float h = Heuristic(x, z, tx, tz);
            if (h < nearestH) { nearestH = h; nearest = node; }
            Expand(grid, node, x, z, tx, tz);
        }
        return nearest;
    }

    void Expand(NavGrid grid, int node, int x, int z, int tx, int tz)
    {
        int bits = grid.moves[node];
        float here = g[node];
        for (int k = 0; bits != 0; k++, bits >>= 1)
        {
            if ((bits & 1) == 0) continue;
            int n = node + offsets[k];
            if (closed[n] == stamp) continue;
            float cost = here + (k >= 4 ? Diagonal : 1f);
            if (seen[n] == stamp && cost >= g[n]) continue;
            Open(n, node, cost, cost + Heuristic(x + NavGrid.StepX[k], z + NavGrid.StepZ[k], tx, tz) * TieBreak);
        }
    }

    static float Heuristic(int x, int z, int tx, int tz)
    {
        int dx = Math.Abs(x - tx), dz = Math.Abs(z - tz);
        return dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx;
    }

    void Open(int n, int from, float cost, float f)
    {
        seen[n] = stamp;
        g[n] = cost;
        parent[n] = from;
        Push(f, n);
    }

    void Push(float f, int node)
    {
        if (heapCount == heapKey.Length)
        {
            Array.Resize(ref heapKey, heapKey.Length * 2);
            Array.Resize(ref heapNode, heapNode.Length * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heapKey[up] <= f) break;
            heapKey[i] = heapKey[up];
            heapNode[i] = heapNode[up];
            i = up;
        }
        heapKey[i] = f;
        heapNode[i] = node;
    }

    int Pop()
    {
        int top = heapNode[0];
        int count = --heapCount;
        float lastKey = heapKey[count];
        int lastNode = heapNode[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= lastKey) break;
            heapKey[i] = heapKey[child];
            heapNode[i] = heapNode[child];
            i = child;
        }
        heapKey[i] = lastKey;
        heapNode[i] = lastNode;
        return top;
    }

    void TraceCells(int end)
    {
        cells.Clear();
        for (int n = end; n >= 0; n = parent[n]) cells.Add(n);
        cells.Reverse();
    }

    /// <summary>Keeps only the cells where the straight line from the last corner would leave the walkable area.</summary>
    void Smooth(NavGrid grid, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Add(start);
        var anchor = start;
        for (int i = 1; i < cells.Count - 1; i++)
        {
            var next = grid.Centre(cells[i + 1]);
            if (LineOfSight.Clear(grid, anchor, next)) continue;
            anchor = grid.Centre(cells[i]);
            corners.Add(anchor);
        }
        if (!LineOfSight.Clear(grid, anchor, goal) && cells.Count > 1) corners.Add(grid.Centre(cells[^1]));
        if (Vector3.DistanceSquared(corners[^1], goal) > 1e-8f || corners.Count == 1) corners.Add(goal);
    }
}
