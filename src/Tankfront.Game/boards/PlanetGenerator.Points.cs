namespace Tankfront.Boards;

public partial class PlanetGenerator
{
    /// <summary>Minimum distance in world units between two level markers.</summary>
    public const float MarkerSpacing = 2.5f;

    // Draws before the marker search gives up on chance and sweeps the candidates in order.
    const int DrawsPerMarker = 200;

    /// <summary>Candidate marker points: the continents' top vertices in world space, rim left out.</summary>
    public List<Vector3> GetContinentPoints()
    {
        var top = new List<Vector3>(continents.Count * 3);
        foreach (var t in continents)
            foreach (int v in t.VertexIndices)
                top.Add(transform.TransformPoint(Vertices[v]));

        var sides = new PointGrid(1e-4f);
        foreach (var t in continentsSides)
            foreach (int v in t.VertexIndices)
                sides.Add(transform.TransformPoint(Vertices[v]));

        var result = new List<Vector3>(top.Count);
        foreach (var p in top)
            if (!sides.AnyWithin(p, 9.9999994e-11f)) result.Add(p);
        return result;
    }

    /// <summary>
    /// Up to <paramref name="count"/> candidates pairwise at least <see cref="MarkerSpacing"/> apart,
    /// drawn at random and taken out of <see cref="continentPoints"/>. When chance does not find
    /// enough in a bounded number of draws, the remaining candidates are swept once in order from a
    /// random start; fewer points come back when the land cannot hold them.
    /// </summary>
    public List<Vector3> GetLinePoints(int count)
    {
        var accepted = new List<Vector3>(Math.Max(0, count));
        var candidates = continentPoints;
        int draws = DrawsPerMarker * Math.Max(1, count);
        while (accepted.Count < count && candidates.Count > 0 && draws-- > 0)
        {
            Vector3 candidate = candidates[Random.Range(0, candidates.Count)];
            if (!CheckDistance(accepted, candidate, MarkerSpacing)) continue;
            accepted.Add(candidate);
            candidates.Remove(candidate);
        }
        if (accepted.Count < count && candidates.Count > 0)
        {
            int start = Random.Range(0, candidates.Count);
            for (int i = 0; i < candidates.Count && accepted.Count < count; i++)
            {
                Vector3 candidate = candidates[(start + i) % candidates.Count];
                if (CheckDistance(accepted, candidate, MarkerSpacing)) accepted.Add(candidate);
            }
            foreach (var p in accepted) candidates.Remove(p);
        }
        return accepted;
    }

    /// <summary>True when every point is at least <paramref name="distance"/> from <paramref name="point"/>.</summary>
    public static bool CheckDistance(List<Vector3> points, Vector3 point, float distance)
    {
        foreach (var p in points)
            if (Vector3.Distance(p, point) < distance) return false;
        return true;
    }

    /// <summary>A nearest-neighbour chain through the points from a random start.</summary>
    public List<Vector3> SortPoints(List<Vector3> points)
    {
        var copy = new List<Vector3>(points);
        var result = new List<Vector3>(points.Count);
        if (copy.Count == 0) return result;
        Vector3 last = copy[Random.Range(0, copy.Count)];
        result.Add(last);
        while (true)
        {
            copy.Remove(last);
            if (copy.Count == 0) break;
            last = GetPointNear(copy, last);
            result.Add(last);
        }
        return result;
    }

    /// <summary>Sorts the list by distance to the point and returns the nearest.</summary>
    public static Vector3 GetPointNear(List<Vector3> points, Vector3 point)
    {
        points.Sort((a, b) => Vector3.DistanceSquared(a, point).CompareTo(Vector3.DistanceSquared(b, point)));
        return points[0];
    }

    /// <summary>Points bucketed on a fine grid, to find near-equal positions without comparing every pair.</summary>
    sealed class PointGrid(float cell)
    {
        readonly Dictionary<(int, int, int), List<Vector3>> cells = new();

        (int, int, int) Key(Vector3 p) => ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell));

        public void Add(Vector3 p)
        {
            var k = Key(p);
            if (!cells.TryGetValue(k, out var list)) cells[k] = list = new List<Vector3>(2);
            list.Add(p);
        }

        public bool AnyWithin(Vector3 p, float squaredTolerance)
        {
            var (x, y, z) = Key(p);
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    for (int dz = -1; dz <= 1; dz++)
                    {
                        if (!cells.TryGetValue((x + dx, y + dy, z + dz), out var list)) continue;
                        foreach (var q in list)
                            if (Vector3.DistanceSquared(p, q) < squaredTolerance) return true;
                    }
            return false;
        }
    }
}
