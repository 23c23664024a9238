using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Physics;

/// <summary>
/// Remembers which collider pairs touch, turns each step's contacts into enter, stay and exit
/// messages and delivers them. A pair whose collider was switched off or destroyed ends with an
/// exit, sent only to the side that stayed; switched on again, even before the next step, the
/// collider starts new pairs with a fresh enter.
/// </summary>
internal sealed class ContactTracker
{
    // Touching pairs made up front: a battle's crowding grows them only past this many at once.
    const int ReservedPairs = 64;

    readonly Dictionary<long, ContactPair> pairs = new(ReservedPairs);
    readonly List<ContactPair> active = new(ReservedPairs);
    readonly List<ContactPair> ended = new(ReservedPairs);
    readonly Stack<ContactPair> pool = new(ReservedPairs);
    readonly List<ContactEvent> kinds = new(ReservedPairs);
    readonly List<ContactPair> delivering = new(ReservedPairs);
    int stamp;

    public ContactTracker()
    {
        for (int i = 0; i < ReservedPairs; i++) pool.Push(new ContactPair());
    }

    public int Count => active.Count;

    public void BeginStep() => stamp++;

    static long Key(Collider a, Collider b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    /// <summary>A touch found this step; <paramref name="relativeVelocity"/> is a's velocity relative to b before the push.</summary>
    public void Record(Collider a, Collider b, bool trigger, in ShapeContact contact, Vector3 relativeVelocity)
    {
        long key = Key(a, b);
        if (!pairs.TryGetValue(key, out var p))
        {
            p = pool.Count > 0 ? pool.Pop() : new ContactPair();
            p.a = a;
            p.b = b;
            p.isNew = true;
            pairs[key] = p;
            active.Add(p);
        }
        p.stamp = stamp;
        p.trigger = trigger;
        p.contact = contact;
        p.relativeVelocity = relativeVelocity;
        if (p.a == a) return;
        p.contact.normal = -contact.normal;
        p.relativeVelocity = -relativeVelocity;
    }

    /// <summary>
    /// The collider left the world: its pairs end at the next delivery. They leave the lookup now, so a
    /// pooled object switched back on where it was touches anew instead of carrying on the old contact.
    /// </summary>
    public void Drop(Collider c)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var p = active[i];
            if (p.a != c && p.b != c) continue;
            p.aLeft |= p.a == c;
            p.bLeft |= p.b == c;
            if (p.dropped) continue;
            p.dropped = true;
            pairs.Remove(Key(p.a, p.b));
        }
    }

    /// <summary>Sends this step's messages in the order the pairs first touched.</summary>
    public void Deliver()
    {
        Collect();
        for (int i = 0; i < delivering.Count; i++) Send(delivering[i], kinds[i]);
        for (int i = 0; i < ended.Count; i++)
        {
            ended[i].Clear();
            pool.Push(ended[i]);
        }
        ended.Clear();
        delivering.Clear();
        kinds.Clear();
    }

    void Collect()
    {
        int w = 0;
        for (int r = 0; r < active.Count; r++)
        {
            var p = active[r];
            delivering.Add(p);
            if (p.stamp == stamp && !p.dropped)
            {
                kinds.Add(p.isNew ? ContactEvent.Enter : ContactEvent.Stay);
                p.isNew = false;
                active[w++] = p;
                continue;
            }
            kinds.Add(ContactEvent.Exit);
            if (!p.dropped) pairs.Remove(Key(p.a, p.b));
            ended.Add(p);
        }
        active.RemoveRange(w, active.Count - w);
    }

    static bool InWorld(Collider c) => c.world is not null && !c.destroyRequested;

    static void Send(ContactPair p, ContactEvent kind)
    {
        // Dropped while this step's messages went out: it only has its exit left to send.
        if (kind != ContactEvent.Exit && (p.dropped || !InWorld(p.a) || !InWorld(p.b))) return;
        if (p.trigger)
        {
            if (!p.aLeft) SendTrigger(p.a, p.b, kind);
            if (!p.bLeft) SendTrigger(p.b, p.a, kind);
            return;
        }
        Fill(p.forA, p.a, p.b, p.contact.normal, p.relativeVelocity, p.contact);
        Fill(p.forB, p.b, p.a, -p.contact.normal, -p.relativeVelocity, p.contact);
        if (!p.aLeft) SendCollision(p.a, p.b, p.forA, kind);
        if (!p.bLeft) SendCollision(p.b, p.a, p.forB, kind);
    }

    static void SendTrigger(Collider self, Collider other, ContactEvent kind)
    {
        if (!InWorld(self) || (kind != ContactEvent.Exit && !InWorld(other))) return;
        var go = self.gameObject;
        PhysicsMessages.Trigger(go, kind, other);
        var rb = self.body;
        if (rb is not null && rb.gameObject != go && InWorld(self)) PhysicsMessages.Trigger(rb.gameObject, kind, other);
    }

    static void SendCollision(Collider self, Collider other, Collision c, ContactEvent kind)
    {
        if (!InWorld(self) || (kind != ContactEvent.Exit && !InWorld(other))) return;
        var go = self.gameObject;
        PhysicsMessages.Collide(go, kind, c);
        var rb = self.body;
        if (rb is not null && rb.gameObject != go && InWorld(self)) PhysicsMessages.Collide(rb.gameObject, kind, c);
    }

    static void Fill(Collision c, Collider self, Collider other, Vector3 normal, Vector3 relativeVelocity, in ShapeContact contact)
    {
        c.collider = other;
        c.rigidbody = other.body;
        c.relativeVelocity = relativeVelocity;
        c.points[0] = new ContactPoint
        {
            point = contact.point,
            normal = normal,
            separation = -contact.depth,
            thisCollider = self,
            otherCollider = other,
        };
    }

    /// <summary>Drops every pair without messages (the world is being cleared).</summary>
    public void Clear()
    {
        foreach (var p in active)
        {
            p.Clear();
            pool.Push(p);
        }
        active.Clear();
        pairs.Clear();
    }
}
