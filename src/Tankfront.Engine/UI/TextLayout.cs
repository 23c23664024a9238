/*
 * Turns text with simple tags into positioned runs, glyphs and lines. Build works in passes: Parse
 * resolves the tags into styled characters, which are then broken into lines, measured, cut to the
 * height if asked, aligned and placed. The results stay until the next Build clears them;
 * TryGetBounds, CaretAt and IndexAt only read them, so Build must come first. Working lists are
 * shared by all instances on a thread, so one Build must not start inside another. Y grows
 * upwards, so a line's top is greater than its bottom.
 */
using Tankfront.Engine.Rendering;
using System.Numerics;
using System.Text;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// Text broken into lines and styled runs, placed in a rectangle: what the window draws, and what
/// layout sizes and caret positions are measured from. Positions are in the text's local space.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A stretch of one line in one style. <see cref="x"/> is its left edge, <see cref="baseline"/> its baseline.</summary>
    public readonly struct Run
    {
        public readonly string text;
        /// <summary>
        /// The spacing is the extra advance of each bold character, already counted in the glyph
        /// positions; it is 0 for other runs.
        /// </summary>
        public readonly float x, baseline, size, spacing;
        public readonly bool bold, hasColor;
        public readonly Color color;

        /// <summary>Index of the run's first character in the glyph positions (<see cref="GlyphX"/>).</summary>
        public readonly int firstGlyph;

        public Run(string text, float x, float baseline, float size, float spacing, bool bold, bool hasColor, Color color, int firstGlyph)
        {
            this.firstGlyph = firstGlyph;
            this.text = text;
            this.x = x;
            this.baseline = baseline;
            this.size = size;
            this.spacing = spacing;
            this.bold = bold;
            this.hasColor = hasColor;
            this.color = color;
        }
    }

    /// <summary>Where one shown character sits: its left edge, advance and line.</summary>
    internal readonly struct Glyph(float x, float advance, int line)
    {
        public readonly float x = x, advance = advance;
        public readonly int line = line;
    }

    /// <summary>
    /// The width leaves out trailing spaces but glyphCount includes them, so a line's last glyphs
    /// can lie beyond left + width.
    /// </summary>
    internal readonly struct Line(float top, float bottom, float left, float width, int firstGlyph, int glyphCount)
    {
        public readonly float top = top, bottom = bottom, left = left, width = width;
        public readonly int firstGlyph = firstGlyph, glyphCount = glyphCount;
    }

    public readonly List<Run> runs = new();
    internal readonly List<Glyph> glyphs = new();
    internal readonly List<Line> lines = new();

    /// <summary>Widest line and total height of all lines, before any truncation.</summary>
    public float contentWidth { get; private set; }
    public float contentHeight { get; private set; }

    /// <summary>The font size used, after best fit.</summary>
    public float fontSize { get; private set; }

    /// <summary>Whether every line fitted the rectangle.</summary>
    public bool fits { get; private set; }

    public int lineCount => lines.Count;

    /// <summary>Left edge of a shown character, so the window can place every glyph exactly where the layout put it.</summary>
    public float GlyphX(int index) => glyphs[index].x;

    public int glyphCount => glyphs.Count;

    internal struct Settings
    {
        public string text;
        public bool richText;
        public float fontSize;
        public bool bold;
        public float lineSpacing;
        public bool wrap;
        public bool truncate;
        public TextAnchor alignment;
    }

    /// <summary>
    /// One character left after tag removal, with its style resolved, so the later passes need no
    /// knowledge of tags.
    /// </summary>
    struct StyledChar
    {
        public char c;
        public float size;
        public bool bold, hasColor;
        public Color color;
    }

    /// <summary>
    /// Each thread has its own lists, created on first use in Build because a static initialiser
    /// would fill them for one thread only. They are kept between calls to avoid allocating for
    /// every layout.
    /// </summary>
    [ThreadStatic] static List<StyledChar>? scratchChars;
    [ThreadStatic] static List<(int start, int end)>? scratchLines;
    [ThreadStatic] static List<(float height, float ascent, float width)>? scratchHeights;
    [ThreadStatic] static StringBuilder? scratchText;

    /// <summary>Lays the text out in <paramref name="area"/>.</summary>
    internal void Build(in Settings s, Rect area, FontMetrics metrics)
    {
        runs.Clear();
        glyphs.Clear();
        lines.Clear();
        fontSize = s.fontSize;
        var chars = scratchChars ??= new List<StyledChar>();
        Parse(s, chars);

        // Break into lines.
        var lineStarts = scratchLines ??= new List<(int start, int end)>();
        lineStarts.Clear();
        // Index of the last space on the current line, or -1 while there is none.
        int lineStart = 0, lastSpace = -1;
        float x = 0;
        for (int i = 0; i < chars.Count; i++)
        {
            var ch = chars[i];
            // The newline belongs to no line and gets no glyph: "a\nb" gives the ranges (0,1) and
            // (2,3), and b is glyph 1. A newline at the end adds an empty last line.
            if (ch.c == '\n')
            {
                lineStarts.Add((lineStart, i));
                lineStart = i + 1;
                lastSpace = -1;
                x = 0;
                continue;
            }
            float adv = Advance(metrics, ch);
            // A space never starts a new line; it hangs over the edge instead. Requiring i >
            // lineStart leaves at least one character on each wrapped line, however narrow the
            // area, and 0.01 absorbs rounding.
            if (s.wrap && i > lineStart && x + adv > area.width + 0.01f && ch.c != ' ')
            {
                // Breaks after the last space, or inside the word when the line has none. With
                // "aaa bbb", advances of 10 and width 50, the fifth position fits but the next
                // reaches 60, so the lines are (0,4) and (4,7).
                int breakAt = lastSpace >= lineStart ? lastSpace + 1 : i;
                lineStarts.Add((lineStart, breakAt));
                lineStart = breakAt;
                lastSpace = -1;
                x = 0;
                // Characters already passed move to the new line with the word, so their advances
                // are summed again.
                for (int j = lineStart; j < i; j++) x += Advance(metrics, chars[j]);
            }
            if (ch.c == ' ') lastSpace = i;
            x += adv;
        }
        // Closes the last line, which no newline ends. Empty text thus still yields one empty
        // line, giving the caret a place.
        lineStarts.Add((lineStart, chars.Count));

        // Measure each line.
        float total = 0, widest = 0;
        var heights = scratchHeights ??= new List<(float height, float ascent, float width)>();
        heights.Clear();
        foreach (var (start, end) in lineStarts)
        {
            // w counts every character and trimmed stops at the last one that is not a space, so
            // trailing spaces do not shift centred or right-aligned text.
            float maxSize = 0, w = 0, trimmed = 0;
            for (int i = start; i < end; i++)
            {
                maxSize = MathF.Max(maxSize, chars[i].size);
                w += Advance(metrics, chars[i]);
                if (chars[i].c != ' ') trimmed = w;
            }
            // An empty line has no character to take a size from, so it gets the base size and
            // blank lines keep their height.
            if (maxSize <= 0) maxSize = s.fontSize;
            float h = metrics.LineHeight(maxSize) * s.lineSpacing;
            heights.Add((h, metrics.Ascent(maxSize), trimmed));
            total += h;
            widest = MathF.Max(widest, trimmed);
        }
        contentWidth = widest;
        contentHeight = total;

        int shown = heights.Count;
        if (s.truncate)
        {
            // Only whole lines are kept, and the first that overflows ends the count. Three lines
            // of 20 in a height of 50 reach 20, 40, then 60, so two show.
            float acc = 0;
            shown = 0;
            for (int i = 0; i < heights.Count; i++)
            {
                acc += heights[i].height;
                if (acc > area.height + 0.5f) break;
                shown++;
            }
        }
        // Best fit in Text depends on this. The total is tested as well because without truncation
        // all lines count as shown; width matters only when wrapping is off.
        fits = shown == heights.Count && (s.wrap || widest <= area.width + 0.5f) && total <= area.height + 0.5f;

        // Sums only the shown lines, so middle and lower alignment place what is visible rather
        // than the full text.
        float block = 0;
        for (int i = 0; i < shown; i++) block += heights[i].height;
        // Depends on the order of TextAnchor: MiddleRight is 5, so column 2 (right) and row 1
        // (middle).
        int column = (int)s.alignment % 3, row = (int)s.alignment / 3;
        // Y of the first line's top. For an area from 0 to 100 and a block of 40: upper 100,
        // middle 70, lower 40.
        float top = row switch
        {
            0 => area.yMax,
            1 => area.yMax - (area.height - block) * 0.5f,
            _ => area.yMin + block,
        };

        var text = scratchText ??= new StringBuilder();
        for (int li = 0; li < shown; li++)
        {
            var (start, end) = lineStarts[li];
            var (h, ascent, w) = heights[li];
            float left = column switch
            {
                0 => area.xMin,
                1 => area.xMin + (area.width - w) * 0.5f,
                _ => area.xMax - w,
            };
            // Line spacing scales the step between lines but not the ascent, so extra space falls
            // below the text.
            float baseline = top - ascent;
            int lineGlyphs = glyphs.Count;
            lines.Add(new Line(top, top - h, left, w, lineGlyphs, end - start));
            float cx = left;
            int runStart = start;
            float runX = cx;
            for (int i = start; i <= end; i++)
            {
                // The loop runs one step past the last character to flush the final run; testing i
                // == end first keeps chars[i] from being read there.
                bool boundary = i == end || !SameStyle(chars[i], chars[runStart]);
                if (boundary && i > runStart)
                {
                    text.Clear();
                    for (int j = runStart; j < i; j++) text.Append(chars[j].c);
                    var rc = chars[runStart];
                    var runText = text.ToString();
                    // A run of only whitespace has nothing to draw and is dropped, yet its glyphs
                    // remain for the caret. firstGlyph is therefore worked out from character
                    // positions, not from the runs added so far.
                    if (!string.IsNullOrWhiteSpace(runText))
                        runs.Add(new Run(runText, runX, baseline, rc.size, rc.bold ? metrics.BoldExtra(rc.size) : 0, rc.bold, rc.hasColor, rc.color,
                            lineGlyphs + (runStart - start)));
                    runStart = i;
                    runX = cx;
                }
                if (i == end) break;
                float adv = Advance(metrics, chars[i]);
                // Exactly one glyph per character of a shown line, spaces included; Run.firstGlyph
                // and Line.glyphCount rely on it.
                glyphs.Add(new Glyph(cx, adv, li));
                cx += adv;
            }
            top -= h;
        }
    }

    /// <summary>
    /// Compares resolved styles, so neighbours from separate but equal tags, as in
    /// &lt;b&gt;a&lt;/b&gt;&lt;b&gt;c&lt;/b&gt;, share one run.
    /// </summary>
    static bool SameStyle(in StyledChar a, in StyledChar b) =>
        a.size == b.size && a.bold == b.bold && a.hasColor == b.hasColor && a.color == b.color;

    /// <summary>
    /// Used for breaking, measuring and placing alike; if these differed, lines would not match the
    /// widths they were broken at.
    /// </summary>
    static float Advance(FontMetrics m, in StyledChar ch) =>
        m.Advance(ch.c, ch.size) + (ch.bold ? m.BoldExtra(ch.size) : 0);

    /// <summary>The box the shown lines fill, in the text's own units; false when no line shows.</summary>
    internal bool TryGetBounds(out Rect bounds)
    {
        bounds = default;
        if (lines.Count == 0) return false;
        float xMin = float.MaxValue, xMax = float.MinValue, yMin = float.MaxValue, yMax = float.MinValue;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            xMin = MathF.Min(xMin, l.left);
            xMax = MathF.Max(xMax, l.left + l.width);
            yMin = MathF.Min(yMin, l.bottom);
            yMax = MathF.Max(yMax, l.top);
        }
        bounds = Rect.MinMax(xMin, yMin, xMax, yMax);
        return true;
    }

    /// <summary>The caret's left edge and line for a character index of the shown text.</summary>
    internal bool CaretAt(int index, out float x, out float top, out float bottom)
    {
        // Index counts glyphs, so tags, newlines and truncated lines are not part of it. A
        // negative index means the first glyph, and one past the end gives the right edge of the
        // last.
        x = top = bottom = 0;
        if (lines.Count == 0) return false;
        // Lines without any glyph, as for empty text, put the caret at the start of the first
        // line.
        if (glyphs.Count == 0)
        {
            var l0 = lines[0];
            (x, top, bottom) = (l0.left, l0.top, l0.bottom);
            return true;
        }
        Glyph g;
        if (index < glyphs.Count)
        {
            g = glyphs[Math.Max(0, index)];
            x = g.x;
        }
        else
        {
            g = glyphs[^1];
            x = g.x + g.advance;
        }
        var line = lines[g.line];
        top = line.top;
        bottom = line.bottom;
        return true;
    }

    /// <summary>The character index nearest to a local point (for placing the caret by a click).</summary>
    internal int IndexAt(Vector2 local)
    {
        if (glyphs.Count == 0 || lines.Count == 0) return 0;
        int li = 0;
        // Lines run from top to bottom, so the first whose bottom is not above the point wins. A
        // point above the text picks the first line, one below it the last.
        for (int i = 0; i < lines.Count; i++)
        {
            li = i;
            if (local.Y >= lines[i].bottom) break;
        }
        var line = lines[li];
        int first = line.firstGlyph, last = first + line.glyphCount;
        // The middle of a glyph decides the side: at x 10 with advance 8, a click left of 14 goes
        // before it, any other moves on.
        for (int i = first; i < last && i < glyphs.Count; i++)
            if (local.X < glyphs[i].x + glyphs[i].advance * 0.5f) return i;
        return Math.Min(last, glyphs.Count);
    }

    /// <summary>
    /// Stacks let a closing tag restore the enclosing size or colour, and a counter does the same
    /// for nested bold. A tag left open applies to the end of the text.
    /// </summary>
    static void Parse(in Settings s, List<StyledChar> output)
    {
        output.Clear();
        var text = s.text ?? "";
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        int boldDepth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r') continue;
            if (s.richText && c == '<' && TryTag(text, i, out int end, out string name, out string? value, out bool closing))
            {
                // Set to false for an unknown name or an unusable value; the '<' is then output as
                // an ordinary character and the rest follows as text.
                bool known = true;
                switch (name)
                {
                    case "b":
                        boldDepth = closing ? Math.Max(0, boldDepth - 1) : boldDepth + 1;
                        break;
                    // Recognised so that the tag is removed from the text, though it changes no
                    // style.
                    case "i":
                        break;
                    case "color":
                        // A closing tag with nothing open is still removed from the text.
                        if (closing) { if (colors.Count > 0) colors.Pop(); }
                        else if (value is not null && ParseColor(value, out var col)) colors.Push(col);
                        else known = false;
                        break;
                    case "size":
                        // The size replaces the current one rather than scaling it, must be
                        // positive, and is read with a decimal point whatever the user's culture.
                        if (closing) { if (sizes.Count > 0) sizes.Pop(); }
                        else if (value is not null && float.TryParse(value, System.Globalization.NumberStyles.Float,
                                     System.Globalization.CultureInfo.InvariantCulture, out float size) && size > 0) sizes.Push(size);
                        else known = false;
                        break;
                    default:
                        known = false;
                        break;
                }
                if (known)
                {
                    // Moves to the '>', which the loop's own increment then passes.
                    i = end;
                    continue;
                }
            }
            output.Add(new StyledChar
            {
                c = c == '\t' ? ' ' : c,
                size = sizes.Count > 0 ? sizes.Peek() : s.fontSize,
                bold = s.bold || boldDepth > 0,
                hasColor = colors.Count > 0,
                color = colors.Count > 0 ? colors.Peek() : default,
            });
        }
    }

    /// <summary>
    /// Reads one tag from a '&lt;'. For &lt; Color = "red" &gt; it yields the name color and the
    /// value red; the out values matter only when it returns true.
    /// </summary>
    static bool TryTag(string text, int start, out int end, out string name, out string? value, out bool closing)
    {
        end = text.IndexOf('>', start + 1);
        name = "";
        value = null;
        closing = false;
        // Without a '>' within 40 characters the '<' counts as plain text, which also bounds the
        // size of the strings made below.
        if (end < 0 || end - start > 40) return false;
        var inner = text.AsSpan(start + 1, end - start - 1);
        if (inner.Length > 0 && inner[0] == '/')
        {
            closing = true;
            inner = inner[1..];
        }
        int eq = inner.IndexOf('=');
        if (eq >= 0)
        {
            if (closing) return false;
            value = inner[(eq + 1)..].Trim().Trim('"').ToString();
            inner = inner[..eq];
        }
        name = inner.Trim().ToString().ToLowerInvariant();
        return name.Length > 0;
    }

    /// <summary>
    /// Accepts '#' notation or a name in any letter case.
    /// </summary>
    internal static bool ParseColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHtml(value, out color);
        // Here green is the half-strength shade, while Color.green is reached by lime.
        color = value.ToLowerInvariant() switch
        {
            "red" => Color.red,
            "green" => new Color(0, 0.5f, 0),
            "lime" => Color.green,
            "blue" => Color.blue,
            "white" => Color.white,
            "black" => Color.black,
            "yellow" => Color.yellow,
            "cyan" or "aqua" => Color.cyan,
            "magenta" or "fuchsia" => Color.magenta,
            "grey" or "gray" => Color.gray,
            "orange" => new Color(1, 0.647f, 0),
            "purple" => new Color(0.5f, 0, 0.5f),
            "brown" => new Color(0.647f, 0.165f, 0.165f),
            "navy" => new Color(0, 0, 0.5f),
            "teal" => new Color(0, 0.5f, 0.5f),
            "olive" => new Color(0.5f, 0.5f, 0),
            "maroon" => new Color(0.5f, 0, 0),
            "silver" => new Color(0.75f, 0.75f, 0.75f),
            _ => default,
        };
        // The default colour stands for an unknown name, so no entry above may be equal to it.
        return color != default;
    }
}
