/*
 * Holds a label's text and style and lays them out on demand. Setters go through Set, which marks
 * the cached layout stale and tells UiSystem; GetLayout rebuilds it when a setting, the
 * rectangle's size or the font metrics changed. The preferred sizes are built in a second
 * TextLayout, so measuring leaves the cached one untouched. No mesh is filled here: OnPopulateMesh
 * is empty, and the glyph positions come from the layout.
 */
using Tankfront.Engine.Rendering;
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>A label in the shipped font: size, alignment, wrapping, best fit and a small rich-text set.</summary>
public sealed class Text : Graphic, ILayoutElement
{
    string textValue = "";
    int fontSizeValue = 14;
    TextAnchor alignmentValue = TextAnchor.UpperLeft;
    HorizontalWrapMode horizontalOverflowValue = HorizontalWrapMode.Wrap;
    VerticalWrapMode verticalOverflowValue = VerticalWrapMode.Truncate;
    bool bestFit;
    int minSize = 10, maxSize = 40;
    bool richText = true;
    float lineSpacingValue = 1f;
    FontStyle fontStyleValue = FontStyle.Normal;

    /// <summary>
    /// One instance is refilled by each rebuild, so a caller that keeps the result of GetLayout
    /// sees its contents change later.
    /// </summary>
    [NonSerialized] TextLayout? layout;
    [NonSerialized] Vector2 layoutSize;
    [NonSerialized] bool layoutDirty = true;
    [NonSerialized] FontMetrics? layoutMetrics;

    public string text
    {
        get => textValue;
        set => Set(ref textValue, value ?? "");
    }

    public int fontSize { get => fontSizeValue; set => Set(ref fontSizeValue, Math.Max(0, value)); }
    public TextAnchor alignment { get => alignmentValue; set => Set(ref alignmentValue, value); }
    public HorizontalWrapMode horizontalOverflow { get => horizontalOverflowValue; set => Set(ref horizontalOverflowValue, value); }
    public VerticalWrapMode verticalOverflow { get => verticalOverflowValue; set => Set(ref verticalOverflowValue, value); }
    public bool resizeTextForBestFit { get => bestFit; set => Set(ref bestFit, value); }
    public int resizeTextMinSize { get => minSize; set => Set(ref minSize, Math.Max(1, value)); }
    public int resizeTextMaxSize { get => maxSize; set => Set(ref maxSize, Math.Max(1, value)); }
    public bool supportRichText { get => richText; set => Set(ref richText, value); }
    public float lineSpacing { get => lineSpacingValue; set => Set(ref lineSpacingValue, value); }
    public FontStyle fontStyle { get => fontStyleValue; set => Set(ref fontStyleValue, value); }

    /// <summary>
    /// Path for the layout-affecting setters: an equal value returns early, so assigning the same
    /// text again costs no rebuild.
    /// </summary>
    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        layoutDirty = true;
        UiSystem.MarkLayoutDirty();
    }

    bool bold => fontStyleValue is FontStyle.Bold or FontStyle.BoldAndItalic;

    /// <summary>The text laid out in the current rectangle.</summary>
    public TextLayout GetLayout()
    {
        var r = rectTransform.rect;
        var metrics = FontMetrics.Current;
        // Metrics are part of the key because a different FontMetrics.Current changes advances and
        // line heights without any setter running.
        if (layout is not null && !layoutDirty && layoutSize == r.size && layoutMetrics == metrics) return layout;
        layout ??= new TextLayout();
        layoutSize = r.size;
        layoutDirty = false;
        layoutMetrics = metrics;
        var s = Settings(fontSizeValue, r.width);
        // With the maximum below the minimum there is no range to search, and the plain font size
        // is used.
        if (bestFit && maxSize >= minSize)
        {
            // Largest size in [min, max] that fits; the smallest when none does.
            int lo = minSize, hi = maxSize, best = minSize;
            // Binary search, relying on smaller sizes fitting whenever a larger one does. For 10
            // to 40 it tries 25; if that fits it tries 33, otherwise 17.
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                s.fontSize = mid;
                layout.Build(s, r, metrics);
                if (layout.fits) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            s.fontSize = best;
        }
        // Needed after the search too, since the last size tried may be one that did not fit.
        layout.Build(s, r, metrics);
        return layout;
    }

    TextLayout.Settings Settings(float size, float width) => new()
    {
        text = textValue,
        richText = richText,
        fontSize = size,
        bold = bold,
        lineSpacing = lineSpacingValue,
        wrap = horizontalOverflowValue == HorizontalWrapMode.Wrap,
        truncate = verticalOverflowValue == VerticalWrapMode.Truncate,
        alignment = alignmentValue,
    };

    [NonSerialized] TextLayout? measure;

    /// <summary>Width of the text on unwrapped lines.</summary>
    public float preferredWidth
    {
        get
        {
            measure ??= new TextLayout();
            var s = Settings(fontSizeValue, float.MaxValue);
            // Only line breaks in the text end a line here, so the widest one gives the width. The
            // plain font size is measured, even when best fit is on.
            s.wrap = false;
            s.truncate = false;
            measure.Build(s, new Rect(0, 0, 1e6f, 1e6f), FontMetrics.Current);
            // Rounded up so that a box of this width is not slightly narrower than the text: 41.2
            // gives 42.
            return MathF.Ceiling(measure.contentWidth);
        }
    }

    /// <summary>Height of the text wrapped at the current width.</summary>
    public float preferredHeight
    {
        get
        {
            measure ??= new TextLayout();
            var width = rectTransform.rect.width;
            var s = Settings(fontSizeValue, width);
            s.truncate = false;
            // The height depends on the current width when wrapping, so the width must be settled
            // before this is read. The huge height keeps the rectangle from limiting the
            // measurement.
            measure.Build(s, new Rect(0, 0, s.wrap ? width : 1e6f, 1e6f), FontMetrics.Current);
            return MathF.Ceiling(measure.contentHeight);
        }
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0;
    public float minHeight => 0;
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    protected internal override void OnPopulateMesh(UiMesh mesh) { }
}
