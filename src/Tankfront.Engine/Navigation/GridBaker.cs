using System.Numerics;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Navigation;

/// <summary>Builds navigation grids from cell flags, from ground and obstacle boxes, or from the physics scene.</summary>
internal static class GridBaker
{
    const float MinWalkableNormalY = 0.7f;

    public static NavGrid FromCells(Vector3 origin, int width, int height, float cellSize, bool[] open, float agentRadius)
    {
        var grid = new NavGrid(origin.X, origin.Z, cellSize, width, height);
        Array.Fill(grid.groundY, origin.Y);
        Erode(grid, open, agentRadius);
        return grid;
    }

    /// <summary>Cells whose centre lies on a walkable area and outside every obstacle box.</summary>
    public static NavGrid FromBoxes(IReadOnlyList<Bounds> areas, IReadOnlyList<Bounds> obstacles, float cellSize, float agentRadius)
    {
        var extent = areas[0];
        for (int i = 1; i < areas.Count; i++) extent.Encapsulate(areas[i]);
        var grid = Empty(extent, cellSize);
        var open = new bool[grid.Count];
        for (int i = 0; i < open.Length; i++)
        {
            var c = grid.Centre(i);
            open[i] = OnArea(areas, c, out grid.groundY[i]) && !InAnyFootprint(obstacles, c);
        }
        Erode(grid, open, agentRadius);
        return grid;
    }

    static NavGrid Empty(Bounds extent, float cellSize)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(extent.size.X / cellSize - 1e-4f));
        int h = Math.Max(1, (int)MathF.Ceiling(extent.size.Z / cellSize - 1e-4f));
        return new NavGrid(extent.min.X, extent.min.Z, cellSize, w, h);
    }

    static bool OnArea(IReadOnlyList<Bounds> areas, Vector3 c, out float y)
    {
        y = 0;
        bool found = false;
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (c.X < a.min.X || c.X > a.max.X || c.Z < a.min.Z || c.Z > a.max.Z) continue;
            if (found && a.max.Y <= y) continue;
            y = a.max.Y;
            found = true;
        }
        return found;
    }

    static bool InAnyFootprint(IReadOnlyList<Bounds> boxes, Vector3 c)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            if (c.X >= b.min.X && c.X <= b.max.X && c.Z >= b.min.Z && c.Z <= b.max.Z) return true;
        }
        return false;
    }

    /// <summary>
    /// Casts down through every cell of <paramref name="volume"/>: a cell is walkable when the first
    /// solid surface under it faces up and lies within <paramref name="climb"/> of the lowest such
    /// surface. Agents, free-moving bodies and triggers are not part of the ground.
    /// </summary>
    public static NavGrid FromPhysics(Bounds volume, float cellSize, float agentRadius, float climb, int layerMask)
    {
        var world = EngineContext.Current.GetSystem<PhysicsWorld>();
        world.SyncTransforms();
        var grid = Empty(volume, cellSize);
        var top = new float[grid.Count];
        var facesUp = new bool[grid.Count];
        float ground = float.PositiveInfinity;
        for (int i = 0; i < grid.Count; i++)
        {
            var c = grid.Centre(i);
            if (!GroundUnder(world, new Vector3(c.X, volume.max.Y + 0.01f, c.Z), volume.size.Y + 0.02f, layerMask, out var hit))
            {
                top[i] = float.NaN;
                continue;
            }
            top[i] = hit.point.Y;
            facesUp[i] = hit.normal.Y >= MinWalkableNormalY;
            if (facesUp[i]) ground = MathF.Min(ground, top[i]);
        }
        var open = new bool[grid.Count];
        for (int i = 0; i < open.Length; i++)
        {
            open[i] = facesUp[i] && top[i] <= ground + climb;
            grid.groundY[i] = float.IsNaN(top[i]) ? volume.min.Y : top[i];
        }
        Erode(grid, open, agentRadius);
        return grid;
    }

    static bool GroundUnder(PhysicsWorld world, Vector3 from, float length, int mask, out RaycastHit ground)
    {
        ground = default;
        var q = world.queries;
        int n = q.RaycastAll(from, -Vector3.UnitY, length, mask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < n; i++)
        {
            var hit = q.hits[i];
            if (IsMover(hit.collider) || IsCarved(hit.collider)) continue;
            ground = hit;
            return true;
        }
        return false;
    }

    // A carving obstacle is cut out by its carving, so switching it off gives its cells back.
    static bool IsCarved(Collider c)
    {
        var obstacle = c.gameObject.GetComponent<NavMeshObstacle>();
        return obstacle is not null && obstacle.carving && obstacle.isActiveAndEnabled;
    }

    static bool IsMover(Collider c)
    {
        var rb = c.attachedRigidbody;
        if (rb is not null && !rb.isKinematic) return true;
        var owner = rb is not null ? rb.gameObject : c.gameObject;
        return owner.GetComponent<NavMeshAgent>() is not null || c.gameObject.GetComponent<NavMeshAgent>() is not null;
    }

    /// <summary>Takes the agent radius off: a cell stays walkable only if nothing blocked lies within the radius of its centre.</summary>
    static void Erode(NavGrid grid, bool[] open, float radius)
    {
        int k = (int)MathF.Ceiling(radius / grid.cellSize);
        var offsets = new List<(int dx, int dz)>();
        for (int dz = -k; dz <= k; dz++)
            for (int dx = -k; dx <= k; dx++)
                if ((dx != 0 || dz != 0) && GapTo(dx, dz, grid.cellSize) < radius) offsets.Add((dx, dz));

        for (int z = 0; z < grid.height; z++)
            for (int x = 0; x < grid.width; x++)
            {
                int i = grid.Index(x, z);
                grid.baked[i] = open[i] && Clear(grid, open, x, z, offsets);
            }
        grid.ResetCarving();
    }

    static float GapTo(int dx, int dz, float cs)
    {
        float gx = MathF.Max(0, MathF.Abs(dx) - 0.5f) * cs, gz = MathF.Max(0, MathF.Abs(dz) - 0.5f) * cs;
        return MathF.Sqrt(gx * gx + gz * gz);
    }

    static bool Clear(NavGrid grid, bool[] open, int x, int z, List<(int dx, int dz)> offsets)
    {
        foreach (var (dx, dz) in offsets)
        {
            int nx = x + dx, nz = z + dz;
            if (!grid.Inside(nx, nz) || !open[grid.Index(nx, nz)]) return false;
        }
        return true;
    }

    /// <summary>Blocks the cells whose centre lies in the turned box footprint grown by the agent radius.</summary>
    public static CellRect Carve(NavGrid grid, Vector3 centre, Vector2 halfSize, float yawRadians, float agentRadius)
    {
        float hx = halfSize.X + agentRadius, hz = halfSize.Y + agentRadius;
        float cos = MathF.Cos(yawRadians), sin = MathF.Sin(yawRadians);
        float reach = MathF.Sqrt(hx * hx + hz * hz);
        int x0 = Math.Max(grid.CellX(centre.X - reach), 0), x1 = Math.Min(grid.CellX(centre.X + reach), grid.width - 1);
        int z0 = Math.Max(grid.CellZ(centre.Z - reach), 0), z1 = Math.Min(grid.CellZ(centre.Z + reach), grid.height - 1);
        var covered = new CellRect(x0, z0, x1, z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = grid.Index(x, z);
                var c = grid.Centre(i);
                float dx = c.X - centre.X, dz = c.Z - centre.Z;
                // Into the box's frame: a turn of +yaw takes local +Z toward +X.
                float lx = dx * cos - dz * sin, lz = dx * sin + dz * cos;
                if (MathF.Abs(lx) <= hx && MathF.Abs(lz) <= hz) grid.walkable[i] = false;
            }
        return covered;
    }
}
