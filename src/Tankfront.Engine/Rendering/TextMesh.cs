using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// Text in the world, in the game's font, on the object's local X-Y plane (read from the side its
/// forward points away from). A line is characterSize × fontSize / 10 world units tall.
/// </summary>
public sealed class TextMesh : Renderer
{
    public const int DefaultFontSize = 13;

    public string text = "";
    public int fontSize;
    public float characterSize = 1f;
    public TextAnchor anchor = TextAnchor.UpperLeft;
    public TextAlignment alignment = TextAlignment.Left;
    public Color color = Color.white;
    public float lineSpacing = 1f;
    public bool richText = true;
    /// <summary>A rim around the letters, so light text reads on light ground; none while clear.</summary>
    public Color outlineColor = Color.clear;
    /// <summary>The rim's width as a share of the line height.</summary>
    public float outlineWidth;

    /// <summary>Height of one line in the object's local units.</summary>
    public float lineHeight => characterSize * (fontSize > 0 ? fontSize : DefaultFontSize) * 0.1f;

    public override Bounds bounds
    {
        get
        {
            float h = lineHeight * Math.Max(1, LineCount());
            return new Bounds(transform.position, new Vector3(h * Math.Max(1, text.Length) * 0.5f, h, 0.01f));
        }
    }

    int LineCount()
    {
        int n = 1;
        foreach (char c in text) if (c == '\n') n++;
        return n;
    }

    internal override void Register(RenderWorld world) => RenderWorld.Add(world.texts, this);

    internal override void Unregister(RenderWorld world) => world.texts.Remove(this);
}
