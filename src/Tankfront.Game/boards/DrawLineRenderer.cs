namespace Tankfront.Boards;

/// <summary>A curved line between two level markers, bowed away from the planet, its dashes scrolling.</summary>
public partial class DrawLineRenderer : Behaviour
{
    public Transform? point1;
    public Transform? point2;
    public Transform? center;
    public float vertexCount = 12;
    // Extra height of the curve over the straight line between the markers.
    public float h = 7;
    public float scrollSpeed = 10;

    [NonSerialized] readonly List<Vector3> points = new();

    public void SetPosition(Transform p1, Transform p2, Transform center)
    {
        point1 = p1;
        point2 = p2;
        this.center = center;
    }

    /// <summary>The curve's points this frame: a quadratic curve through a control point above the markers' midpoint.</summary>
    public List<Vector3> CurvePoints(Vector3 p1, Vector3 p2, Vector3 c)
    {
        points.Clear();
        float d = Vector3.Distance(p1, p2);
        Vector3 control = c + MathX.Normalize((p1 + p2) * 0.5f - c) * (d + h);
        float step = 1f / vertexCount;
        for (float s = 0; s <= 1; s += step)
        {
            float t = MathX.Clamp01(s);
            points.Add(Vector3.Lerp(Vector3.Lerp(p1, control, t), Vector3.Lerp(control, p2, t), t));
        }
        return points;
    }
}
