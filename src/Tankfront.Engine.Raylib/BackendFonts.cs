using Raylib_cs;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The game's one font (Quicksand Bold) at the pixel sizes asked for, loaded once each.
/// <see cref="Main"/> is the large copy used for world text; UI passes ask <see cref="Get"/> for their size.
/// </summary>
public static class BackendFonts
{
    public const string FontFile = "fonts/Quicksand-Bold.ttf";
    public const int MainSize = 64;

    static readonly Dictionary<int, Font> Loaded = new();
    static string? path;
    static int[]? codepoints;

    public static Font Main { get; private set; }

    public static bool IsLoaded => path is not null;

    /// <summary>
    /// Latin letters with accents and the punctuation game texts use, all held by the shipped font:
    /// a letter the font lacks would be drawn as its empty box. Marks beyond these are drawn icons.
    /// </summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (char c in "–—‘’“”…•×€") list.Add(c);
        return list.ToArray();
    }

    internal static void Load(string assetsRoot)
    {
        string file = Path.Combine(assetsRoot, FontFile);
        if (!File.Exists(file))
        {
            Debug.LogError($"font {file} is missing; text falls back to Raylib's built-in font");
            Main = Raylib.GetFontDefault();
            return;
        }
        path = file;
        codepoints = Codepoints();
        var main = Get(MainSize);
        main.Texture = WithMipmaps(main.Texture);
        Raylib.SetTextureFilter(main.Texture, TextureFilter.Trilinear);
        Main = main;
        Loaded[MainSize] = main;
    }

    /// <summary>
    /// The texture again with its smaller levels, each the 2×2 average of the one above (as the
    /// driver's own mipmaps are), made on the processor: a software GL driver spends a tenth of a
    /// second at start building its first mipmaps itself.
    /// </summary>
    static unsafe Texture2D WithMipmaps(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data == null)
        {
            Raylib.UnloadImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            return texture;
        }
        int levels = 1, bytes = image.Width * image.Height * 2;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            bytes += w * h * 2;
        }
        var chain = new Image { Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format, Data = Raylib.MemAlloc((uint)bytes) };
        byte* to = (byte*)chain.Data;
        Buffer.MemoryCopy(image.Data, to, bytes, image.Width * image.Height * 2);
        byte* from = to;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1;)
        {
            to = from + w * h * 2;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(from, w, h, to, nw, nh);
            from = to;
            w = nw;
            h = nh;
        }
        var made = Raylib.LoadTextureFromImage(chain);
        Raylib.UnloadImage(chain);
        Raylib.UnloadImage(image);
        if (made.Id == 0)
        {
            Raylib.GenTextureMipmaps(ref texture);
            return texture;
        }
        Raylib.UnloadTexture(texture);
        return made;
    }

    /// <summary>One level down: every grey-and-alpha pixel the average of the 2×2 block above it.</summary>
    static unsafe void Halve(byte* from, int w, int h, byte* to, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int c = 0; c < 2; c++)
                {
                    int sum = from[(y0 * w + x0) * 2 + c] + from[(y0 * w + x1) * 2 + c] + from[(y1 * w + x0) * 2 + c] + from[(y1 * w + x1) * 2 + c];
                    to[(y * nw + x) * 2 + c] = (byte)((sum + 2) / 4);
                }
            }
    }

    /// <summary>The font rasterised at <paramref name="pixelSize"/> (8..256).</summary>
    public static Font Get(int pixelSize)
    {
        if (path is null || codepoints is null) return Raylib.GetFontDefault();
        pixelSize = Math.Clamp(pixelSize, 8, 256);
        if (Loaded.TryGetValue(pixelSize, out var f)) return f;
        f = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        Loaded[pixelSize] = f;
        return f;
    }

    internal static void Unload()
    {
        foreach (var f in Loaded.Values) Raylib.UnloadFont(f);
        Loaded.Clear();
        path = null;
    }
}
