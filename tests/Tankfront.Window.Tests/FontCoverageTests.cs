/*
 * Checks that the font file beside the built game has a glyph for each codepoint
 * BackendFonts.Codepoints() returns. The test finds that file through GameProcess.GameDll(), so
 * the game must be built first, and hands its bytes to FontCharacters. That walks the font's table
 * directory to the cmap table and sends each subtable of format 4 or 12 to its reader. Both
 * readers add to one set, so a character counts as held once either kind of subtable lists it.
 */
using System.Buffers.Binary;
using Tankfront.Engine.RaylibBackend;

namespace Tankfront.Window.Tests;

/// <summary>Every letter the window loads is one the shipped font draws; no window needed.</summary>
public sealed class FontCoverageTests
{
    [Fact]
    public void Every_loaded_codepoint_is_in_the_shipped_font()
    {
        string file = Path.Combine(Path.GetDirectoryName(GameProcess.GameDll())!, "assets", BackendFonts.FontFile);
        var held = FontCharacters(File.ReadAllBytes(file));
        // A map that was misread or nearly empty fails here with its count, before a long list of
        // missing letters could hide the cause.
        Assert.True(held.Count > 200, $"read only {held.Count} characters from {file}");

        var missing = new List<string>();
        foreach (int c in BackendFonts.Codepoints())
            if (!held.Contains(c)) missing.Add($"U+{c:X4} {(char)c}");
        Assert.True(missing.Count == 0, "the font has no glyph for: " + string.Join(", ", missing));
    }

    /// <summary>The characters of a TrueType font's Unicode character map (formats 4 and 12).</summary>
    static HashSet<int> FontCharacters(byte[] font)
    {
        var span = font.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        for (int t = 0; t < tables; t++)
        {
            // Table records are 16 bytes each after a 12-byte header, so record 2 starts at byte
            // 44.
            var record = span[(12 + 16 * t)..];
            if (System.Text.Encoding.ASCII.GetString(record[..4]) != "cmap") continue;
            int cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var result = new HashSet<int>();
            int subtables = BinaryPrimitives.ReadUInt16BigEndian(span[(cmap + 2)..]);
            for (int i = 0; i < subtables; i++)
            {
                var entry = span[(cmap + 4 + 8 * i)..];
                // Subtable offsets count from the start of the cmap table, not of the file.
                int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
                int format = BinaryPrimitives.ReadUInt16BigEndian(span[at..]);
                if (format == 4) ReadFormat4(span, at, result);
                if (format == 12) ReadFormat12(span, at, result);
            }
            return result;
        }
        throw new InvalidDataException("the font has no character map");
    }

    static void ReadFormat4(ReadOnlySpan<byte> s, int at, HashSet<int> result)
    {
        int segments = BinaryPrimitives.ReadUInt16BigEndian(s[(at + 6)..]) / 2;
        // Four parallel arrays of 16-bit values, one entry per segment; the extra 2 skips a
        // padding word after the ends. With at = 100 and 3 segments they start at 114, 122, 128
        // and 134.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int i = 0; i < segments; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(s[(ends + 2 * i)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(s[(starts + 2 * i)..]);
            short delta = BinaryPrimitives.ReadInt16BigEndian(s[(deltas + 2 * i)..]);
            int offset = BinaryPrimitives.ReadUInt16BigEndian(s[(offsets + 2 * i)..]);
            // 0xFFFF closes the segment list and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (offset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A nonzero offset counts bytes from its own entry's position, so that
                    // position is part of the sum.
                    int g = BinaryPrimitives.ReadUInt16BigEndian(s[(offsets + 2 * i + offset + 2 * (c - start))..]);
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                // Glyph 0 is the font's "missing" shape, so a character mapped to it is not held.
                if (glyph != 0) result.Add(c);
            }
        }
    }

    static void ReadFormat12(ReadOnlySpan<byte> s, int at, HashSet<int> result)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(s[(at + 12)..]);
        for (int i = 0; i < groups; i++)
        {
            var g = s[(at + 16 + 12 * i)..];
            uint first = BinaryPrimitives.ReadUInt32BigEndian(g), last = BinaryPrimitives.ReadUInt32BigEndian(g[4..]);
            // Both ends of a group are included. The 0x110000 bound also ends the loop when last
            // is the largest uint, where c <= last alone would stay true.
            for (uint c = first; c <= last && c < 0x110000; c++) result.Add((int)c);
        }
    }
}
