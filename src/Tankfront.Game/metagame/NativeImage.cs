using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>How the meta-game's cells show a picture: at its native size, and not at all without one.</summary>
public static class NativeImage
{
    public static void Show(Image? image, Sprite? sprite)
    {
        if (!image.IsAlive()) return;
        image!.sprite = sprite;
        image.enabled = sprite.IsAlive();
        if (sprite.IsAlive()) image.SetNativeSize();
    }
}
