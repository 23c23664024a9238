using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>
/// Uniform grid over the ground plane (X/Z). Each collider is listed in every cell its bounds
/// cover; very large ones (the ground, arena limits) sit in one list that every query reads.
/// Cell lists are kept once made, and every cell of the occupied area is made up front (see
/// <see cref="ReserveOccupied"/>), so a tank driving onto ground nothing touched yet allocates nothing.
/// </summary>
internal sealed class SpatialHash
{
    const int LargeCellCount = 64;
    // Room for a few tanks and their shells in one cell before its list grows.
    const int CellCapacity = 8;
    // An area past this many cells (something flew far off the board) is not filled in ahead.
    const int ReserveCellLimit = 16384;

    readonly Dictionary<long, List<Collider>> cells = new();
    internal readonly List<Collider> large = new();
    int mark;
    // Occupied cell range: rays stop walking once they leave it.
    int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
    // The range last filled in by ReserveOccupied.
    int reservedMinX, reservedMinZ, reservedMaxX = -1, reservedMaxZ = -1;

    public float cellSize { get; }
    readonly float inverse;

    public SpatialHash(float cellSize)
    {
        this.cellSize = cellSize;
        inverse = 1f / cellSize;
    }

    static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    public int Cell(float v) => (int)MathF.Floor(v * inverse);

    public void Insert(Collider c)
    {
        ref readonly var s = ref c.shape;
        c.cellMinX = Cell(s.min.X);
        c.cellMinZ = Cell(s.min.Z);
        c.cellMaxX = Cell(s.max.X);
        c.cellMaxZ = Cell(s.max.Z);
        c.inHash = true;
        long count = (long)(c.cellMaxX - c.cellMinX + 1) * (c.cellMaxZ - c.cellMinZ + 1);
        if (count > LargeCellCount)
        {
            c.inLargeList = true;
            large.Add(c);
            return;
        }
        for (int x = c.cellMinX; x <= c.cellMaxX; x++)
            for (int z = c.cellMinZ; z <= c.cellMaxZ; z++)
                CellList(x, z).Add(c);
        Grow(c);
    }

    void Grow(Collider c)
    {
        if (c.cellMinX < minX) minX = c.cellMinX;
        if (c.cellMinZ < minZ) minZ = c.cellMinZ;
        if (c.cellMaxX > maxX) maxX = c.cellMaxX;
        if (c.cellMaxZ > maxZ) maxZ = c.cellMaxZ;
    }

    List<Collider> CellList(int x, int z)
    {
        long key = Key(x, z);
        if (cells.TryGetValue(key, out var list)) return list;
        list = new List<Collider>(CellCapacity);
        cells[key] = list;
        return list;
    }

    /// <summary>
    /// Makes the list of every cell of the occupied area that has none yet. Cheap when the area has
    /// not grown since the last call; the physics step calls it, so the board's area is filled in
    /// once, at the first step after it was built.
    /// </summary>
    public void ReserveOccupied()
    {
        if (minX > maxX || (minX == reservedMinX && minZ == reservedMinZ && maxX == reservedMaxX && maxZ == reservedMaxZ)) return;
        reservedMinX = minX;
        reservedMinZ = minZ;
        reservedMaxX = maxX;
        reservedMaxZ = maxZ;
        long area = (long)(maxX - minX + 1) * (maxZ - minZ + 1);
        if (area > ReserveCellLimit) return;
        cells.EnsureCapacity((int)area);
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
                CellList(x, z);
    }

    public void Remove(Collider c)
    {
        if (!c.inHash) return;
        c.inHash = false;
        if (c.inLargeList)
        {
            c.inLargeList = false;
            large.Remove(c);
            return;
        }
        for (int x = c.cellMinX; x <= c.cellMaxX; x++)
            for (int z = c.cellMinZ; z <= c.cellMaxZ; z++)
                if (cells.TryGetValue(Key(x, z), out var list)) SwapRemove(list, c);
    }

    static void SwapRemove(List<Collider> list, Collider c)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>Re-files a collider whose shape changed; nothing to do when it covers the same cells.</summary>
    public void Update(Collider c)
    {
        if (!c.inHash)
        {
            Insert(c);
            return;
        }
        ref readonly var s = ref c.shape;
        if (Cell(s.min.X) == c.cellMinX && Cell(s.min.Z) == c.cellMinZ && Cell(s.max.X) == c.cellMaxX && Cell(s.max.Z) == c.cellMaxZ)
            return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Starts a query: every collider is reported at most once until the next call.</summary>
    public int NewMark() => ++mark;

    /// <summary>Adds each collider listed in the cells of the X/Z box (and every large one) once.</summary>
    public void Gather(Vector3 min, Vector3 max, List<Collider> results)
    {
        int m = NewMark();
        for (int i = 0; i < large.Count; i++) AddOnce(large[i], m, results);
        int x0 = Math.Max(Cell(min.X), minX), x1 = Math.Min(Cell(max.X), maxX);
        int z0 = Math.Max(Cell(min.Z), minZ), z1 = Math.Min(Cell(max.Z), maxZ);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++) AddOnce(list[i], m, results);
            }
    }

    static void AddOnce(Collider c, int m, List<Collider> results)
    {
        if (c.queryMark == m) return;
        c.queryMark = m;
        results.Add(c);
    }

    public List<Collider>? CellAt(int x, int z) => cells.TryGetValue(Key(x, z), out var list) ? list : null;

    public bool InRange(int x, int z) => x >= minX && x <= maxX && z >= minZ && z <= maxZ;

    /// <summary>The occupied cell range as world X/Z limits (empty when nothing is filed).</summary>
    public bool OccupiedArea(out float x0, out float z0, out float x1, out float z1)
    {
        x0 = minX * cellSize;
        z0 = minZ * cellSize;
        x1 = (maxX + 1) * cellSize;
        z1 = (maxZ + 1) * cellSize;
        return minX <= maxX;
    }
}
