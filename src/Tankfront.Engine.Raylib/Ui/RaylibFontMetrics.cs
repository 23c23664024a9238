using System.Buffers.Binary;
using Raylib_cs;
using Tankfront.Engine.Logging;
using Tankfront.Engine.UI;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The shipped font's own glyph advances and vertical metrics, so text is laid out exactly as it
/// is drawn. Raylib sizes a font by ascent-to-descent height; UI sizes are em sizes, and this
/// converts between them.
/// </summary>
public sealed class RaylibFontMetrics : FontMetrics
{
    const int SampleSize = 64;

    readonly Dictionary<int, float> advances = new();
    readonly float fallbackAdvance;

    /// <summary>Ascent, descent (negative) and line gap, in em.</summary>
    public float ascent { get; }
    public float descent { get; }
    public float lineGap { get; }

    /// <summary>Raylib's font size (ascent to descent, in pixels) for one em pixel.</summary>
    public float raylibSizePerEm => ascent - descent;

    RaylibFontMetrics(float ascent, float descent, float lineGap, Font font)
    {
        this.ascent = ascent;
        this.descent = descent;
        this.lineGap = lineGap;
        // Advances in em: pixels at the sample size, over the sample size in em pixels.
        float emPixels = SampleSize / raylibSizePerEm;
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
                advances[g.Value] = adv / emPixels;
            }
        }
        fallbackAdvance = advances.TryGetValue('?', out var q) ? q : 0.5f;
    }

    /// <summary>Reads the font file's metrics; null (and a log line) when the file cannot be read.</summary>
    public static RaylibFontMetrics? Load(string fontFile)
    {
        try
        {
            var bytes = File.ReadAllBytes(fontFile);
            if (!ReadVerticalMetrics(bytes, out float asc, out float desc, out float gap))
            {
                Debug.LogWarning($"font {fontFile} has no readable head/hhea tables; text uses approximate metrics");
                return null;
            }
            var font = BackendFonts.Get(SampleSize);
            return new RaylibFontMetrics(asc, desc, gap, font);
        }
        catch (IOException e)
        {
            Debug.LogWarning($"font {fontFile} could not be read ({e.Message}); text uses approximate metrics");
            return null;
        }
    }

    static bool ReadVerticalMetrics(byte[] ttf, out float ascent, out float descent, out float lineGap)
    {
        ascent = descent = lineGap = 0;
        if (ttf.Length < 12) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(4));
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            if (rec + 16 > ttf.Length) return false;
            var tag = System.Text.Encoding.ASCII.GetString(ttf, rec, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(rec + 8));
            if (tag == "head") head = offset;
            else if (tag == "hhea") hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > ttf.Length || hhea + 10 > ttf.Length) return false;
        float upm = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(head + 18));
        if (upm <= 0) return false;
        ascent = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(hhea + 4)) / upm;
        descent = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(hhea + 6)) / upm;
        lineGap = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(hhea + 8)) / upm;
        return ascent > 0 && ascent - descent > 0;
    }

    public override float Advance(char c, float size) =>
        (advances.TryGetValue(c, out var em) ? em : c == ' ' ? 0.25f : fallbackAdvance) * size;

    public override float LineHeight(float size) => (ascent - descent + lineGap) * size;

    public override float Ascent(float size) => ascent * size;
}
