using Raylib_cs;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// One size of the font rasterised on the processor, as Raylib's own font loading does it (the
/// glyphs, their atlas, each glyph's image cut from the atlas), without the upload: it touches no
/// GL state, so the sizes the first screen needs are made on worker threads while the window opens,
/// and the main thread only uploads the atlas.
/// </summary>
internal sealed unsafe class FontRaster
{
    // Raylib's padding round each glyph of a font read from a TTF file.
    const int GlyphPadding = 4;

    public readonly int size;
    GlyphInfo* glyphs;
    Rectangle* recs;
    readonly int glyphCount;
    Image atlas;

    FontRaster(int size, int glyphCount)
    {
        this.size = size;
        this.glyphCount = glyphCount;
    }

    /// <summary>The font file's glyphs at <paramref name="size"/> pixels, or null when the file gives none.</summary>
    public static FontRaster? Make(byte[] file, int size, int[] codepoints, bool mipmaps)
    {
        var made = new FontRaster(size, codepoints.Length);
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            made.glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (made.glyphs == null) return null;
        Rectangle* rects = null;
        made.atlas = Raylib.GenImageFontAtlas(made.glyphs, &rects, made.glyphCount, size, GlyphPadding, 0);
        made.recs = rects;
        for (int i = 0; i < made.glyphCount; i++)
        {
            Raylib.UnloadImage(made.glyphs[i].Image);
            made.glyphs[i].Image = Raylib.ImageFromImage(made.atlas, made.recs[i]);
        }
        if (mipmaps && BackendFonts.MipmapChain(made.atlas) is Image chain)
        {
            Raylib.UnloadImage(made.atlas);
            made.atlas = chain;
        }
        return made;
    }

    /// <summary>Uploads the atlas and hands the glyphs to a font (which then owns them); null when the upload failed.</summary>
    public Font? Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        if (texture.Id == 0)
        {
            Free();
            return null;
        }
        var font = new Font { BaseSize = size, GlyphCount = glyphCount, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees what no font took.</summary>
    public void Free()
    {
        if (atlas.Data != null) Raylib.UnloadImage(atlas);
        atlas = default;
        if (glyphs != null)
        {
            for (int i = 0; i < glyphCount; i++) Raylib.UnloadImage(glyphs[i].Image);
            Raylib.MemFree(glyphs);
        }
        if (recs != null) Raylib.MemFree(recs);
        glyphs = null;
        recs = null;
    }
}
