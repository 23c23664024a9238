/*
 * Redraws a curve between two markers each frame, so the line follows them when they or the planet
 * move. BuildTemplate makes the object, SetPosition ties it to its markers and centre, and until
 * then Update does nothing. Update scrolls the dash texture, has CurvePoints work out the curve,
 * and copies the result into the array given to the renderer.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

/// <summary>A curved line between two level markers, bowed away from the planet, its dashes scrolling.</summary>
public class DrawLineRenderer : Behaviour
{
    public const string TemplateName = "Prefabs/Planet/LevelLine";

    public Transform? point1;
    public Transform? point2;
    public Transform? center;
    public float vertexCount = 12;
    // Extra height of the curve over the straight line between the markers.
    public float h = 7;
    public float scrollSpeed = 10;
    public LineRenderer? linerenderer;

    /// <summary>
    /// Refilled and returned by CurvePoints on every call, so a caller must copy the result before
    /// calling again.
    /// </summary>
    [NonSerialized] readonly List<Vector3> points = new();
    [NonSerialized] Vector3[] positions = [];

    public override void Update()
    {
        if (!point1.IsAlive() || !point2.IsAlive() || !center.IsAlive() || !linerenderer.IsAlive()) return;
        Vector3 p1 = point1!.position, p2 = point2!.position;
        float d = Vector3.Distance(p1, p2);
        var material = linerenderer!.material;
        material.SetTextureOffset(Material.MainTexProperty, new Vector2(-scrollSpeed * Time.time, 0));
        // The scale grows with the distance, 10 for markers 5 apart, so longer lines get more
        // dashes instead of stretched ones.
        material.SetTextureScale(Material.MainTexProperty, new Vector2(2 * d, 1));

        var curve = CurvePoints(p1, p2, center!.position);
        // The array is replaced only when the point count changes, which spares an allocation each
        // frame.
        if (positions.Length != curve.Count) positions = new Vector3[curve.Count];
        curve.CopyTo(positions);
        linerenderer.positionCount = positions.Length;
        linerenderer.SetPositions(positions);
    }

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
        // The control point lies d + h from the centre, and the curve passes below it. For a
        // centre at the origin and markers at (5, 0, 0) and (0, 5, 0), d is about 7.07, so the
        // control point is 14.07 out and the curve peaks near 8.8.
        Vector3 control = c + MathX.Normalize((p1 + p2) * 0.5f - c) * (d + h);
        float step = 1f / vertexCount;
        for (float s = 0; s <= 1; s += step)
        {
            float t = MathX.Clamp01(s);
            // The nested blend starts at p1 and ends at p2; at t = 0.5 it takes a quarter of each
            // marker and half of the control point.
            points.Add(Vector3.Lerp(Vector3.Lerp(p1, control, t), Vector3.Lerp(control, p2, t), t));
        }
        return points;
    }

    /// <summary>The line template: a white ribbon with scrolling dashes.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("LevelLine");
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.18f;
        // Repeat wrapping is needed because the scroll offset keeps growing past the texture's
        // edge.
        var dashes = new Texture2D(4, 1) { name = "Dashes", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Repeat };
        dashes.SetPixels([Color.white, Color.white, Color.clear, Color.clear]);
        dashes.Apply();
        line.sharedMaterial = new Material(ShaderKind.Transparent) { name = "LevelLine", mainTexture = dashes };
        var draw = go.AddComponent<DrawLineRenderer>();
        draw.linerenderer = line;
        return go;
    }
}
