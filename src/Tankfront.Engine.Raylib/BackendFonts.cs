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
        Main = Get(MainSize);
        var tex = Main.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        var main = Main;
        main.Texture = tex;
        Main = main;
        Loaded[MainSize] = main;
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
