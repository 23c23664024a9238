using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object. Points older than <see cref="time"/> seconds fade out;
/// the newest end (start width and colour) stays on the object.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    [NonSerialized] readonly List<Vector3> points = new();
    [NonSerialized] readonly List<float> stamps = new();
    [NonSerialized] float lastSample;

    public float time = 0.5f;
    public float minVertexDistance = 0.1f;
    float widthStart = 0.2f, widthEnd = 0f;
    Color colorStart = Color.white, colorEnd = new(1, 1, 1, 0);

    /// <summary>Width along the ribbon (0 start, 1 end) times <see cref="widthMultiplier"/>; setting a start or end width drops it.</summary>
    public AnimationCurve? widthCurve;

    /// <summary>Colour along the ribbon; setting a start or end colour drops it.</summary>
    public Gradient? colorGradient;

    public float widthMultiplier = 1f;

    public float startWidth { get => widthCurve?.Evaluate(0) ?? widthStart; set { widthStart = value; widthCurve = null; } }
    public float endWidth { get => widthCurve?.Evaluate(1) ?? widthEnd; set { widthEnd = value; widthCurve = null; } }
    public Color startColor { get => colorGradient?.Evaluate(0) ?? colorStart; set { colorStart = value; colorGradient = null; } }
    public Color endColor { get => colorGradient?.Evaluate(1) ?? colorEnd; set { colorEnd = value; colorGradient = null; } }
    public bool emitting = true;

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

    internal float WidthAt(float t) => (widthCurve is not null ? widthCurve.Evaluate(t) : widthStart + (widthEnd - widthStart) * t) * widthMultiplier;

    internal Color ColorAt(float t) => colorGradient is not null ? colorGradient.Evaluate(t) : Color.LerpUnclamped(colorStart, colorEnd, t);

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
