using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// A ribbon through points, widths and colours blended start to end. It faces the camera, or its
/// object's forward axis; the material's texture runs along it, once over the whole length times
/// the texture scale's x.
/// </summary>
public sealed class LineRenderer : RibbonRenderer
{
    Vector3[] points = new Vector3[2];
    int count = 2;

    public bool loop;

    public LineAlignment alignment = LineAlignment.View;

    /// <summary>When false the points are in this object's local space.</summary>
    public bool useWorldSpace = true;

    public LineRenderer() : base(0.1f, 0.1f, Color.white, Color.white) { }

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
