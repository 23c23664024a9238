/*
 * Draw takes a scene's lines, trails, sprites and texts in that order, skips what the camera's
 * layer mask or the fog hides, and queues the rest as textured quads. Lines and trails first fill
 * the shared ribbon arrays with points, positions along the ribbon, widths and colours, which
 * Strip then turns into quads, so one ribbon must be finished before the next is filled. Sprites
 * and texts compute their corners directly from their transforms. Billboards, ribbon sides and the
 * fog test read BackendView and FogOfWarPass, so both must already hold the camera that is passed
 * in.
 */
using System.Numerics;
using Raylib_cs;
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Camera-facing ribbons for lines and trails, sprites in the world and world text, drawn through
/// Raylib's immediate batch in engine world coordinates.
/// </summary>
internal sealed class DecorDrawer
{
    /// <summary>
    /// These four arrays are parallel: index i describes one ribbon point in each. They only grow,
    /// so entries beyond the current count are left over from earlier ribbons.
    /// </summary>
    Vector3[] ribbon = new Vector3[64];
    /// <summary>
    /// Runs from 0 at the start: share of the length for a line, age fraction for a trail. Widths,
    /// colours and the texture's u are all looked up by it.
    /// </summary>
    float[] ribbonT = new float[64];
    float[] ribbonW = new float[64];
    Raylib_cs.Color[] ribbonC = new Raylib_cs.Color[64];

    public void Draw(Camera cam, RenderWorld world)
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var lines = world.lines;
        for (int i = 0; i < lines.Count; i++)
            if (Visible(cam, lines[i])) DrawLine(lines[i]);
        var trails = world.trails;
        for (int i = 0; i < trails.Count; i++)
            if (Visible(cam, trails[i])) DrawTrail(trails[i]);
        var sprites = world.sprites;
        for (int i = 0; i < sprites.Count; i++)
            if (Visible(cam, sprites[i])) DrawSprite(sprites[i]);
        var texts = world.texts;
        for (int i = 0; i < texts.Count; i++)
            if (Visible(cam, texts[i])) DrawText(texts[i]);
        // Queued vertices reach the GPU with the matrices in force at the flush, so this must
        // happen while the camera's are still set.
        Rlgl.DrawRenderBatchActive();
    }

    // Names, bars and sparks of what the fog of war hides stay hidden with it.
    static bool Visible(Camera cam, Renderer r) =>
        (cam.cullingMask & (1 << (r.gameObject.layer & 31))) != 0 && !FogOfWarPass.Hides(r.transform.position);

    /// <summary>
    /// White is the neutral factor, so a renderer without a material keeps its own colours.
    /// </summary>
    static Color Tint(Renderer r) => r.sharedMaterial is { } m ? m.color : Color.white;

    /// <summary>
    /// Testing one array is enough because the others are resized to its length. From 64, a need of
    /// 65 gives 128 and a need of 300 gives 300. Call it before filling, since the fill loops do
    /// not check bounds.
    /// </summary>
    void Reserve(int n)
    {
        if (ribbon.Length >= n) return;
        Array.Resize(ref ribbon, Math.Max(n, ribbon.Length * 2));
        Array.Resize(ref ribbonT, ribbon.Length);
        Array.Resize(ref ribbonW, ribbon.Length);
        Array.Resize(ref ribbonC, ribbon.Length);
    }

    void DrawLine(LineRenderer line)
    {
        int n = line.positionCount;
        if (n < 2) return;
        // A loop repeats its first point at the end, so the closing segment gets its own length
        // and quad: 4 points make 5 entries.
        int total = line.loop ? n + 1 : n;
        Reserve(total);
        for (int i = 0; i < n; i++) ribbon[i] = line.WorldPoint(i);
        if (line.loop) ribbon[n] = ribbon[0];
        // Widths and colours run along the length, not the point count.
        float length = 0;
        ribbonT[0] = 0;
        for (int i = 1; i < total; i++)
        {
            length += Vector3.Distance(ribbon[i - 1], ribbon[i]);
            ribbonT[i] = length;
        }
        // Points at distances 0, 1 and 4 get 0, 0.25 and 1. When all points coincide the length is
        // 0, and the index is used instead to avoid dividing by it; total is at least 2 here, so
        // that divisor is never 0.
        for (int i = 0; i < total; i++) ribbonT[i] = length > 0 ? ribbonT[i] / length : (float)i / (total - 1);
        var tint = Tint(line);
        for (int i = 0; i < total; i++)
        {
            ribbonW[i] = line.WidthAt(ribbonT[i]);
            ribbonC[i] = (line.ColorAt(ribbonT[i]) * tint).ToRaylib();
        }
        // Null lets Strip work out the direction to the viewer separately for each point.
        var facing = line.alignment == LineAlignment.TransformZ ? line.transform.forward : (Vector3?)null;
        Strip(total, line.loop, line.sharedMaterial, facing);
    }

    void DrawTrail(TrailRenderer trail)
    {
        int stored = trail.StoredCount;
        // While emitting, the object's present position is added as the head, so the ribbon
        // reaches the object and not just the last stored point.
        int total = stored + (trail.emitting ? 1 : 0);
        if (total < 2) return;
        Reserve(total);
        // Newest first so t runs 0 at the object to 1 at the tail.
        int k = 0;
        if (trail.emitting)
        {
            ribbon[k] = trail.transform.position;
            ribbonT[k++] = 0;
        }
        for (int i = stored - 1; i >= 0; i--)
        {
            ribbon[k] = trail.StoredPoint(i);
            ribbonT[k++] = trail.AgeFraction(trail.StoredAge(i));
        }
        var tint = Tint(trail);
        for (int i = 0; i < total; i++)
        {
            ribbonW[i] = trail.WidthAt(ribbonT[i]);
            ribbonC[i] = (trail.ColorAt(ribbonT[i]) * tint).ToRaylib();
        }
        // Without a material Strip uses the default texture; the trail's material has already
        // contributed its colour through the tint.
        Strip(total, false, null, null);
    }

    /// <summary>
    /// The ribbon's quads. Its sides face the viewer, or <paramref name="facing"/> when given; a
    /// material texture runs along it (u = share of the length times the texture scale's x plus the
    /// offset's x) and across it (v from 0 to 1).
    /// </summary>
    void Strip(int count, bool closed, Tankfront.Engine.Rendering.Material? material, Vector3? facing)
    {
        // The quads take (count - 1) * 4 vertices, so this request covers them: 10 points need 36
        // and 60 are asked for.
        Rlgl.CheckRenderBatchLimit(count * 6);
        var texture = material?.mainTexture;
        Rlgl.SetTexture(texture is null ? Rlgl.GetTextureIdDefault() : BackendTextures.Get(texture).Id);
        float uScale = material?.mainTextureScale.X ?? 1f, uOffset = material?.mainTextureOffset.X ?? 0f;
        Rlgl.Begin(DrawMode.Quads);
        Vector3 prevL = default, prevR = default;
        Raylib_cs.Color prevC = default;
        float prevU = 0;
        for (int i = 0; i < count; i++)
        {
            var p = ribbon[i];
            Vector3 dir;
            // The first and last entries of a closed ribbon are the same point, so both take the
            // direction between its two neighbours; their edges then coincide and no seam shows.
            // Inner points do the same, which smooths the bends.
            if (i == 0) dir = closed && count > 2 ? ribbon[1] - ribbon[count - 2] : ribbon[1] - p;
            else if (i == count - 1) dir = closed && count > 2 ? ribbon[1] - ribbon[count - 2] : p - ribbon[i - 1];
            else dir = ribbon[i + 1] - ribbon[i - 1];
            var side = Vector3.Cross(dir, facing ?? BackendView.ToViewer(p));
            // The cross product vanishes when the ribbon points straight at the viewer or
            // neighbouring points coincide; normalizing it would give NaN corners, so a fixed axis
            // stands in.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
            var half = side * (ribbonW[i] * 0.5f);
            var l = p - half;
            var r = p + half;
            var c = ribbonC[i];
            float u = ribbonT[i] * uScale + uOffset;
            // The first point only sets up the previous edge, so count points give count - 1
            // quads, each sharing an edge with the one before.
            if (i > 0)
            {
                Vertex(prevL, prevC, prevU, 0);
                Vertex(prevR, prevC, prevU, 1);
                Vertex(r, c, u, 1);
                Vertex(l, c, u, 0);
            }
            prevL = l;
            prevR = r;
            prevC = c;
            prevU = u;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector3 p, Raylib_cs.Color c, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static void DrawSprite(SpriteRenderer s)
    {
        var sprite = s.sprite;
        if (sprite is null) return;
        var tex = BackendTextures.Get(sprite.texture);
        var t = s.transform;
        var scale = t.lossyScale;
        var size = s.size * new Vector2(scale.X, scale.Y);
        Vector3 right, up;
        if (s.billboard)
        {
            right = BackendView.right;
            up = BackendView.up;
        }
        else
        {
            right = t.right;
            up = t.up;
        }
        var pivot = sprite.pivot;
        // The lower-left corner: a 2 by 1 sprite with pivot (0.5, 0.5) starts 1 to the left and
        // 0.5 below its position.
        var origin = t.position - right * (size.X * pivot.X) - up * (size.Y * pivot.Y);
        float tw = sprite.texture.width, th = sprite.texture.height;
        var r = sprite.rect;
        float u0 = r.xMin / tw, u1 = r.xMax / tw, v0 = r.yMin / th, v1 = r.yMax / th;
        // Flipping swaps texture coordinates and leaves the corners alone, so the sprite stays in
        // place around its pivot.
        if (s.flipX) (u0, u1) = (u1, u0);
        if (s.flipY) (v0, v1) = (v1, v0);
        var c = (s.color * Tint(s)).ToRaylib();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(origin, u0, v0);
        Corner(origin + right * size.X, u1, v0);
        Corner(origin + right * size.X + up * size.Y, u1, v1);
        Corner(origin + up * size.Y, u0, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    // The outline is the text drawn first in its outline colour, shifted to eight points around.
    static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    static void DrawText(TextMesh text)
    {
        string s = text.text;
        if (string.IsNullOrEmpty(s)) return;
        var font = BackendFonts.Main;
        if (font.GlyphCount == 0) return;
        // Layout is done in font pixels and scaled by this at the end: a line height of 0.5 with a
        // 32-pixel font gives 1/64 local unit per pixel.
        float unit = text.lineHeight / font.BaseSize;
        float lineStep = font.BaseSize * text.lineSpacing;

        // Block size in font pixels: the widest line by the number of lines.
        int lines = 1;
        float widest = 0, lineWidth = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '\n')
            {
                widest = MathF.Max(widest, lineWidth);
                lineWidth = 0;
                lines++;
                continue;
            }
            lineWidth += Advance(font, s[i]);
        }
        // The last line has no newline after it, so it is compared here.
        widest = MathF.Max(widest, lineWidth);
        float blockH = font.BaseSize + (lines - 1) * lineStep;
        int a = (int)text.anchor;
        // The anchor counts through a 3 by 3 grid, row by row from the top left: 5 is column 2,
        // row 1, which puts the origin at the full width and half the height.
        var origin = new Vector2((a % 3) * 0.5f * widest, (a / 3) * 0.5f * blockH);

        var m = text.transform.localToWorldMatrix;
        var tint = Tint(text);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (text.outlineColor.a > 0 && text.outlineWidth > 0)
        {
            float reach = text.outlineWidth * font.BaseSize;
            // Multiplying by the text's alpha makes the outline fade together with the text.
            var outline = (text.outlineColor * new Color(1, 1, 1, text.color.a) * tint).ToRaylib();
            for (int d = 0; d < OutlineDirections.Length; d++)
                DrawGlyphs(text, font, m, unit, lineStep, widest, origin - OutlineDirections[d] * reach, outline);
        }
        DrawGlyphs(text, font, m, unit, lineStep, widest, origin, (text.color * tint).ToRaylib());
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static unsafe void DrawGlyphs(TextMesh text, Font font, Matrix4x4 m, float unit, float lineStep, float widest, Vector2 origin, Raylib_cs.Color c)
    {
        string s = text.text;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float ax = origin.X, ay = origin.Y;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        int start = 0;
        float penY = 0;
        // The bound is inclusive so that an empty last line is still visited; the final pass sets
        // start to s.Length + 1, which ends the loop. "A\nBC" goes through starts 0, 2 and 5.
        while (start <= s.Length)
        {
            int end = s.IndexOf('\n', start);
            if (end < 0) end = s.Length;
            float w = 0;
            for (int i = start; i < end; i++) w += Advance(font, s[i]);
            // Lines are aligned within the widest one: with 100 against 60, centre starts at 20
            // and right at 40.
            float penX = text.alignment switch
            {
                TextAlignment.Center => (widest - w) * 0.5f,
                TextAlignment.Right => widest - w,
                _ => 0,
            };
            for (int i = start; i < end; i++)
            {
                int g = Raylib.GetGlyphIndex(font, s[i]);
                var info = font.Glyphs[g];
                var rec = font.Recs[g];
                float pad = font.GlyphPadding;
                // The quad and its atlas rectangle grow by the same padding on each side, so the
                // glyph keeps its place and scale.
                float gx = penX + info.OffsetX - pad, gy = penY + info.OffsetY - pad;
                float gw = rec.Width + 2 * pad, gh = rec.Height + 2 * pad;
                if (s[i] != ' ')
                {
                    Rlgl.CheckRenderBatchLimit(4);
                    float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th, u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                    Glyph(m, unit, gx - ax, gy - ay, u0, v0);
                    Glyph(m, unit, gx - ax, gy + gh - ay, u0, v1);
                    Glyph(m, unit, gx + gw - ax, gy + gh - ay, u1, v1);
                    Glyph(m, unit, gx + gw - ax, gy - ay, u1, v0);
                }
                penX += Advance(font, s[i]);
            }
            penY += lineStep;
            start = end + 1;
        }
    }

    /// <summary>A glyph corner at font-pixel (x, y), y growing downwards, on the text's local plane.</summary>
    static void Glyph(Matrix4x4 m, float unit, float x, float y, float u, float v)
    {
        // Font y grows downwards and local y upwards, hence the minus sign.
        var p = Vector3.Transform(new Vector3(x * unit, -y * unit, 0), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static unsafe float Advance(Font font, char ch)
    {
        int g = Raylib.GetGlyphIndex(font, ch);
        int adv = font.Glyphs[g].AdvanceX;
        // A glyph with no advance of its own moves the pen by its atlas width, so characters do
        // not pile up. Measuring and drawing both use this, which keeps alignment and pen
        // positions in step.
        return adv != 0 ? adv : font.Recs[g].Width;
    }
}
