/*
 * Paints the frame's UI on top of the finished 3D image. Register hooks three callbacks into
 * BackendPasses: opening the window installs the font's metrics as FontMetrics.Current, the
 * overlay pass draws, and closing restores the default metrics. Draw walks the UiSystem's command
 * list in order, switches the scissor rectangle when the mask changes, and hands each command to
 * DrawText or DrawTriangles. UI coordinates have y pointing up while Raylib's point down, so each
 * path subtracts y from the screen height.
 */
using System.Numerics;
using Raylib_cs;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using EngineColor = Tankfront.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Draws the UI after the 3D views: the frame's draw list, built by the engine in canvas order, as
/// textured triangles and text in the shipped font rasterised at the size it is shown (no blurry
/// scaling), with masks as scissor rectangles.
/// </summary>
public static class UiPass
{
    /// <summary>
    /// Null until the window opens with a loaded font and readable metrics; DrawText then falls
    /// back to fixed ratios.
    /// </summary>
    static RaylibFontMetrics? metrics;

    internal static void Register()
    {
        BackendPasses.WindowOpened.Add(OnWindowOpened);
        BackendPasses.Overlay.Add(Draw);
        BackendPasses.WindowClosing.Add(OnWindowClosing);
    }

    static void OnWindowOpened()
    {
        if (!BackendFonts.IsLoaded) return;
        metrics = RaylibFontMetrics.Load(Path.Combine(RaylibWindow.AssetsRoot, BackendFonts.FontFile));
        if (metrics is not null) FontMetrics.Current = metrics;
    }

    static void OnWindowClosing()
    {
        // Restores the default only while the metrics installed here are still current, so a
        // replacement set elsewhere stays in place.
        if (FontMetrics.Current == metrics) FontMetrics.Current = FontMetrics.Default;
        metrics = null;
    }

    static void Draw()
    {
        if (!EngineContext.HasCurrent || !EngineContext.Current.TryGetSystem<UiSystem>(out var ui)) return;
        var list = ui.drawList;
        if (list.commands.Count == 0) return;
        int screenH = Raylib.GetScreenHeight();
        // Batched vertices are drawn with the state in force at flush time, so whatever is pending
        // must go out before culling and depth testing change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        bool scissor = false;
        Rect scissorRect = default;
        var cmds = list.commands;
        for (int i = 0; i < cmds.Count; i++)
        {
            var cmd = cmds[i];
            // Neighbouring commands with the same mask skip this block and avoid a needless batch
            // break.
            if (cmd.clip != scissor || (cmd.clip && cmd.clipRect != scissorRect))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = cmd.clip;
                scissorRect = cmd.clipRect;
                if (scissor)
                {
                    var r = cmd.clipRect;
                    // Floors the near edges and ceils the far ones so partly covered pixels stay
                    // visible. On a 720 pixel high screen, yMin 100 and yMax 200 give y 520 and h
                    // 100.
                    int x = (int)MathF.Floor(r.xMin), y = (int)MathF.Floor(screenH - r.yMax);
                    int w = Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), h = Math.Max(0, (int)MathF.Ceiling(screenH - r.yMin) - y);
                    Raylib.BeginScissorMode(x, y, w, h);
                }
            }
            if (cmd.kind == UiDrawKind.Text) DrawText(cmd, screenH);
            else DrawTriangles(list, cmd, screenH);
        }
        if (scissor) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    static void DrawTriangles(UiDrawList list, in UiDrawCommand cmd, int screenH)
    {
        uint texture = cmd.texture is null ? Rlgl.GetTextureIdDefault() : BackendTextures.Get(cmd.texture).Id;
        if (texture == 0) texture = Rlgl.GetTextureIdDefault();
        var verts = list.vertices;
        // One slice is 1536 vertices, or 512 whole triangles, which become 2048 quad corners.
        // Being a multiple of three, it never splits a triangle across slices.
        int end = cmd.vertexStart + cmd.vertexCount;
        // Drawn in quads mode like Raylib's own 2D shapes and text, so they share one batch: each
        // triangle is a quad whose last corner repeats. Slices keep within the batch's room.
        const int slice = 3 * 512;
        for (int start = cmd.vertexStart; start < end; start += slice)
        {
            int stop = Math.Min(end, start + slice);
            Rlgl.CheckRenderBatchLimit((stop - start) / 3 * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            for (int v = start; v + 2 < stop; v += 3)
            {
                Vertex(verts[v], screenH);
                Vertex(verts[v + 1], screenH);
                Vertex(verts[v + 2], screenH);
                Vertex(verts[v + 2], screenH);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    static void Vertex(in UiVertex vx, int screenH)
    {
        // Colour and texture coordinate are current state that Vertex2f captures, so they must be
        // set before the position.
        var c = vx.color;
        Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        Rlgl.TexCoord2f(vx.uv.X, vx.uv.Y);
        Rlgl.Vertex2f(vx.position.X, screenH - vx.position.Y);
    }

    static void DrawText(in UiDrawCommand cmd, int screenH)
    {
        var layout = cmd.text;
        if (layout is null) return;
        float perEm = metrics?.raylibSizePerEm ?? 1.25f;
        float ascent = metrics?.ascent ?? 1f;
        var runs = layout.runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            float em = run.size * cmd.scale;
            if (em < 1f) continue;
            // Converts em size to Raylib's ascent-to-descent size: with the fallback ratio, 16 em
            // pixels become 20.
            float rlSize = em * perEm;
            var font = BackendFonts.Get((int)MathF.Round(rlSize));
            // A flat-coloured command ignores both run colours and tint; otherwise the run's own
            // colour wins over the command's, and the tint multiplies either.
            var colour = cmd.flatColor || !run.hasColor ? cmd.color : run.color;
            if (!cmd.flatColor) colour *= cmd.tint;
            if (colour.a <= 0.002f) continue;
            // Raylib places glyphs by their top edge, so the baseline is flipped to y-down and
            // then raised by the ascent. Rounding keeps glyphs on whole pixels.
            float top = MathF.Round(screenH - (cmd.origin.Y + run.baseline * cmd.scale) - ascent * em);
            var rl = ToRaylib(colour);
            // Glyph by glyph at the layout's positions: the atlas's whole-pixel advances would drift.
            float boldShift = run.bold ? MathF.Max(1f, em / 28f) : 0;
            var text = run.text;
            for (int c = 0; c < text.Length; c++)
            {
                char ch = text[c];
                if (ch == ' ') continue;
                int g = run.firstGlyph + c;
                float gx = g < layout.glyphCount ? layout.GlyphX(g) : run.x;
                var pos = new Vector2(MathF.Round(cmd.origin.X + gx * cmd.scale), top);
                Raylib.DrawTextCodepoint(font, ch, pos, rlSize, rl);
                // The font is bold already; bold runs are drawn once more, a hair to the right.
                if (boldShift > 0) Raylib.DrawTextCodepoint(font, ch, pos + new Vector2(boldShift, 0), rlSize, rl);
            }
        }
    }

    static RlColor ToRaylib(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Adding 0.5 rounds to nearest instead of truncating: 0.5 becomes 128, and 1 still gives 255.
    /// </summary>
    static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);
}
