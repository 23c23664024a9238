using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// Glyph widths and line heights for laying text out. Headless runs use a fixed approximation so
/// layouts are the same on every machine; the window swaps in the shipped font's own numbers.
/// Sizes are the font size (em) in canvas units.
/// </summary>
public class FontMetrics
{
    public static FontMetrics Default { get; } = new();

    static FontMetrics current = Default;

    public static FontMetrics Current
    {
        get => current;
        set => current = value ?? Default;
    }

    /// <summary>Advance of one character at the given size.</summary>
    public virtual float Advance(char c, float size)
    {
        float em = c switch
        {
            ' ' => 0.28f,
            'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' or 'I' => 0.28f,
            'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.38f,
            'm' or 'w' or 'M' or 'W' => 0.85f,
            >= 'A' and <= 'Z' => 0.66f,
            >= '0' and <= '9' => 0.56f,
            _ => 0.54f,
        };
        return em * size;
    }

    /// <summary>Distance between two baselines at single spacing.</summary>
    public virtual float LineHeight(float size) => size * 1.25f;

    /// <summary>Height of the line box above the baseline.</summary>
    public virtual float Ascent(float size) => size * 1.0f;

    /// <summary>Extra advance per character of a bold run (the shipped font is bold already; bold is drawn heavier).</summary>
    public virtual float BoldExtra(float size) => size * 0.04f;
}
