using System.Numerics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>One drawing step of the UI: a run of triangles with one texture, or a laid-out text.</summary>
public struct UiDrawCommand
{
    public UiDrawKind kind;

    /// <summary>Null draws untextured (plain colour).</summary>
    public Texture? texture;

    public int vertexStart;
    public int vertexCount;

    /// <summary>When set, nothing is drawn outside <see cref="clipRect"/> (screen pixels).</summary>
    public bool clip;
    public Rect clipRect;

    public TextLayout? text;

    /// <summary>Screen pixel of the text's local origin, and screen pixels per local unit.</summary>
    public Vector2 origin;
    public float scale;

    /// <summary>Text colour where the text sets none.</summary>
    public Color color;

    /// <summary>Multiplies every colour of the text, rich-text colours included (fades, canvas groups).</summary>
    public Color tint;

    /// <summary>Draws every run in <see cref="color"/>, ignoring rich-text colours (shadows, outlines).</summary>
    public bool flatColor;

    /// <summary>The graphic that produced the command.</summary>
    public Graphic graphic;
}
