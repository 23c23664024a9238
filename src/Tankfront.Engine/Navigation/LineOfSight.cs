using System.Numerics;

namespace Tankfront.Engine.Navigation;

/// <summary>Whether a straight walk on the ground plane stays on walkable cells (every cell the line touches).</summary>
internal static class LineOfSight
{
    public static bool Clear(NavGrid grid, Vector3 a, Vector3 b) => Walk(grid, a, b, out _);

    /// <summary>Walks the cells from a to b; <paramref name="lastClear"/> is how far (0..1) the line stays walkable.</summary>
    public static bool Walk(NavGrid grid, Vector3 a, Vector3 b, out float lastClear)
    {
        lastClear = 0;
        float cs = grid.cellSize;
        float ax = (a.X - grid.originX) / cs, az = (a.Z - grid.originZ) / cs;
        float bx = (b.X - grid.originX) / cs, bz = (b.Z - grid.originZ) / cs;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!grid.IsWalkable(x, z)) return false;
        float dx = bx - ax, dz = bz - az;
        int sx = dx > 0 ? 1 : -1, sz = dz > 0 ? 1 : -1;
        float tDeltaX = dx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = dx != 0 ? ((dx > 0 ? x + 1 - ax : ax - x) * tDeltaX) : float.PositiveInfinity;
        float tMaxZ = dz != 0 ? ((dz > 0 ? z + 1 - az : az - z) * tDeltaZ) : float.PositiveInfinity;
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            float t;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a grid corner: both side cells must be open, as for a diagonal step.
                t = tMaxX;
                if (!grid.IsWalkable(x + sx, z) || !grid.IsWalkable(x, z + sz)) { lastClear = t; return false; }
                x += sx; z += sz;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { t = tMaxX; x += sx; tMaxX += tDeltaX; }
            else { t = tMaxZ; z += sz; tMaxZ += tDeltaZ; }
            if (!grid.IsWalkable(x, z)) { lastClear = MathF.Min(t, 1f); return false; }
        }
        lastClear = 1f;
        return true;
    }
}
