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
        int x0 = Math.Max(cx - reach, 0), x1 = Math.Min(cx + reach, width - 1);
        int z0 = Math.Max(cz - reach, 0), z1 = Math.Min(cz + reach, height - 1);
        float best = maxDistance * maxDistance;
        bool any = false;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = Index(x, z);
                if (!walkable[i]) continue;
                var q = ClampToCell(i, p);
                float d = Vector3.DistanceSquared(q, p);
                if (d > best) continue;
                best = d;
                found = q;
                any = true;
            }
        return any;
    }
}
