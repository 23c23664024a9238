using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Navigation;

/// <summary>
/// A box (or upright capsule, carved as its square) that, with <see cref="carving"/> on, cuts its
/// footprint (grown by the agent radius) out of the walkable cells; agents then find new paths.
/// Without carving it does not change the surface.
/// </summary>
public class NavMeshObstacle : Behaviour, IDestroyHook
{
    NavMeshObstacleShape shapeValue = NavMeshObstacleShape.Box;
    Vector3 centerValue;
    Vector3 sizeValue = Vector3.One;
    bool carve;

    /// <summary>Carving follows a moving obstacle once it has moved this far.</summary>
    public float carvingMoveThreshold = 0.1f;

    [NonSerialized] internal NavigationWorld? world;
    [NonSerialized] internal Vector3 carvedAt;
    [NonSerialized] internal Quaternion carvedRotation = Quaternion.Identity;
    [NonSerialized] internal int carvedVersion = -1;
    /// <summary>The cells its last carving could reach; what it gives back when it goes.</summary>
    [NonSerialized] internal CellRect carvedCells = CellRect.None;

    public NavMeshObstacleShape shape { get => shapeValue; set { shapeValue = value; Changed(); } }
    public Vector3 center { get => centerValue; set { centerValue = value; Changed(); } }
    public Vector3 size { get => sizeValue; set { sizeValue = value; Changed(); } }
    public bool carving { get => carve; set { carve = value; Changed(); } }

    public float radius
    {
        get => sizeValue.X * 0.5f;
        set { sizeValue = new Vector3(value * 2f, sizeValue.Y, value * 2f); Changed(); }
    }

    public float height
    {
        get => sizeValue.Y;
        set { sizeValue = new Vector3(sizeValue.X, value, sizeValue.Z); Changed(); }
    }

    void Changed() => world?.MarkCarvingDirty();

    /// <summary>True when it has moved or turned enough since it last carved.</summary>
    internal bool MovedSinceCarve()
    {
        var t = transform;
        // Nothing above it or on it was touched: a board of still obstacles costs one compare each.
        if (t.version == carvedVersion) return false;
        bool moved = Vector3.DistanceSquared(t.position, carvedAt) > carvingMoveThreshold * carvingMoveThreshold
            || Rotation.Angle(t.rotation, carvedRotation) > 1f;
        if (!moved) carvedVersion = t.version;
        return moved;
    }

    internal void CarveInto(NavGrid grid, float agentRadius)
    {
        var t = transform;
        carvedAt = t.position;
        carvedRotation = t.rotation;
        carvedVersion = t.version;
        var centre = t.TransformPoint(centerValue);
        var scale = Vector3.Abs(t.lossyScale);
        var half = new Vector2(sizeValue.X * scale.X, sizeValue.Z * scale.Z) * 0.5f;
        float yaw = Rotation.ToEuler(t.rotation).Y * MathX.Deg2Rad;
        carvedCells = GridBaker.Carve(grid, centre, half, yaw, agentRadius);
    }

    public override void OnEnable() => EngineContext.Current.GetSystem<NavigationWorld>().Add(this);

    public override void OnDisable() => world?.Remove(this);

    void IDestroyHook.OnComponentDestroyed() => world?.Remove(this);
}
