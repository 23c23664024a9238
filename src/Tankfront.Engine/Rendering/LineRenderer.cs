using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>A ribbon through points that always faces the camera, widths and colours blended start to end.</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];
    int count = 2;

    public bool loop;

    /// <summary>When false the points are in this object's local space.</summary>
    public bool useWorldSpace = true;

    float widthStart = 0.1f, widthEnd = 0.1f;
    Color colorStart = Color.white, colorEnd = Color.white;

    /// <summary>Width along the ribbon (0 start, 1 end) times <see cref="widthMultiplier"/>; setting a start or end width drops it.</summary>
    public AnimationCurve? widthCurve;

    /// <summary>Colour along the ribbon; setting a start or end colour drops it.</summary>
    public Gradient? colorGradient;

    public float widthMultiplier = 1f;

    public float startWidth { get => widthCurve?.Evaluate(0) ?? widthStart; set { widthStart = value; widthCurve = null; } }
    public float endWidth { get => widthCurve?.Evaluate(1) ?? widthEnd; set { widthEnd = value; widthCurve = null; } }
    public Color startColor { get => colorGradient?.Evaluate(0) ?? colorStart; set { colorStart = value; colorGradient = null; } }
    public Color endColor { get => colorGradient?.Evaluate(1) ?? colorEnd; set { colorEnd = value; colorGradient = null; } }

    public int positionCount
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            if (points.Length < count) Array.Resize(ref points, Math.Max(count, points.Length * 2));
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"line has {count} points");
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"line has {count} points");
        return points[index];
    }

    public void SetPositions(Vector3[] positions)
    {
        int n = Math.Min(positions.Length, count);
        Array.Copy(positions, points, n);
    }

    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, count);
        Array.Copy(points, into, n);
        return n;
    }

    /// <summary>Point i in world space.</summary>
    internal Vector3 WorldPoint(int i) => useWorldSpace ? points[i] : transform.TransformPoint(points[i]);

    internal float WidthAt(float t) => (widthCurve is not null ? widthCurve.Evaluate(t) : widthStart + (widthEnd - widthStart) * t) * widthMultiplier;

    internal Color ColorAt(float t) => colorGradient is not null ? colorGradient.Evaluate(t) : Color.LerpUnclamped(colorStart, colorEnd, t);

    public override Bounds bounds
    {
        get
        {
            if (count == 0) return new Bounds(transform.position, Vector3.Zero);
            var b = new Bounds(WorldPoint(0), Vector3.Zero);
            for (int i = 1; i < count; i++) b.Encapsulate(WorldPoint(i));
            return b;
        }
    }

    internal override void Register(RenderWorld world) => RenderWorld.Add(world.lines, this);

    internal override void Unregister(RenderWorld world) => world.lines.Remove(this);
}
