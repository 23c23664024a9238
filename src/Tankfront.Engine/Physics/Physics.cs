/*
 * Gives game code a static front to the physics world of whichever engine context is current. Each
 * query supplies default mask, distance and trigger choice, builds a query shape where one is
 * needed and hands the work to the world's PhysicsQueries. That object writes multi-hit results to
 * lists it clears on its next query of the same kind, so the methods here copy them to a fresh
 * array or the caller's buffer before returning.
 */
using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>Queries and settings of the current context's physics world.</summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer index: 1 &lt;&lt; 2 is 4, the bit of layer 2.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// Every bit but that of layer 2 is set, so casts and the Check methods skip that layer unless
    /// the caller passes a mask.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    /// <summary>
    /// Looked up on each use, so a change of the current context takes effect at the next call.
    /// Keeping the world in a static field would tie all calls to one context.
    /// </summary>
    static PhysicsWorld World => EngineContext.Current.GetSystem<PhysicsWorld>();

    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>
    /// Consulted only for queries passed UseGlobal; Collide includes triggers whatever this says,
    /// and any other value leaves them out.
    /// </summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    /// <summary>
    /// While this is on, a query syncs moved transforms before it searches. While it is off, a
    /// query sees colliders as the last sync left them, so call SyncTransforms after moving objects
    /// and before asking about them.
    /// </summary>
    public static bool autoSyncTransforms
    {
        get => World.autoSyncTransforms;
        set => World.autoSyncTransforms = value;
    }

    /// <summary>Brings every collider up to date with moved transforms before the next step does.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    /// <summary>
    /// Queries do not read this setting; they filter by mask and trigger flag.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    // ---- rays

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>
    /// The second argument is the distance. An int or LayerMask converts to float without a cast,
    /// so Raycast(ray, mask) compiles and uses the mask as a range; name the argument layerMask
    /// when leaving the distance out.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = World.queries;
        q.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        // A zero direction or a distance that is not positive leaves the list empty, so the result
        // is an empty array, not null.
        return q.hits.ToArray();
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Hits along the ray into <paramref name="results"/>, nearest first; the count written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = World.queries;
        q.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);
        // The list is already sorted, so a buffer that is too small keeps the nearest hits: 5 hits
        // into room for 3 return 3. Slots past the count keep their old content and must not be
        // read.
        return CopyHits(q.hits, results);
    }

    /// <summary>
    /// A negative radius counts as 0, which makes the sweep a plain ray.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.SphereCast(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool SphereCast(Ray ray, float radius, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.SphereCast(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = World.queries;
        q.SphereCastAll(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction);
        return q.hits.ToArray();
    }

    // ---- overlaps

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = World.queries;
        q.Overlap(WorldShape.Sphere(position, radius), layerMask, queryTriggerInteraction);
        return q.overlaps.ToArray();
    }

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = World.queries;
        q.Overlap(WorldShape.Sphere(position, radius), layerMask, queryTriggerInteraction);
        return CopyColliders(q.overlaps, results);
    }

    /// <summary>
    /// Runs the full overlap search and looks only at the count. The default mask leaves out layer
    /// 2, while OverlapSphere's includes it, so the two can disagree about the same sphere.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.Overlap(WorldShape.Sphere(position, radius), layerMask, queryTriggerInteraction) > 0;

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = World.queries;
        // WorldShape.Box takes orientation before half extents, the reverse of this method's
        // order. Half extents reach from the centre to each face, so (1, 2, 1) describes a box 2
        // by 4 by 2.
        q.Overlap(WorldShape.Box(center, orientation, halfExtents), layerMask, queryTriggerInteraction);
        return q.overlaps.ToArray();
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = World.queries;
        q.Overlap(WorldShape.Box(center, orientation, halfExtents), layerMask, queryTriggerInteraction);
        return CopyColliders(q.overlaps, results);
    }

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.Overlap(WorldShape.Box(center, orientation, halfExtents), layerMask, queryTriggerInteraction) > 0;

    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = World.queries;
        q.Overlap(WorldShape.Round(point0, point1, radius), layerMask, queryTriggerInteraction);
        return q.overlaps.ToArray();
    }

    /// <summary>
    /// An empty buffer returns 0 even when something was hit, so 0 means a miss only if the buffer
    /// has room.
    /// </summary>
    static int CopyHits(List<RaycastHit> hits, RaycastHit[] results)
    {
        int n = Math.Min(hits.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = hits[i];
        return n;
    }

    /// <summary>
    /// Overlaps are not sorted by distance, so which colliders a small buffer leaves out depends on
    /// the order of the spatial search. A return equal to results.Length may mean that more were
    /// found.
    /// </summary>
    static int CopyColliders(List<Collider> found, Collider[] results)
    {
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = found[i];
        return n;
    }
}
