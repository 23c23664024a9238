using System.Numerics;

namespace Tankfront.Engine.Navigation;

/// <summary>
/// The baked walkable surface: square cells over the ground plane, each walkable or not, with its
/// ground height. <see cref="baked"/> holds the result of baking (agent radius already taken off);
/// <see cref="walkable"/> is that minus what carving obstacles cover.
/// </summary>
internal sealed class NavGrid
{
    public readonly float originX, originZ, cellSize;
    public readonly int width, height;
    public readonly bool[] baked;
    public readonly bool[] walkable;
    public readonly float[] groundY;
    /// <summary>Per cell, a bit for each of the eight steps a path may take from it (see <see cref="StepX"/>).</summary>
    public readonly byte[] moves;

    public static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    public static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    public NavGrid(float originX, float originZ, float cellSize, int width, int height)
    {
        this.originX = originX;
        this.originZ = originZ;
        this.cellSize = cellSize;
        this.width = width;
        this.height = height;
        baked = new bool[width * height];
        walkable = new bool[width * height];
        groundY = new float[width * height];
        moves = new byte[width * height];
    }

    public int Count => width * height;

    public int CellX(float x) => (int)MathF.Floor((x - originX) / cellSize);
    public int CellZ(float z) => (int)MathF.Floor((z - originZ) / cellSize);

    public bool Inside(int x, int z) => x >= 0 && z >= 0 && x < width && z < height;

    public int Index(int x, int z) => z * width + x;

    public bool IsWalkable(int x, int z) => Inside(x, z) && walkable[Index(x, z)];

    public bool IsWalkableAt(Vector3 p) => IsWalkable(CellX(p.X), CellZ(p.Z));

    public Vector3 Centre(int index)
    {
        int x = index % width, z = index / width;
        return new Vector3(originX + (x + 0.5f) * cellSize, groundY[index], originZ + (z + 0.5f) * cellSize);
    }

    public int IndexAt(Vector3 p)
    {
        int x = CellX(p.X), z = CellZ(p.Z);
        return Inside(x, z) ? Index(x, z) : -1;
    }

    public float HeightAt(Vector3 p)
    {
        int i = IndexAt(p);
        return i >= 0 ? groundY[i] : p.Y;
    }

    /// <summary>The point of cell <paramref name="index"/> nearest to <paramref name="p"/>, on its ground.</summary>
    public Vector3 ClampToCell(int index, Vector3 p)
    {
        int x = index % width, z = index / width;
        float x0 = originX + x * cellSize, z0 = originZ + z * cellSize;
        const float inset = 1e-3f;
        return new Vector3(
            MathX.Clamp(p.X, x0 + inset, x0 + cellSize - inset),
            groundY[index],
            MathX.Clamp(p.Z, z0 + inset, z0 + cellSize - inset));
    }

    /// <summary>Carving starts again from the baked cells.</summary>
    public void ResetCarving() => Array.Copy(baked, walkable, baked.Length);

    public void ResetCarving(CellRect cells)
    {
        for (int z = Math.Max(cells.z0, 0); z <= Math.Min(cells.z1, height - 1); z++)
            for (int x = Math.Max(cells.x0, 0); x <= Math.Min(cells.x1, width - 1); x++)
                walkable[Index(x, z)] = baked[Index(x, z)];
    }

    /// <summary>Works out the allowed steps of every cell: onto walkable cells, diagonals only past two open sides.</summary>
    public void RefreshMoves() => RefreshMoves(new CellRect(0, 0, width - 1, height - 1));

    public void RefreshMoves(CellRect cells)
    {
        for (int z = Math.Max(cells.z0, 0); z <= Math.Min(cells.z1, height - 1); z++)
            for (int x = Math.Max(cells.x0, 0); x <= Math.Min(cells.x1, width - 1); x++)
                moves[Index(x, z)] = walkable[Index(x, z)] ? MovesFrom(x, z) : (byte)0;
    }

    byte MovesFrom(int x, int z)
    {
        int bits = 0;
        for (int k = 0; k < 8; k++)
        {
            int nx = x + StepX[k], nz = z + StepZ[k];
            if (!IsWalkable(nx, nz)) continue;
            if (k >= 4 && (!IsWalkable(nx, z) || !IsWalkable(x, nz))) continue;
            bits |= 1 << k;
        }
        return (byte)bits;
    }

    /// <summary>
    /// Nearest walkable point within <paramref name="maxDistance"/> of <paramref name="p"/> (3D
    /// distance to the cell's ground), by scanning the square of cells that distance can reach.
    /// </summary>
    public bool Nearest(Vector3 p, float maxDistance, out Vector3 found)
    {
        found = p;
        if (!(maxDistance >= 0)) return false;
        int cx = CellX(p.X), cz = CellZ(p.Z);
        if (IsWalkable(cx, cz) && MathF.Abs(groundY[Index(cx, cz)] - p.Y) <= maxDistance)
        {
            found = new Vector3(p.X, groundY[Index(cx, cz)], p.Z);
            return true;
        }
        int reach = (int)MathF.Min(MathF.Ceiling(maxDistance / cellSize) + 1, width + height);
        float best = maxDistance * maxDistance;
        int bestIndex = -1;
        // Rings of cells outward from the point's cell, until a ring cannot hold anything nearer.
        for (int r = 0; r <= reach; r++)
        {
            float gap = (r - 1) * cellSize;
            if (r > 1 && gap * gap > best) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= height) continue;
                bool edge = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edge ? 1 : 2 * r)
                    if (x >= 0 && x < width) Consider(Index(x, z), p, ref best, ref bestIndex, ref found);
            }
        }
        return bestIndex >= 0;
    }

    /// <summary>
    /// Keeps the cell when its nearest point is at least as near as the best so far; of equally
    /// near cells the one last in row order wins, as a scan of the rows would choose.
    /// </summary>
    void Consider(int i, Vector3 p, ref float best, ref int bestIndex, ref Vector3 found)
    {
        if (!walkable[i]) return;
        var q = ClampToCell(i, p);
        float d = Vector3.DistanceSquared(q, p);
        if (d > best || (d == best && i < bestIndex)) return;
        best = d;
        bestIndex = i;
        found = q;
    }
}
