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
    // Sizes being rasterised on worker threads; read and emptied on the main thread only.
    static readonly Dictionary<int, Task<FontRaster?>> Ahead = new();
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

    /// <summary>
    /// Starts rasterising <paramref name="sizes"/> (and the main size) on worker threads, for the
    /// <see cref="Load"/> and <see cref="Get"/> that follow to upload: the first screen's text then
    /// costs its first frame an upload per size instead of a rasterisation.
    /// </summary>
    internal static void RasteriseAhead(string assetsRoot, IReadOnlyList<int> sizes)
    {
        string file = Path.Combine(assetsRoot, FontFile);
        if (Ahead.Count > 0 || !File.Exists(file)) return;
        var points = Codepoints();
        var bytes = Task.Run(() => File.ReadAllBytes(file));
        Ahead[MainSize] = bytes.ContinueWith(b => FontRaster.Make(b.GetAwaiter().GetResult(), MainSize, points, mipmaps: true), TaskScheduler.Default);
        for (int i = 0; i < sizes.Count; i++)
        {
            int size = Math.Clamp(sizes[i], 8, 256);
            if (Ahead.ContainsKey(size)) continue;
            Ahead[size] = bytes.ContinueWith(b => FontRaster.Make(b.GetAwaiter().GetResult(), size, points, mipmaps: false), TaskScheduler.Default);
        }
    }

    /// <summary>The pixel sizes loaded so far, smallest first.</summary>
    internal static List<int> SizesLoaded()
    {
        var sizes = new List<int>(Loaded.Keys);
        sizes.Sort();
        return sizes;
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
        if (main.Texture.Mipmaps <= 1) main.Texture = WithMipmaps(main.Texture);
        Raylib.SetTextureFilter(main.Texture, TextureFilter.Trilinear);
        Main = main;
        Loaded[MainSize] = main;
    }

    /// <summary>
    /// The texture again with its smaller levels, each the 2×2 average of the one above (as the
    /// driver's own mipmaps are), made on the processor: a software GL driver spends a tenth of a
    /// second at start building its first mipmaps itself.
    /// </summary>
    static Texture2D WithMipmaps(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        var chain = MipmapChain(image);
        Raylib.UnloadImage(image);
        if (chain is not Image levels)
        {
            Raylib.GenTextureMipmaps(ref texture);
            return texture;
        }
        var made = Raylib.LoadTextureFromImage(levels);
        Raylib.UnloadImage(levels);
        if (made.Id == 0)
        {
            Raylib.GenTextureMipmaps(ref texture);
            return texture;
        }
        Raylib.UnloadTexture(texture);
        return made;
    }

    /// <summary>A copy of a grey-and-alpha image with all its smaller levels; null for any other image. Touches no GL state.</summary>
    internal static unsafe Image? MipmapChain(Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data == null) return null;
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
        return chain;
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
        f = TakeAhead(pixelSize) ?? Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        Loaded[pixelSize] = f;
        return f;
    }

    /// <summary>The size rasterised ahead, uploaded; null when it was not asked for or could not be made.</summary>
    static Font? TakeAhead(int pixelSize)
    {
        if (!Ahead.Remove(pixelSize, out var job)) return null;
        FontRaster? raster;
        try
        {
            raster = job.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Debug.LogError($"font {path} could not be rasterised ahead at {pixelSize} px ({e.Message}); it is loaded again");
            return null;
        }
        return raster?.Upload();
    }

    internal static void Unload()
    {
        foreach (var job in Ahead.Values)
        {
            ((IAsyncResult)job).AsyncWaitHandle.WaitOne();
            if (job.IsCompletedSuccessfully) job.Result?.Free();
        }
        Ahead.Clear();
        foreach (var f in Loaded.Values) Raylib.UnloadFont(f);
        Loaded.Clear();
        path = null;
    }
}
