namespace Tankfront.Engine.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}

/// <summary>A texture drawn in code. The backend uploads it again whenever <see cref="version"/> changes.</summary>
public class Texture2D : Texture
{
    Color[] pixels;
    int w, h;

    public override int width => w;
    public override int height => h;

    /// <summary>Bumped by <see cref="Apply"/>; the backend compares it with what it uploaded.</summary>
    public int version { get; private set; }

    public Texture2D(int width, int height)
    {
        w = Math.Max(1, width);
        h = Math.Max(1, height);
        pixels = new Color[w * h];
        name = "Texture";
    }

    /// <summary>
    /// A texture over <paramref name="pixels"/> (bottom row first), which it keeps as its own
    /// instead of copying: a big texture painted on a worker thread costs the main thread nothing.
    /// </summary>
    public Texture2D(int width, int height, Color[] pixels)
    {
        if (width < 1 || height < 1 || pixels.Length != width * height)
            throw new ArgumentException($"a {width}×{height} texture needs {width * height} pixels, got {pixels.Length}");
        w = width;
        h = height;
        this.pixels = pixels;
        name = "Texture";
    }

    /// <summary>Pixel (0,0) is the bottom-left corner, as texture coordinates count.</summary>
    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color c) => pixels[Index(x, y)] = c;

    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * width - 0.5f, y = v * height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var a = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var b = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.Lerp(a, b, fy);
    }

    public Color[] GetPixels() => (Color[])pixels.Clone();

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"expected {pixels.Length} pixels, got {colors.Length}");
        Array.Copy(colors, pixels, pixels.Length);
    }

    internal ReadOnlySpan<Color> Pixels => pixels;

    /// <summary>The pixels themselves, for the backend's converting them on worker threads; not to be written.</summary>
    internal Color[] PixelArray => pixels;

    public void Reinitialize(int newWidth, int newHeight)
    {
        w = Math.Max(1, newWidth);
        h = Math.Max(1, newHeight);
        pixels = new Color[w * h];
        version++;
    }

    public void Apply() => version++;

    int Index(int x, int y)
    {
        x = wrapMode == TextureWrapMode.Repeat ? ((x % width) + width) % width : Math.Clamp(x, 0, width - 1);
        y = wrapMode == TextureWrapMode.Repeat ? ((y % height) + height) % height : Math.Clamp(y, 0, height - 1);
        return y * width + x;
    }
}
