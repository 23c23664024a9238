using System.Numerics;

namespace Tankfront.Engine.Navigation;

/// <summary>
/// Navigation of one engine context: the baked grid, carving obstacles and the agents, stepped in
/// the frame's navigation phase (rebuild when asked, carve when obstacles changed, move agents,
/// keep them apart, then write their transforms).
/// </summary>
public sealed class NavigationWorld : IEngineSystem
{
    internal NavGrid? grid;
    internal readonly PathFinder finder = new();
    internal readonly List<NavMeshAgent> agents = new();
    internal readonly List<NavMeshObstacle> obstacles = new();
    Func<NavGrid?>? rebuild;
    bool rebuildRequested;
    bool carvingDirty;
    // Cells given back by obstacles that went, carved again on their own when nothing else changed.
    CellRect freed = CellRect.None;
    int repathCursor;
    EngineContext context = null!;

    /// <summary>Paths found again per frame after the surface changed; the rest keep their old path a little longer.</summary>
    public int maxRepathsPerFrame = 8;

    /// <summary>The radius the current surface was baked for; carving grows obstacles by it.</summary>
    public float agentRadius { get; private set; } = 0.5f;

    public bool hasSurface => grid is not null;

    public static NavigationWorld Current => EngineContext.Current.GetSystem<NavigationWorld>();

    public void Attach(EngineContext ctx)
    {
        context = ctx;
        ctx.AddPhase(FramePhase.Navigation, Step);
    }

    /// <summary>Puts a freshly baked surface in place; <paramref name="source"/> bakes it again on request.</summary>
    internal void SetSurface(NavGrid? baked, float radius, Func<NavGrid?>? source)
    {
        grid = baked;
        agentRadius = radius;
        rebuild = source;
        rebuildRequested = false;
        carvingDirty = true;
        ApplyCarving();
    }

    public void RequestRebuild() => rebuildRequested = true;

    public void Clear()
    {
        grid = null;
        rebuild = null;
        for (int i = 0; i < agents.Count; i++) agents[i].LoseSurface();
    }

    internal void MarkCarvingDirty() => carvingDirty = true;

    internal void Add(NavMeshAgent a)
    {
        if (a.world == this) return;
        a.world = this;
        agents.Add(a);
    }

    internal void Remove(NavMeshAgent a)
    {
        if (a.world != this) return;
        agents.Remove(a);
        a.world = null;
    }

    internal void Add(NavMeshObstacle o)
    {
        if (o.world == this) return;
        o.world = this;
        obstacles.Add(o);
        if (o.carving) carvingDirty = true;
    }

    internal void Remove(NavMeshObstacle o)
    {
        if (o.world != this) return;
        obstacles.Remove(o);
        o.world = null;
        if (!o.carving) return;
        if (o.carvedCells.IsEmpty) carvingDirty = true;
        else freed = freed.Union(o.carvedCells);
        o.carvedCells = CellRect.None;
    }

    void Step()
    {
        if (rebuildRequested && rebuild is not null) SetSurface(rebuild(), agentRadius, rebuild);
        if (grid is null) return;
        if (!carvingDirty) carvingDirty = AnyCarverMoved();
        if (carvingDirty) ApplyCarving();
        else if (!freed.IsEmpty) ApplyCarvingIn(freed);
        RunQueuedRepaths();
        float dt = context.deltaTime;
        for (int i = 0; i < agents.Count; i++) agents[i].Simulate(dt);
        Separate();
        for (int i = 0; i < agents.Count; i++) agents[i].WriteTransform(dt);
    }

    void RunQueuedRepaths()
    {
        int budget = maxRepathsPerFrame;
        for (int n = 0; n < agents.Count && budget > 0; n++)
        {
            if (repathCursor >= agents.Count) repathCursor = 0;
            if (agents[repathCursor++].RunQueuedRepath()) budget--;
        }
    }

    bool AnyCarverMoved()
    {
        for (int i = 0; i < obstacles.Count; i++)
            if (obstacles[i].carving && obstacles[i].MovedSinceCarve()) return true;
        return false;
    }

    /// <summary>Re-applies every carving obstacle to the baked cells, then lets agents find their way again.</summary>
    void ApplyCarving()
    {
        carvingDirty = false;
        freed = CellRect.None;
        if (grid is null) return;
        grid.ResetCarving();
        for (int i = 0; i < obstacles.Count; i++)
            if (obstacles[i].carving) obstacles[i].CarveInto(grid, agentRadius);
        grid.RefreshMoves();
        for (int i = 0; i < agents.Count; i++) agents[i].SurfaceChanged();
    }

    /// <summary>
    /// Only the cells obstacles gave back: baked again, carved by the obstacles that reach them,
    /// steps worked out anew. Nothing was closed, so a complete path still holds; only the agents
    /// that could not get all the way look again.
    /// </summary>
    void ApplyCarvingIn(CellRect cells)
    {
        freed = CellRect.None;
        if (grid is null) return;
        grid.ResetCarving(cells);
        for (int i = 0; i < obstacles.Count; i++)
            if (obstacles[i].carving && obstacles[i].carvedCells.Overlaps(cells)) obstacles[i].CarveInto(grid, agentRadius);
        grid.RefreshMoves(cells.Grow(1));
        for (int i = 0; i < agents.Count; i++)
            if (agents[i].pathStatus != NavMeshPathStatus.PathComplete) agents[i].SurfaceChanged();
    }

    /// <summary>Pushes overlapping agents apart; the one with the lower priority (higher number) gives way more.</summary>
    void Separate()
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.isOnNavMesh) continue;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (b.isOnNavMesh) Separate(a, b);
            }
        }
    }

    static void Separate(NavMeshAgent a, NavMeshAgent b)
    {
        var d = a.simPosition - b.simPosition;
        d.Y = 0;
        float reach = a.radius + b.radius;
        float dist2 = d.LengthSquared();
        if (dist2 >= reach * reach || dist2 < 1e-10f) return;
        float dist = MathF.Sqrt(dist2);
        float push = (reach - dist) * 0.5f;
        float shareA = a.avoidancePriority == b.avoidancePriority ? 0.5f : a.avoidancePriority > b.avoidancePriority ? 0.75f : 0.25f;
        var dir = d / dist;
        a.Nudge(dir * (push * shareA * 2f));
        b.Nudge(-dir * (push * (1f - shareA) * 2f));
    }
}
