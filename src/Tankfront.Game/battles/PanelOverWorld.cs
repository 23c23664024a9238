using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// Keeps a screen canvas's panel over a point of the world, as the battle camera sees it, so that
/// its buttons take clicks like any other screen control. The panel's pivot is its bottom middle.
/// </summary>
public class PanelOverWorld : Behaviour
{
    public RectTransform? panel;
    public Canvas? canvas;
    [NonSerialized] public Vector3 worldPoint;

    /// <summary>The panel's size on a screen wider than tall.</summary>
    public const float LandscapeScale = 0.7f;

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
        // Smaller on a wide screen, where the canvas is short; always whole on the screen.
        float size = Screen.width > Screen.height ? LandscapeScale : 1f;
        var local = new Vector3(size, size, 1f);
        if (panel!.transform.localScale != local) panel.transform.localScale = local;
        var half = panel.sizeDelta * (size * 0.5f);
        float width = Screen.width / scale, height = Screen.height / scale;
        float x = Math.Clamp(p.X / scale, half.X, Math.Max(half.X, width - half.X));
        float y = Math.Clamp(p.Y / scale, 0f, Math.Max(0f, height - 2 * half.Y));
        var at = new Vector2(x, y);
        if (panel.anchoredPosition != at) panel.anchoredPosition = at;
    }
}
