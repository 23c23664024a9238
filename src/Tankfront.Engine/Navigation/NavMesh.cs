using System.Numerics;

namespace Tankfront.Engine.Navigation;

/// <summary>The walkable surface of the current context: baking, sampling and path queries.</summary>
public static class NavMesh
{
    public const int AllAreas = -1;
    const int WalkableArea = 1;

    static NavigationWorld World => EngineContext.Current.GetSystem<NavigationWorld>();

    /// <summary>
    /// Bakes from cell flags: <paramref name="walkable"/> holds width × height cells, row by row
    /// from <paramref name="origin"/> (the corner with the smallest X and Z, at ground height).
    /// </summary>
    public static void BuildFromGrid(Vector3 origin, int width, int height, float cellSize, bool[] walkable, float agentRadius = 0.5f)
    {
        if (width <= 0 || height <= 0 || !(cellSize > 0)) throw new ArgumentException("the grid needs cells of a positive size");
        if (walkable.Length != width * height) throw new ArgumentException($"expected {width * height} cell flags, got {walkable.Length}");
        var copy = (bool[])walkable.Clone();
        World.SetSurface(GridBaker.FromCells(origin, width, height, cellSize, copy, agentRadius), agentRadius,
            () => GridBaker.FromCells(origin, width, height, cellSize, copy, agentRadius));
    }

    /// <summary>Bakes from walkable ground boxes (their tops) and obstacle boxes (their footprints).</summary>
    public static void Bake(IReadOnlyList<Bounds> walkableAreas, IReadOnlyList<Bounds> obstacles, float cellSize = 0.5f, float agentRadius = 0.5f)
    {
        if (walkableAreas.Count == 0 || !(cellSize > 0)) throw new ArgumentException("baking needs a walkable area and a positive cell size");
        var areas = new List<Bounds>(walkableAreas);
        var blocks = new List<Bounds>(obstacles);
        World.SetSurface(GridBaker.FromBoxes(areas, blocks, cellSize, agentRadius), agentRadius,
            () => GridBaker.FromBoxes(areas, blocks, cellSize, agentRadius));
    }

    /// <summary>Bakes the surface again, from the same source, at this frame's navigation step.</summary>
    public static void RequestRebuild() => World.RequestRebuild();

    public static void RemoveAllNavMeshData() => World.Clear();

    public static bool hasSurface => World.hasSurface;

    /// <summary>The nearest point of the surface within <paramref name="maxDistance"/> of the source.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        var grid = World.grid;
        if (grid is null || (areaMask & WalkableArea) == 0) return false;
        if (!grid.Nearest(sourcePosition, maxDistance, out var p)) return false;
        hit = new NavMeshHit { position = p, normal = Vector3.UnitY, distance = Vector3.Distance(p, sourcePosition), mask = WalkableArea, hit = true };
        return true;
    }

    /// <summary>A path between two points on the surface; true for a complete or partial path.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        var world = World;
        var grid = world.grid;
        if (grid is null || (areaMask & WalkableArea) == 0) return false;
        if (!grid.Nearest(sourcePosition, grid.cellSize * 2f, out var from)) return false;
        if (!grid.Nearest(targetPosition, float.PositiveInfinity, out var to)) return false;
        path.status = world.finder.Find(grid, from, to, path.points);
        return path.status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Walks straight from source toward target; true (with the stop point) when the surface ends on the way.</summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        var grid = World.grid;
        if (grid is null || (areaMask & WalkableArea) == 0) return false;
        bool clear = LineOfSight.Walk(grid, sourcePosition, targetPosition, out float t);
        var p = clear ? targetPosition : Vector3.Lerp(sourcePosition, targetPosition, t);
        p.Y = grid.HeightAt(p);
        hit = new NavMeshHit { position = p, normal = Vector3.UnitY, distance = Vector3.Distance(sourcePosition, p), mask = WalkableArea, hit = !clear };
        return !clear;
    }
}
