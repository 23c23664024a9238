/*
 * Simulates the colliders and bodies registered with it, one fixed step at a time. Attach has to
 * come before the first Step, which reads its time step from the context. A transform that moves
 * is only queued; SyncTransforms later rebuilds the shapes on it and looks up each collider's body
 * again where that may have changed. Step depends on this order: bodies move, shapes catch up, and
 * only then are pairs gathered from the grid, tested and resolved. Colliders and bodies each store
 * their own list index, which lets them be removed without a search.
 */
using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Physics;

/// <summary>
/// The physics of one engine context: the colliders and bodies in it, the spatial hash, the
/// collision matrix, and the fixed step (integrate, re-file moved shapes, find and answer contacts,
/// send messages).
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, ITransformMoveListener
{
    internal readonly List<Collider> colliders = new();
    internal readonly List<Rigidbody> bodies = new();
    internal readonly SpatialHash hash = new(2f);
    internal readonly ContactTracker contacts = new();
    internal readonly PhysicsQueries queries;
    // What one body's bounds gather: room for a crowd from the start.
    readonly List<Collider> candidates = new(64);
    // Transforms with colliders that moved since the last sync: only their shapes are rebuilt.
    readonly List<Transform> moved = new();
    /// <summary>
    /// One row per layer, one bit per other layer; a set bit means the two collide.
    /// IgnoreLayerCollision keeps it symmetric by writing both cells, so a single lookup answers
    /// for either order.
    /// </summary>
    readonly uint[] collisionMatrix = new uint[32];
    EngineContext context = null!;
    /// <summary>
    /// Compared with each collider's own stamp: a mismatch makes RefreshBody look the body up
    /// again. Colliders are marked stale with -1.
    /// </summary>
    internal int bodyStamp;

    public Vector3 gravity = new(0, -9.81f, 0);
    public bool queriesHitTriggers = true;
    /// <summary>When set, every query first brings shapes up to date with moved transforms.</summary>
    public bool autoSyncTransforms;

    public PhysicsWorld()
    {
        queries = new PhysicsQueries(this);
        // All bits set: every pair of layers collides until told otherwise.
        for (int i = 0; i < 32; i++) collisionMatrix[i] = uint.MaxValue;
    }

    public static PhysicsWorld Current => EngineContext.Current.GetSystem<PhysicsWorld>();

    public int colliderCount => colliders.Count;
    public int contactCount => contacts.Count;

    public void Attach(EngineContext ctx)
    {
        context = ctx;
        ctx.AddPhase(FramePhase.FixedStep, Step);
    }

    /// <summary>
    /// Does nothing when the collider is already here. The version int.MinValue and the stamp -1
    /// mark shape and body as stale, so the closing Refresh builds the shape, files it in the grid
    /// and finds the body at once, without waiting for a sync.
    /// </summary>
    internal void Add(Collider c)
    {
        if (c.world == this) return;
        c.world = this;
        c.worldIndex = colliders.Count;
        var t = c.transform;
        c.cachedTransform = t;
        c.shapeVersion = int.MinValue;
        c.bodyStamp = -1;
        colliders.Add(c);
        t.moveListener = this;
        t.listenedColliders++;
        Refresh(c);
    }

    internal void Remove(Collider c)
    {
        if (c.world != this) return;
        // Uses the cell range stored on the collider, not its present shape, so it finds the right
        // cells even after an unsynced move.
        hash.Remove(c);
        if (c.cachedTransform is { } t && t.listenedColliders > 0) t.listenedColliders--;
        contacts.Drop(c);
        // The last collider takes the freed slot, so its index must be rewritten. With 5
        // colliders, removing index 1 moves number 4 to 1. The removed one's index is reset last,
        // because it may itself be the last entry.
        int i = c.worldIndex, last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].worldIndex = i;
        colliders.RemoveAt(last);
        c.world = null;
        c.worldIndex = -1;
    }

    internal void Add(Rigidbody rb)
    {
        if (rb.world == this) return;
        rb.world = this;
        rb.worldIndex = bodies.Count;
        bodies.Add(rb);
        // Colliders at or under the new body may have cached another body, or none; they are
        // marked for a fresh lookup.
        ForgetBodies(rb.transform);
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.world != this) return;
        int i = rb.worldIndex, last = bodies.Count - 1;
        bodies[i] = bodies[last];
        bodies[i].worldIndex = i;
        bodies.RemoveAt(last);
        rb.world = null;
        rb.worldIndex = -1;
        ForgetBodies(rb.transform);
    }

    /// <summary>A body came or went: only the colliders at or under it can move with another body now.</summary>
    void ForgetBodies(Transform t)
    {
        if (t.listenedColliders > 0 && ReferenceEquals(t.moveListener, this))
        {
            var components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Collider c && c.world == this) c.bodyStamp = -1;
            // Set even if the transform is already queued: SyncTransforms then drops the cached
            // bodies, although the transform's version may be unchanged.
            t.reparented = true;
            Moved(t);
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++) ForgetBodies(children[i]);
    }

    void ITransformMoveListener.Moved(Transform t) => Moved(t);

    void Moved(Transform t)
    {
        // The flag keeps a transform in the queue once, however often it moves between syncs.
        if (t.moveQueued) return;
        t.moveQueued = true;
        moved.Add(t);
    }

    /// <summary>Rebuilds the collider's world shape when its transform moved, and re-files it.</summary>
    internal void Refresh(Collider c)
    {
        var t = c.cachedTransform!;
        // The transform's version tells whether the shape is out of date, so repeated calls
        // without a move rebuild nothing. The body is checked separately below, since it can
        // change while the shape stays put.
        if (c.shapeVersion != t.version)
        {
            c.shape = c.BuildShape();
            c.shapeVersion = t.version;
            c.bodyStamp = -1;
            hash.Update(c);
        }
        RefreshBody(c);
    }

    internal void RefreshBody(Collider c)
    {
        if (c.bodyStamp == bodyStamp) return;
        c.body = c.FindBody();
        c.bodyStamp = bodyStamp;
    }

    /// <summary>Brings the shapes of the colliders whose transforms moved up to date.</summary>
    public void SyncTransforms()
    {
        // Refreshing can move nothing, but a hook may: read the count each time round.
        for (int i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            // Cleared before the refresh, so a move made during it queues the transform again and
            // this same loop reaches it.
            t.moveQueued = false;
            bool reparented = t.reparented;
            t.reparented = false;
            // The collider may have been removed while its transform waited in the queue; Remove
            // lowers the count but leaves the queue alone.
            if (t.listenedColliders == 0 || !ReferenceEquals(t.moveListener, this)) continue;
            var components = t.gameObject.components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is not Collider c || c.world != this) continue;
                if (reparented) c.bodyStamp = -1;
                Refresh(c);
            }
        }
        moved.Clear();
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // The cast to uint turns negatives into huge numbers, so one comparison checks both ends
        // of the range.
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32) throw new ArgumentOutOfRangeException(nameof(layer1), "layers are 0..31");
        Set(layer1, layer2, !ignore);
        Set(layer2, layer1, !ignore);
    }

    void Set(int row, int col, bool collide)
    {
        // For example, row 8 and column 9 with collide false clears bit 9 (0x200) of row 8 and
        // leaves the other 31 bits as they were.
        if (collide) collisionMatrix[row] |= 1u << col;
        else collisionMatrix[row] &= ~(1u << col);
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32) return false;
        return (collisionMatrix[layer1] & (1u << layer2)) == 0;
    }

    bool LayersCollide(Collider a, Collider b)
    {
        int la = a.gameObject.layer, lb = b.gameObject.layer;
        // Layers outside the matrix collide with everything, matching GetIgnoreLayerCollision,
        // which reports them as not ignored.
        if ((uint)la >= 32 || (uint)lb >= 32) return true;
        return (collisionMatrix[la] & (1u << lb)) != 0;
    }

    /// <summary>One fixed step of the simulation.</summary>
    public void Step()
    {
        float dt = context.fixedDeltaTime;
        hash.ReserveOccupied();
        contacts.BeginStep();
        Integrate(dt);
        SyncTransforms();
        FindContacts();
        // Positions are stored after contacts have pushed bodies but before messages go out, so a
        // move made by a message handler counts toward a kinematic body's velocity in the next
        // step.
        FinishBodies();
        contacts.Deliver();
    }

    void Integrate(float dt)
    {
        for (int i = 0; i < bodies.Count; i++) Integrate(bodies[i], dt);
    }

    void Integrate(Rigidbody rb, float dt)
    {
        var t = rb.transform;
        // Requested moves are used once, and before the kinematic and sleeping checks, so they
        // reach those bodies too.
        if (rb.movePosition is Vector3 target)
        {
            rb.movePosition = null;
            t.position = target;
        }
        if (rb.moveRotation is Quaternion turn)
        {
            rb.moveRotation = null;
            t.rotation = turn;
        }
        if (rb.isKinematic || rb.sleeping)
        {
            // A kinematic body's velocity comes from its displacement since the last step,
            // including direct writes to its transform: 0.1 units in a 0.02 s step gives 5 units
            // per second.
            rb.stepVelocity = rb.isKinematic ? (t.position - rb.lastPosition) / dt : Vector3.Zero;
            return;
        }
        IntegrateLinear(rb, t, dt);
        IntegrateAngular(rb, t, dt);
        rb.stepVelocity = rb.linearVelocity;
    }

    void IntegrateLinear(Rigidbody rb, Transform t, float dt)
    {
        // Accelerations are scaled by the time step, velocity changes are not. Both are cleared
        // below, so a push acts in one step only. The position then advances with the new
        // velocity, not the old one.
        var v = rb.linearVelocity + rb.pendingAcceleration * dt + rb.pendingVelocityChange;
        if (rb.useGravity) v += gravity * dt;
        rb.pendingAcceleration = Vector3.Zero;
        rb.pendingVelocityChange = Vector3.Zero;
        // Clamped so that strong drag stops the body instead of reversing it: drag 0.5 at 0.02 s
        // keeps 0.99 of the speed, drag 60 keeps none.
        if (rb.drag > 0) v *= MathX.Clamp01(1f - rb.drag * dt);
        v = ContactSolver.Freeze(rb, v);
        rb.linearVelocity = v;
        if (v != Vector3.Zero) t.position += v * dt;
    }

    static void IntegrateAngular(Rigidbody rb, Transform t, float dt)
    {
        var w = rb.angularVel + rb.pendingAngularAcceleration * dt + rb.pendingAngularChange;
        rb.pendingAngularAcceleration = Vector3.Zero;
        rb.pendingAngularChange = Vector3.Zero;
        if (rb.angularDrag > 0) w *= MathX.Clamp01(1f - rb.angularDrag * dt);
        w = ContactSolver.FreezeAngular(rb, w);
        float speed = w.Length();
        // Shortens the vector to the limit while keeping its axis; speed is updated along with it
        // because the rotation below uses both.
        if (speed > rb.maxAngularVelocity && speed > 0)
        {
            w *= rb.maxAngularVelocity / speed;
            speed = rb.maxAngularVelocity;
        }
        rb.angularVel = w;
        // Returns before the division by speed, which needs a nonzero length.
        if (speed < 1e-7f) return;
        var spin = Quaternion.CreateFromAxisAngle(w / speed, speed * dt);
        // The spin multiplies from the left, so it turns about world axes; normalizing stops
        // rounding errors from building up over many steps.
        t.rotation = Quaternion.Normalize(spin * t.rotation);
    }

    /// <summary>Pairs are found from the side that has a body: a contact needs a rigidbody on at least one side.</summary>
    void FindContacts()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            var rbA = a.body;
            if (rbA is null || !rbA.detectCollisions) continue;
            candidates.Clear();
            hash.Gather(a.shape.min, a.shape.max, candidates);
            for (int k = 0; k < candidates.Count; k++) TryPair(a, rbA, candidates[k]);
        }
        candidates.Clear();
    }

    void TryPair(Collider a, Rigidbody rbA, Collider b)
    {
        // Gather returns the collider itself as well, since it is filed in the cells being
        // searched.
        if (b == a || b.world != this) return;
        var rbB = b.body;
        // Colliders of one body never collide with each other.
        if (rbB == rbA) return;
        // When both sides have a body, the pair would turn up twice; only the collider with the
        // lower index handles it. Indices 3 and 7 meet at 3 and are skipped at 7. A collider
        // without a body never starts a pair, so it is exempt from the index test.
        if (rbB is not null && (!rbB.detectCollisions || b.worldIndex < a.worldIndex)) return;
        if (!LayersCollide(a, b)) return;
        if (!ShapeMath.Overlap(a.shape, b.shape, out var contact)) return;
        bool trigger = a.isTrigger || b.isTrigger;
        // Taken before Resolve can change anything, so the record holds the approach speed. A side
        // without a body counts as standing still.
        var relative = rbA.stepVelocity - (rbB is null ? Vector3.Zero : rbB.stepVelocity);
        contacts.Record(a, b, trigger, contact, relative);
        if (trigger) return;
        ContactSolver.Resolve(rbA, rbB, contact);
        // Resolving may move either body, so both shapes are brought up to date before the next
        // candidate is tested against them.
        Refresh(a);
        Refresh(b);
    }

    void FinishBodies()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].lastPosition = bodies[i].transform.position;
    }
}
