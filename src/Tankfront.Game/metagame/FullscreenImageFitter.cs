using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>Scales its image, kept at the sprite's own shape, until it covers the whole screen.</summary>
public class FullscreenImageFitter : Behaviour
{
    public Image? image;
    public RectTransform? rt;

    public override void OnEnable()
    {
        image = GetComponent<Image>();
        rt = gameObject.GetOrAddRectTransform();
        Fit();
    }

    public void Fit()
    {
        if (!image.IsAlive() || !image!.sprite.IsAlive())
        {
            Debug.LogError("Không có Sprite trong Image!");
            return;
        }
        image.SetNativeSize();
        var size = rt!.sizeDelta;
        if (size.X <= 0 || size.Y <= 0) return;
        // The screen in this canvas's units.
        float unit = GetComponentInParent<Canvas>().Alive()?.scaleFactor ?? 1f;
        if (unit <= 0) unit = 1f;
        float scale = MathF.Max(Screen.width / unit / size.X, Screen.height / unit / size.Y);
        rt.transform.localScale = new Vector3(scale, scale, 1);
    }
}
