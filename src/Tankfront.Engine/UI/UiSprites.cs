using System.Numerics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.UI;

/// <summary>
/// The UI's shapes drawn in code: rounded panels and buttons (nine-sliced so any size keeps its
/// corners), their soft shadow, circles for sticks and badges, and a plain white square.
/// </summary>
public static class UiSprites
{
    static readonly Dictionary<int, Sprite> rounded = new();
    static Sprite? shadow, circle, white, ring;
    static readonly object gate = new();

    /// <summary>A white rounded rectangle with corners of <paramref name="radius"/> pixels, sliced at the corners.</summary>
    public static Sprite RoundedRect(int radius = 24)
    {
        radius = Math.Clamp(radius, 2, 128);
        lock (gate)
        {
            if (rounded.TryGetValue(radius, out var s)) return s;
            int size = radius * 2 + 4;
            s = Make($"UiRounded{radius}", size, (x, y) => Coverage(RoundedDistance(x, y, size, size, radius)), radius + 1);
            rounded[radius] = s;
            return s;
        }
    }

    /// <summary>A soft dark blur to lay under a rounded panel, slightly larger than it.</summary>
    public static Sprite SoftShadow
    {
        get
        {
            const int radius = 24, blur = 18, size = (radius + blur) * 2 + 4;
            lock (gate)
                return shadow ??= Make("UiSoftShadow", size, (x, y) =>
                {
                    float d = RoundedDistance(x, y, size, size, radius + blur);
                    float t = MathX.Clamp01(-d / blur);
                    return t * t * (3 - 2 * t);
                }, radius + blur + 1);
        }
    }

    /// <summary>A white disc with a smooth edge.</summary>
    public static Sprite Circle
    {
        get
        {
            const int size = 128;
            lock (gate)
                return circle ??= Make("UiCircle", size, (x, y) => Coverage(new Vector2(x - size / 2f, y - size / 2f).Length() - (size / 2f - 1)));
        }
    }

    /// <summary>A white ring (the rim of a stick's base).</summary>
    public static Sprite Ring
    {
        get
        {
            const int size = 128;
            const float width = 8f;
            lock (gate)
                return ring ??= Make("UiRing", size, (x, y) =>
                {
                    float r = new Vector2(x - size / 2f, y - size / 2f).Length();
                    float outer = size / 2f - 1;
                    return MathF.Min(Coverage(r - outer), Coverage(outer - width - r));
                });
        }
    }

    public static Sprite White
    {
        get
        {
            lock (gate) return white ??= Make("UiWhite", 4, (_, _) => 1f);
        }
    }

    // A square sprite drawn from an alpha function; a border above zero slices it that far in from each edge.
    static Sprite Make(string name, int size, Func<int, int, float> alpha, float border = 0)
    {
        var tex = Draw(size, size, alpha);
        tex.name = name;
        var sprite = border > 0
            ? Sprite.Create(tex, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(border, border, border, border))
            : Sprite.Create(tex);
        sprite.name = name;
        return sprite;
    }

    // Signed distance from a pixel centre to the rounded rectangle's edge (negative inside).
    static float RoundedDistance(int x, int y, int w, int h, float radius)
    {
        var p = new Vector2(x + 0.5f - w / 2f, y + 0.5f - h / 2f);
        var half = new Vector2(w / 2f - 1, h / 2f - 1);
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    static float Coverage(float distance) => MathX.Clamp01(0.5f - distance);

    static Texture2D Draw(int w, int h, Func<int, int, float> alpha)
    {
        var tex = new Texture2D(w, h) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = new Color(1, 1, 1, alpha(x, y));
        tex.SetPixels(pixels);
        tex.Apply();
        return tex;
    }
}
