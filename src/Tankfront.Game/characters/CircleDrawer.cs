/*
 * Places evenly spaced points in the XZ plane on the object's line renderer, and must be called
 * again when the radius or a setting changes.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>Draws a ring of a given radius with the object's line renderer (a defense's reach).</summary>
public class CircleDrawer : Behaviour
{
    public int segments = 100;
    public float y = 0.1f;
    public bool useWorldSpace;
    public LineRenderer? lineRenderer;

    public void DrawCircle(float radius)
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (!lineRenderer.IsAlive()) return;
        var line = lineRenderer!;
        line.loop = true;
        line.useWorldSpace = useWorldSpace;
        int count = Math.Max(0, segments);
        line.positionCount = count;
        for (int i = 0; i < count; i++)
        {
            // Stops one step short of the full turn because loop joins the ends: 100 segments run
            // from 0 to 356.4 degrees.
            float theta = i * 360f / count * MathX.Deg2Rad;
            line.SetPosition(i, new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius));
        }
        line.material.mainTextureScale = new Vector2(2 * radius, 1);
    }
}
