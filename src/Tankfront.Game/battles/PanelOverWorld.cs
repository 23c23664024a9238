using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// Keeps a screen canvas's panel over a point of the world, as the battle camera sees it, so that
/// its buttons take clicks like any other screen control.
/// </summary>
public class PanelOverWorld : Behaviour
{
    public RectTransform? panel;
    public Canvas? canvas;
    [NonSerialized] public Vector3 worldPoint;

    public void Place(Vector3 point)
    {
        worldPoint = point;
        Follow();
    }

    public override void LateUpdate() => Follow();

    void Follow()
    {
        var cam = Camera.main;
        if (!panel.IsAlive() || !cam.IsAlive()) return;
        var p = cam!.WorldToScreenPoint(worldPoint);
        float scale = canvas.IsAlive() ? canvas!.scaleFactor : 1f;
        if (scale <= 0) scale = 1f;
        var at = new Vector2(p.X / scale, p.Y / scale);
        if (panel!.anchoredPosition != at) panel.anchoredPosition = at;
    }
}
