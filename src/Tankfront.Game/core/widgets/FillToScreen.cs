/*
 * Scales a sprite to the camera's view each time the object is enabled, stretching each axis on
 * its own.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>Stretches a sprite so it covers an orthographic camera's view.</summary>
public class FillToScreen : Behaviour
{
    public SpriteRenderer? sprite;
    public Camera? camera;

    public override void OnEnable()
    {
        if (!sprite.IsAlive()) sprite = GetComponent<SpriteRenderer>();
        if (!camera.IsAlive()) camera = Camera.main;
        ResizeSpriteToScreen(sprite);
    }

    public void ResizeSpriteToScreen(SpriteRenderer? sr)
    {
        if (!sr.IsAlive() || !camera.IsAlive()) return;
        var t = sr!.transform;
        // Bounds include the current scale, so it must be one before measuring.
        t.localScale = Vector3.One;
        var e = sr.bounds.extents;
        if (e.X <= 0 || e.Y <= 0) return;
        float h = 2 * camera!.orthographicSize;
        // Orthographic size 5 on a 2:1 screen with extents of 1 gives scale (10, 5).
        t.localScale = new Vector3(h * Screen.width / Screen.height / (2 * e.X), h / (2 * e.Y), 0);
    }
}
