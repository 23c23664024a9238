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

    /// <summary>Latin letters with accents and the punctuation game texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (char c in "–—‘’“”…•×€←↑→↓★") list.Add(c);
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
    /// The texture again with its smaller levels, made on the processor: a software GL driver
    /// spends a tenth of a second at start building its first mipmaps itself.
    /// </summary>
    static Texture2D WithMipmaps(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageMipmaps(ref image);
        var made = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (made.Id == 0) return texture;
        Raylib.UnloadTexture(texture);
        return made;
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
