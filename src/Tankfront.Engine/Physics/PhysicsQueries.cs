/*
 * Answers ray, sphere-sweep and overlap questions from the world's spatial hash. A cast starts in
 * BeginRay, which checks the input, syncs transforms if that is switched on and stores the ray in
 * fields. Rays then go through Walk and spheres through SweepGathered, and both hand candidates to
 * Test for the exact check. Overlap gathers and checks without the ray fields. The ray state and
 * lists are shared, so one query must finish before the next begins on this object, and callers
 * must copy list results.
 */
using System.Numerics;

namespace Tankfront.Engine.Physics;

/// <summary>
/// Rays, swept spheres and overlap tests over the spatial hash. Rays walk the grid cell by cell and
/// stop once the nearest hit lies before the next cell; results go to reused lists.
/// </summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsWorld world;
    readonly List<Collider> gathered = new();
    internal readonly List<RaycastHit> hits = new();
    internal readonly List<Collider> overlaps = new();
    static readonly Comparison<RaycastHit> byDistance = (x, y) => x.distance.CompareTo(y.distance);

    // State of the ray being cast, so the cell walk can call back without a closure.
    Vector3 rayOrigin, rayDirection;
    /// <summary>
    /// rayBest is the length still worth searching: it starts at maxDistance and shrinks with each
    /// nearer hit, but stays put when all hits are collected.
    /// </summary>
    float rayRadius, rayBest;
    int rayMask;
    bool rayTriggers, rayCollectAll;
    RaycastHit rayHit;

    public PhysicsQueries(PhysicsWorld world) => this.world = world;

    bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && world.queriesHitTriggers);

    static bool Accept(Collider c, int mask, bool triggers)
    {
        if (!triggers && c.isTrigger) return false;
        int layer = c.gameObject.layer;
        // C# uses only the low five bits of the shift count, so without the range check layer 34
        // would pass as layer 2; the uint cast refuses negative layers in the same test.
        return (uint)layer < 32 && (mask & (1 << layer)) != 0;
    }

    void PrepareQuery()
    {
        if (world.autoSyncTransforms) world.SyncTransforms();
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q,
        out RaycastHit hit)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, 0f, mask, q, collectAll: false)) return false;
        Walk(maxDistance);
        if (rayHit.collider is null) return false;
        hit = rayHit;
        rayHit = default;
        return true;
    }

    /// <summary>Every hit along the ray into <see cref="hits"/>, nearest first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q)
    {
        hits.Clear();
        if (!BeginRay(origin, direction, maxDistance, 0f, mask, q, collectAll: true)) return 0;
        Walk(maxDistance);
        hits.Sort(byDistance);
        return hits.Count;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask,
        QueryTriggerInteraction q, out RaycastHit hit)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, MathF.Max(radius, 0f), mask, q, collectAll: false)) return false;
        SweepGathered(maxDistance);
        if (rayHit.collider is null) return false;
        hit = rayHit;
        rayHit = default;
        return true;
    }

    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q)
    {
        hits.Clear();
        if (!BeginRay(origin, direction, maxDistance, MathF.Max(radius, 0f), mask, q, collectAll: true)) return 0;
        SweepGathered(maxDistance);
        hits.Sort(byDistance);
        return hits.Count;
    }

    bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, float radius, int mask, QueryTriggerInteraction q, bool collectAll)
    {
        rayHit = default;
        float len = direction.Length();
        // !(maxDistance > 0) also refuses NaN, which maxDistance <= 0 would let through. Infinity
        // is allowed.
        if (len < 1e-9f || !(maxDistance > 0) || !float.IsFinite(len)) return false;
        PrepareQuery();
        rayOrigin = origin;
        rayDirection = direction / len;
        rayRadius = radius;
        rayBest = maxDistance;
        rayMask = mask;
        rayTriggers = HitsTriggers(q);
        rayCollectAll = collectAll;
        return true;
    }

    void Test(Collider c)
    {
        if (!Accept(c, rayMask, rayTriggers)) return;
        if (!ShapeRaycast.Cast(c.shape, rayOrigin, rayDirection, rayBest, rayRadius, out float d, out var n)) return;
        var center = rayOrigin + rayDirection * d;
        // For a sphere, d is how far its centre travels, so the contact point is looked up on the
        // shape; for a plain ray the two coincide.
        var point = rayRadius > 0 ? ShapeMath.ClosestPoint(c.shape, center) : center;
        var hit = new RaycastHit { point = point, normal = n, distance = d, collider = c };
        if (rayCollectAll)
        {
            hits.Add(hit);
            return;
        }
        rayBest = d;
        rayHit = hit;
    }

    /// <summary>Grid walk along the ray's ground-plane shadow (2D DDA), nearest cells first.</summary>
    void Walk(float maxDistance)
    {
        var hash = world.hash;
        int m = hash.NewMark();
        var large = hash.large;
        // Large colliders sit in their own list and must be tested before the clip, which returns
        // early when the ray misses the occupied cells. A hit here also shortens the walk.
        for (int i = 0; i < large.Count; i++) TestOnce(large[i], m);
        if (!ClipToOccupied(maxDistance, out float t0, out float t1)) return;

        float size = hash.cellSize;
        var start = rayOrigin + rayDirection * t0;
        int cx = hash.Cell(start.X), cz = hash.Cell(start.Z);
        float dx = rayDirection.X, dz = rayDirection.Z;
        int sx = dx > 0 ? 1 : -1, sz = dz > 0 ? 1 : -1;
        float tDeltaX = MathF.Abs(dx) > 1e-9f ? size / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = MathF.Abs(dz) > 1e-9f ? size / MathF.Abs(dz) : float.PositiveInfinity;
        // tMaxX is the ray distance to the next cell border on X, tDeltaX the distance between
        // borders. With size 4, start.X 5, dx 0.5 and t0 0, the cell is 1, the border at 8 is
        // reached at 6 and later ones every 8. With dx -0.5 the border at 4 is reached at 2.
        float tMaxX = MathF.Abs(dx) > 1e-9f ? t0 + ((dx > 0 ? (cx + 1) * size : cx * size) - start.X) / dx : float.PositiveInfinity;
        float tMaxZ = MathF.Abs(dz) > 1e-9f ? t0 + ((dz > 0 ? (cz + 1) * size : cz * size) - start.Z) / dz : float.PositiveInfinity;

        for (int guard = 0; guard < 100000; guard++)
        {
            var list = hash.CellAt(cx, cz);
            if (list is not null)
                for (int i = 0; i < list.Count; i++) TestOnce(list[i], m);
            float exit = MathF.Min(tMaxX, tMaxZ);
            // A hit beyond this cell's exit is not final, since a collider can span several cells
            // and a later one may hold something nearer. Once rayBest is within the exit, no later
            // cell can beat it.
            if (!rayCollectAll && rayHit.collider is not null && rayBest <= exit) return;
            if (exit > t1) return;
            if (tMaxX < tMaxZ) { cx += sx; tMaxX += tDeltaX; }
            else { cz += sz; tMaxZ += tDeltaZ; }
        }
    }

    void TestOnce(Collider c, int mark)
    {
        // A collider met in several cells is tested once per walk; without the mark it would
        // appear repeatedly among collected hits.
        if (c.queryMark == mark) return;
        c.queryMark = mark;
        Test(c);
    }

    /// <summary>The part [t0, t1] of the ray that crosses the occupied cells of the grid.</summary>
    bool ClipToOccupied(float maxDistance, out float t0, out float t1)
    {
        t0 = 0;
        t1 = maxDistance;
        if (!world.hash.OccupiedArea(out float x0, out float z0, out float x1, out float z1)) return false;
        return Slab(rayOrigin.X, rayDirection.X, x0, x1, ref t0, ref t1) && Slab(rayOrigin.Z, rayDirection.Z, z0, z1, ref t0, ref t1);
    }

    static bool Slab(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        // A ray parallel to the slab is inside it for its whole length or not at all, and must not
        // be divided by d. Otherwise o 0, d 0.5 and bounds 2 to 6 limit the range to 4..12.
        if (MathF.Abs(d) < 1e-9f) return o >= lo && o <= hi;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    /// <summary>Swept spheres test everything filed under the bounds of the whole sweep.</summary>
    void SweepGathered(float maxDistance)
    {
        float reach = maxDistance;
        // An infinite reach would put infinity or NaN into end, since 0 times infinity is NaN, so
        // it is cut to where the ray leaves the occupied area.
        if (!float.IsFinite(reach)) reach = ClipToOccupied(maxDistance, out _, out float t1) ? t1 : 0f;
        var r = new Vector3(rayRadius);
        var end = rayOrigin + rayDirection * reach;
        gathered.Clear();
        world.hash.Gather(Vector3.Min(rayOrigin, end) - r, Vector3.Max(rayOrigin, end) + r, gathered);
        for (int i = 0; i < gathered.Count; i++) Test(gathered[i]);
        gathered.Clear();
    }

    /// <summary>Colliders overlapping the shape into <see cref="overlaps"/>.</summary>
    public int Overlap(in WorldShape query, int mask, QueryTriggerInteraction q)
    {
        overlaps.Clear();
        PrepareQuery();
        bool triggers = HitsTriggers(q);
        gathered.Clear();
        world.hash.Gather(query.min, query.max, gathered);
        for (int i = 0; i < gathered.Count; i++)
        {
            var c = gathered[i];
            if (!Accept(c, mask, triggers)) continue;
            // Gather works from the query's bounding box, so this exact test drops colliders that
            // are merely near the shape.
            if (ShapeMath.Overlap(query, c.shape, out _)) overlaps.Add(c);
        }
        gathered.Clear();
        return overlaps.Count;
    }
}
