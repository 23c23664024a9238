using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>Keeps the dots of a dotted line evenly spaced by tiling its texture with the line's length.</summary>
public class DotsLineRenderer : Behaviour
{
    public const string Tiling = "_Tiling";

    public LineRenderer? lineRenderer;
    public float ratio = 0.8f;

    public override void Start()
    {
        if (!lineRenderer.IsAlive()) lineRenderer = GetComponent<LineRenderer>();
    }

    public void OnUpdate()
    {
        if (!lineRenderer.IsAlive()) return;
        var line = lineRenderer!;
        int count = line.positionCount;
        if (count <= 1) return;
        float length = 0;
        var previous = line.GetPosition(0);
        for (int i = 1; i < count; i++)
        {
            var p = line.GetPosition(i);
            length += Vector3.Distance(previous, p);
            previous = p;
        }
        var material = line.material;
        material.SetVector(Tiling, new Vector4(length * ratio, 1, 1, 1));
        // The backend tiles by the main texture scale; keep it in step with the tiling value.
        material.mainTextureScale = new Vector2(length * ratio, 1);
    }
}
