using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Navigation;

/// <summary>
/// Walks its object over the baked surface: finds a path to <see cref="destination"/>, follows its
/// corners at <see cref="speed"/>, turns toward where it goes and stops within
/// <see cref="stoppingDistance"/>. Paths are found at once when the destination is set.
/// </summary>
public class NavMeshAgent : Behaviour, IDestroyHook
{
    const float PlaceDistance = 1f;

    public float speed = 3.5f;
    public float angularSpeed = 120f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public bool autoBraking = true;
    public bool autoRepath = true;
    public float radius = 0.5f;
    public float height = 2f;
    public float baseOffset;
    /// <summary>0 is the most important; agents with a higher number give way when they crowd.</summary>
    public int avoidancePriority = 50;
    public bool updatePosition = true;
    public bool updateRotation = true;
    public int areaMask = NavMesh.AllAreas;

    [NonSerialized] internal NavigationWorld? world;
    [NonSerialized] internal Vector3 simPosition;
    [NonSerialized] bool onMesh;
    [NonSerialized] bool stopped;
    [NonSerialized] bool hasDestination;
    [NonSerialized] bool pending;
    [NonSerialized] Vector3 destinationValue;
    // Room for a long winding path from the start, so re-paths mid-battle do not grow it.
    [NonSerialized] readonly List<Vector3> corners = new(64);
    [NonSerialized] int corner;
    [NonSerialized] NavMeshPathStatus status = NavMeshPathStatus.PathInvalid;
    [NonSerialized] Vector3 vel;
    [NonSerialized] Vector3 desired;
    [NonSerialized] Vector3 written;
    [NonSerialized] bool hasWritten;
    [NonSerialized] internal bool repathQueued;
    // Where the current path was found to, and whether the agent has stayed on it since: a new
    // destination in that same cell then keeps the path and only moves its end.
    [NonSerialized] NavGrid? pathGrid;
    [NonSerialized] int pathGoalCell = -1;
    [NonSerialized] bool onFoundPath;

    public bool isOnNavMesh => onMesh && world is not null && world.grid is not null && isActiveAndEnabled;
    public bool hasPath => corners.Count > 0;
    public bool pathPending => pending;
    public NavMeshPathStatus pathStatus => status;
    public Vector3 velocity { get => vel; set => vel = value; }
    public Vector3 desiredVelocity => desired;
    public Vector3 steeringTarget => corners.Count > 0 ? corners[Math.Min(corner, corners.Count - 1)] : simPosition;

    public Vector3 destination
    {
        get => hasDestination ? destinationValue : simPosition;
        set => SetDestination(value);
    }

    public Vector3 nextPosition
    {
        get => simPosition;
        set
        {
            onFoundPath = false;
            Place(value, PlaceDistance);
        }
    }

    /// <summary>Setting it true halts path following at once (the path is kept); <see cref="Move"/> still works.</summary>
    public bool isStopped
    {
        get => stopped;
        set
        {
            stopped = value;
            if (value) vel = desired = Vector3.Zero;
        }
    }

    /// <summary>Distance left along the path; 0 without a path, infinity while a path waits for the surface.</summary>
    public float remainingDistance
    {
        get
        {
            if (pending) return float.PositiveInfinity;
            if (corners.Count == 0) return 0f;
            int c = Math.Min(corner, corners.Count - 1);
            float sum = Flat(corners[c] - simPosition).Length();
            for (int i = c + 1; i < corners.Count; i++) sum += Flat(corners[i] - corners[i - 1]).Length();
            return sum;
        }
    }

    /// <summary>A copy of the current path.</summary>
    public NavMeshPath path
    {
        get
        {
            var p = new NavMeshPath { status = corners.Count > 0 ? status : NavMeshPathStatus.PathInvalid };
            p.points.AddRange(corners);
            return p;
        }
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    public bool SetDestination(Vector3 target)
    {
        if (!isActiveAndEnabled || world is null) return false;
        destinationValue = target;
        hasDestination = true;
        if (world.grid is null)
        {
            pending = true;
            return true;
        }
        if (!onMesh) return false;
        var grid = world.grid;
        if (!grid.Nearest(target, float.PositiveInfinity, out var goal)) return Repath();
        if (KeepPath(grid, goal)) return true;
        return Repath(goal);
    }

    bool KeepPath(NavGrid grid, Vector3 goal)
    {
        if (!onFoundPath || repathQueued || corners.Count == 0 || !ReferenceEquals(grid, pathGrid)) return false;
        if (grid.IndexAt(goal) != pathGoalCell) return false;
        if (status == NavMeshPathStatus.PathComplete) corners[^1] = goal;
        return true;
    }

    public bool CalculatePath(Vector3 target, NavMeshPath result)
    {
        result.ClearCorners();
        if (!isOnNavMesh) return false;
        return NavMesh.CalculatePath(simPosition, target, areaMask, result);
    }

    public void ResetPath()
    {
        onFoundPath = false;
        corners.Clear();
        corner = 0;
        hasDestination = false;
        pending = false;
        status = NavMeshPathStatus.PathInvalid;
        desired = Vector3.Zero;
    }

    /// <summary>Moves the agent to the surface point nearest <paramref name="position"/>; its path is dropped.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        vel = Vector3.Zero;
        if (!Place(position, PlaceDistance)) return false;
        WriteTransform(0f);
        return true;
    }

    /// <summary>Slides the agent by <paramref name="offset"/> over the surface at once, stopped or not.</summary>
    public void Move(Vector3 offset)
    {
        if (!isOnNavMesh || !IsFinite(offset)) return;
        onFoundPath = false;
        Step(offset);
        WriteTransform(0f);
    }

    bool Repath()
    {
        var grid = world!.grid!;
        if (grid.Nearest(destinationValue, float.PositiveInfinity, out var goal)) return Repath(goal);
        pending = false;
        repathQueued = false;
        onFoundPath = false;
        status = NavMeshPathStatus.PathInvalid;
        corners.Clear();
        return false;
    }

    /// <summary>A new path to <paramref name="goal"/>, a walkable point nearest the destination.</summary>
    bool Repath(Vector3 goal)
    {
        pending = false;
        repathQueued = false;
        var grid = world!.grid!;
        corner = 1;
        status = world.finder.Find(grid, simPosition, goal, corners);
        onFoundPath = status != NavMeshPathStatus.PathInvalid;
        if (!onFoundPath) corners.Clear();
        pathGrid = grid;
        pathGoalCell = grid.IndexAt(goal);
        return onFoundPath;
    }

    bool Place(Vector3 position, float maxDistance)
    {
        var grid = world?.grid;
        onMesh = grid is not null && grid.Nearest(position - new Vector3(0, baseOffset, 0), maxDistance, out simPosition);
        return onMesh;
    }

    internal void LoseSurface()
    {
        onMesh = false;
        onFoundPath = false;
        corners.Clear();
        if (hasDestination) pending = true;
    }

    /// <summary>The surface was rebuilt or carved: stand on it again and queue a new path (found within a few frames).</summary>
    internal void SurfaceChanged()
    {
        var grid = world!.grid!;
        if (!onMesh || !grid.IsWalkableAt(simPosition)) Place(onMesh ? simPosition : transform.position, PlaceDistance + radius * 2f);
        if (onMesh && hasDestination && (autoRepath || pending)) repathQueued = true;
    }

    /// <summary>Runs a queued re-path; false when there was none.</summary>
    internal bool RunQueuedRepath()
    {
        if (!repathQueued) return false;
        repathQueued = false;
        if (!onMesh || !hasDestination) return false;
        Repath();
        return true;
    }

    internal void Simulate(float dt)
    {
        if (!onMesh && !Place(transform.position, PlaceDistance)) return;
        if (pending && hasDestination) Repath();
        FollowExternalMoves();
        if (stopped || corners.Count == 0 || dt <= 0)
        {
            desired = Vector3.Zero;
            if (corners.Count == 0 || stopped) vel = Vector3.Zero;
            return;
        }
        Follow(dt);
    }

    /// <summary>Something else moved the transform (a push, game code): carry on from there.</summary>
    void FollowExternalMoves()
    {
        if (!updatePosition || !hasWritten) return;
        var p = transform.position;
        if (Vector3.DistanceSquared(p, written) < 1e-10f) return;
        onFoundPath = false;
        Place(p, PlaceDistance);
    }

    void Follow(float dt)
    {
        float arrive = MathF.Max(speed * dt, 1e-3f);
        while (corner < corners.Count - 1 && Flat(corners[corner] - simPosition).Length() <= arrive) corner++;
        float remaining = remainingDistance;
        if (remaining <= MathF.Max(stoppingDistance, 1e-3f))
        {
            desired = vel = Vector3.Zero;
            return;
        }
        var toCorner = Flat(corners[corner] - simPosition);
        float dist = toCorner.Length();
        var dir = dist > 1e-6f ? toCorner / dist : Vector3.Zero;
        float wanted = speed;
        if (autoBraking && acceleration > 0) wanted = MathF.Min(speed, MathF.Sqrt(2f * acceleration * MathF.Max(0, remaining - stoppingDistance)) + 0.1f);
        desired = dir * wanted;
        float current = MathX.MoveTowards(vel.Length(), wanted, MathF.Max(acceleration, 0f) * dt);
        vel = dir * current;
        float stepLength = MathF.Min(current * dt, MathF.Max(remaining - stoppingDistance, 0f));
        Step(dir * MathF.Min(stepLength, dist));
    }

    /// <summary>Moves over walkable cells only, sliding along the edge when the full step would leave them.</summary>
    void Step(Vector3 offset)
    {
        var grid = world!.grid!;
        var p = simPosition + new Vector3(offset.X, 0, offset.Z);
        if (!grid.IsWalkableAt(p))
        {
            var alongX = simPosition + new Vector3(offset.X, 0, 0);
            var alongZ = simPosition + new Vector3(0, 0, offset.Z);
            if (grid.IsWalkableAt(alongX)) p = alongX;
            else if (grid.IsWalkableAt(alongZ)) p = alongZ;
            else return;
        }
        p.Y = grid.HeightAt(p);
        simPosition = p;
    }

    internal void Nudge(Vector3 offset)
    {
        if (onMesh && world?.grid is not null) Step(offset);
    }

    internal void WriteTransform(float dt)
    {
        if (!onMesh) return;
        var t = transform;
        if (updatePosition)
        {
            t.position = simPosition + new Vector3(0, baseOffset, 0);
            written = t.position;
            hasWritten = true;
        }
        if (!updateRotation || dt <= 0) return;
        var look = Flat(vel.LengthSquared() > 1e-6f ? vel : desired);
        if (look.LengthSquared() < 1e-6f) return;
        t.rotation = Rotation.RotateTowards(t.rotation, Rotation.LookRotation(look), angularSpeed * dt);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public override void OnEnable()
    {
        var w = EngineContext.Current.GetSystem<NavigationWorld>();
        w.Add(this);
        hasWritten = false;
        Place(transform.position, PlaceDistance);
    }

    public override void OnDisable()
    {
        vel = desired = Vector3.Zero;
        onFoundPath = false;
        corners.Clear();
        hasDestination = false;
        pending = false;
        onMesh = false;
        world?.Remove(this);
    }

    void IDestroyHook.OnComponentDestroyed() => world?.Remove(this);
}
