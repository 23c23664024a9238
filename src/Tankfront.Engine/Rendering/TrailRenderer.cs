using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object. Points older than <see cref="time"/> seconds fade out;
/// the newest end (start width and colour) stays on the object.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    [NonSerialized] readonly List<Vector3> points = new();
    [NonSerialized] readonly List<float> stamps = new();
    [NonSerialized] float lastSample;

    public float time = 0.5f;
    public float minVertexDistance = 0.1f;
    public bool emitting = true;

    public TrailRenderer() : base(0.2f, 0f, Color.white, new Color(1, 1, 1, 0)) { }

    /// <summary>Stored points plus the head on the object.</summary>
    public int positionCount => points.Count + (emitting || points.Count > 0 ? 1 : 0);

    /// <summary>Point i, oldest first; the last is the object's position.</summary>
    public Vector3 GetPosition(int index) => index < points.Count ? points[index] : transform.position;

    public void Clear()
    {
        points.Clear();
        stamps.Clear();
    }

    internal int StoredCount => points.Count;
    internal Vector3 StoredPoint(int i) => points[i];
    internal float StoredAge(int i) => lastSample - stamps[i];

    internal void Sample(float now)
    {
        lastSample = now;
        int expired = 0;
        while (expired < stamps.Count && now - stamps[expired] > time) expired++;
        if (expired > 0)
        {
            points.RemoveRange(0, expired);
            stamps.RemoveRange(0, expired);
        }
        if (!emitting) return;
        var p = transform.position;
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1], p) >= minVertexDistance * minVertexDistance)
        {
            points.Add(p);
            stamps.Add(now);
        }
    }

    /// <summary>0 at the head, 1 at a point as old as <see cref="time"/>.</summary>
    internal float AgeFraction(float age) => time <= 0 ? 1f : MathX.Clamp01(age / time);

    public override Bounds bounds
    {
        get
        {
            var b = new Bounds(transform.position, Vector3.Zero);
            for (int i = 0; i < points.Count; i++) b.Encapsulate(points[i]);
            return b;
        }
    }

    public override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    internal override void Register(RenderWorld world) => RenderWorld.Add(world.trails, this);

    internal override void Unregister(RenderWorld world) => world.trails.Remove(this);
}
