using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Physics;

/// <summary>
/// A shape in the physics world, solid or a trigger. It is in the world while it is enabled on an
/// active object; its world shape follows its transform and is refreshed at each physics step.
/// </summary>
public abstract class Collider : Behaviour, IDestroyHook
{
    bool trigger;

    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal int worldIndex = -1;
    [NonSerialized] internal Transform? cachedTransform;
    [NonSerialized] internal WorldShape shape;
    [NonSerialized] internal int shapeVersion = int.MinValue;
    [NonSerialized] internal Rigidbody? body;
    [NonSerialized] internal int bodyStamp = -1;
    [NonSerialized] internal int layerBit = 1;
    // Spatial hash bookkeeping: the covered cell range, or a place in the list of very large colliders.
    [NonSerialized] internal int cellMinX, cellMinZ, cellMaxX, cellMaxZ;
    [NonSerialized] internal bool inHash, inLargeList;
    [NonSerialized] internal int queryMark;

    public bool isTrigger
    {
        get => trigger;
        set => trigger = value;
    }

    /// <summary>The rigidbody this collider moves with: the nearest one on its object or a parent.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (world is null) return FindBody();
            world.RefreshBody(this);
            return body;
        }
    }

    /// <summary>World-space axis-aligned bounds; empty while the collider is not in the world.</summary>
    public Bounds bounds
    {
        get
        {
            if (world is null) return new Bounds(transform.position, Vector3.Zero);
            world.Refresh(this);
            return shape.bounds;
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var s = world is null ? BuildShape() : CurrentShape();
        return ShapeMath.ClosestPoint(s, position);
    }

    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    /// <summary>A ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        var s = world is null ? BuildShape() : CurrentShape();
        if (!ShapeRaycast.Cast(s, ray.origin, ray.direction, maxDistance, 0f, out var d, out var n)) return false;
        hitInfo = new RaycastHit { point = ray.GetPoint(d), normal = n, distance = d, collider = this };
        return true;
    }

    internal ref readonly WorldShape CurrentShape()
    {
        world?.Refresh(this);
        if (world is null) shape = BuildShape();
        return ref shape;
    }

    /// <summary>The shape from the transform as it stands now.</summary>
    internal abstract WorldShape BuildShape();

    internal Rigidbody? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.isActiveAndEnabled) return rb;
        }
        return null;
    }

    /// <summary>Sets a shape parameter and refreshes the world shape.</summary>
    protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        ShapeChanged();
    }

    /// <summary>Shape parameters changed: refresh at once so queries before the next step see them.</summary>
    protected void ShapeChanged()
    {
        shapeVersion = int.MinValue;
        world?.Refresh(this);
    }

    public override void OnEnable() => EngineContext.Current.GetSystem<PhysicsWorld>().Add(this);

    public override void OnDisable() => world?.Remove(this);

    void IDestroyHook.OnComponentDestroyed() => world?.Remove(this);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
