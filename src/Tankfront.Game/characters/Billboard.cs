using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>Floating labels and bars turn with the camera, so they read flat on the screen.</summary>
internal static class Billboard
{
    public static void Face(Transform t)
    {
        var cam = Camera.main;
        if (cam.IsAlive()) t.rotation = cam!.transform.rotation;
    }

    /// <summary>Centred world text with a dark rim, so light letters read on light ground.</summary>
    public static TextMesh RimmedText(GameObject go, float characterSize, float rim)
    {
        var text = go.AddComponent<TextMesh>();
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.characterSize = characterSize;
        text.outlineColor = Palette.UiTextOutline;
        text.outlineWidth = rim;
        return text;
    }

    static readonly ContextLocal<Sprite> white = new(), whiteCentred = new();

    /// <summary>One unit square of plain white, pivoted on its left edge, for bars drawn as scaled quads.</summary>
    public static Sprite White => Square(white, new Vector2(0, 0.5f));

    /// <summary>The same square pivoted on its middle, for frames placed by their centre.</summary>
    public static Sprite WhiteCentred => Square(whiteCentred, new Vector2(0.5f, 0.5f));

    static Sprite Square(ContextLocal<Sprite> slot, Vector2 pivot)
    {
        var kept = slot.Value;
        if (kept.IsAlive()) return kept!;
        var tex = new Texture2D(4, 4);
        var pixels = new Color[16];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Color.white;
        tex.SetPixels(pixels);
        tex.Apply();
        kept = Sprite.Create(tex, new Rect(0, 0, 4, 4), pivot, 4f);
        slot.Value = kept;
        return kept;
    }
}
