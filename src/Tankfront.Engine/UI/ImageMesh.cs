/*
 * Adds the triangles of an image to a UiMesh as a bordered three-by-three grid, as repeated tiles,
 * or as a shape cut to a fill amount. Sliced and Tiled derive their texture coordinates from the
 * active sprite, while Filled takes them from its caller. A straight fill is a single quad. A
 * radial fill gets its centre and angles from RadialParameters and passes them to Fan, which finds
 * edge points of a unit square with Hit and turns them into vertices with Map. The class holds no
 * state of its own.
 */
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>The triangle builders behind the sliced, tiled and filled image types.</summary>
internal static class ImageMesh
{
    public static void Sliced(UiMesh mesh, Rect r, Image image)
    {
        // An active sprite is a precondition here; Tiled is the method that copes without one.
        var s = image.activeSprite!;
        var tex = new Vector2(s.texture.width, s.texture.height);
        float ppu = image.pixelsPerUnit;
        // Borders in local units; shrunk evenly when the rectangle is smaller than both borders.
        var b = s.border / ppu;
        // Example: borders of 30 and 10 in a width of 20 give 20 / 40 = 0.5, so they shrink to 15
        // and 5 and the middle column gets no width. The test for a sum above zero keeps the
        // division valid.
        float sx = b.X + b.Z > r.width && b.X + b.Z > 0 ? r.width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > r.height && b.Y + b.W > 0 ? r.height / (b.Y + b.W) : 1f;
        Span<float> xs = [r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax];
        var sr = s.rect;
        // Texture cuts use the full border in pixels, not the shrunk one, so a small rectangle
        // squeezes the border art instead of cropping it.
        Span<float> us = [sr.xMin / tex.X, (sr.xMin + s.border.X) / tex.X, (sr.xMax - s.border.Z) / tex.X, sr.xMax / tex.X];
        Span<float> vs = [sr.yMin / tex.Y, (sr.yMin + s.border.Y) / tex.Y, (sr.yMax - s.border.W) / tex.Y, sr.yMax / tex.Y];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !image.fillCenter) continue;
                // A side without a border gives a cell of zero size, so a sprite with no borders
                // ends up as the one centre quad.
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]),
                    new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), image.color);
            }
        }
    }

    public static void Tiled(UiMesh mesh, Rect r, Image image)
    {
        var s = image.activeSprite;
        if (s is null)
        {
            mesh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One, image.color);
            return;
        }
        var tex = new Vector2(s.texture.width, s.texture.height);
        var tile = s.size / image.pixelsPerUnit;
        // Tiles of half a unit or less draw nothing, which also keeps the divisions by the tile
        // size below away from zero.
        if (tile.X <= 0.5f || tile.Y <= 0.5f) return;
        var uvMin = s.rect.min / tex;
        var uvSize = s.rect.size / tex;
        // Bounds the mesh for a huge rectangle: once this many quads are added, both loops stop
        // and the rest stays empty.
        const int maxTiles = 4096;
        int count = 0;
        for (float y = r.yMin; y < r.yMax && count < maxTiles; y += tile.Y)
        {
            float h = MathF.Min(tile.Y, r.yMax - y);
            for (float x = r.xMin; x < r.xMax && count < maxTiles; x += tile.X, count++)
            {
                float w = MathF.Min(tile.X, r.xMax - x);
                // The last column and row are cut, not squeezed. With tiles 10 wide in a width of
                // 25, the quads are 10, 10 and 5 wide, and the last shows 5 / 10 = half of the
                // sprite's width.
                var part = new Vector2(w / tile.X, h / tile.Y);
                mesh.AddQuad(new Vector2(x, y), new Vector2(x + w, y + h), uvMin, uvMin + uvSize * part, image.color);
            }
        }
    }

    public static void Filled(UiMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Image image)
    {
        float amount = image.fillAmount;
        if (amount <= 0) return;
        var color = image.color;
        switch (image.fillMethod)
        {
            case Image.FillMethod.Horizontal:
            {
                // Position and texture shrink by the same share, so the picture is uncovered
                // rather than stretched: a width of 200 at 0.25 gives a 50 wide quad with a
                // quarter of the texture.
                float w = r.width * amount, uw = (uvMax.X - uvMin.X) * amount;
                if (image.fillOrigin == 1)
                    mesh.AddQuad(new Vector2(r.xMax - w, r.yMin), r.max, new Vector2(uvMax.X - uw, uvMin.Y), uvMax, color);
                else
                    mesh.AddQuad(r.min, new Vector2(r.xMin + w, r.yMax), uvMin, new Vector2(uvMin.X + uw, uvMax.Y), color);
                return;
            }
            case Image.FillMethod.Vertical:
            {
                float h = r.height * amount, uh = (uvMax.Y - uvMin.Y) * amount;
                if (image.fillOrigin == 1)
                    mesh.AddQuad(new Vector2(r.xMin, r.yMax - h), r.max, new Vector2(uvMin.X, uvMax.Y - uh), uvMax, color);
                else
                    mesh.AddQuad(r.min, new Vector2(r.xMax, r.yMin + h), uvMin, new Vector2(uvMax.X, uvMin.Y + uh), color);
                return;
            }
        }
        // Methods other than the two straight ones reach this point. The amount scales the arc, so
        // 0.5 of a 180 degree sweep spans 90 degrees.
        RadialParameters(image.fillMethod, image.fillOrigin, image.fillClockwise, out var centre, out float start, out float sweep);
        Fan(mesh, r, uvMin, uvMax, color, centre, start, sweep * amount, image.fillClockwise);
    }

    /// <summary>Fan centre (in the unit square) and start angle, in degrees counter-clockwise from +x.</summary>
    internal static void RadialParameters(Image.FillMethod method, int origin, bool clockwise,
        out Vector2 centre, out float start, out float sweep)
    {
        // Start angles are for a clockwise fill; a counter-clockwise fill starts at the other end of the arc.
        switch (method)
        {
            // Masking with 3 wraps the origin into 0 to 3, so 4 acts as 0. The centre is a corner
            // of the square and the arc is the quarter turn inside it.
            case Image.FillMethod.Radial90:
                sweep = 90;
                (centre, start) = (origin & 3) switch
                {
                    0 => (new Vector2(0, 0), 90f),
                    1 => (new Vector2(0, 1), 0f),
                    2 => (new Vector2(1, 1), 270f),
                    _ => (new Vector2(1, 0), 180f),
                };
                break;
            case Image.FillMethod.Radial180:
                sweep = 180;
                (centre, start) = (origin & 3) switch
                {
                    0 => (new Vector2(0.5f, 0), 180f),
                    1 => (new Vector2(0, 0.5f), 90f),
                    2 => (new Vector2(0.5f, 1), 0f),
                    _ => (new Vector2(1, 0.5f), 270f),
                };
                break;
            default:
                sweep = 360;
                centre = new Vector2(0.5f, 0.5f);
                start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                if (!clockwise) return; // a full turn starts at the origin either way
                return;
        }
        // Radial90 at origin 0 runs from 90 down to 0 when clockwise; otherwise it starts at 90 -
        // 90 = 0 and climbs to 90, over the same quarter.
        if (!clockwise) start -= sweep;
    }

    static void Fan(UiMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Color color, Vector2 centre, float start, float span, bool clockwise)
    {
        float dir = clockwise ? -1f : 1f;
        // At most six slots are used: the start, four corners and the end.
        Span<float> offsets = stackalloc float[8];
        int n = 0;
        offsets[n++] = 0;
        // Corners inside the arc become fan points, since a straight edge between two sides would
        // cut the corner off.
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i & 1, i >> 1);
            var d = corner - centre;
            // A corner that is itself the centre has no direction to measure.
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * MathX.Rad2Deg;
            // Degrees travelled from the start in the fill direction. Clockwise from 90, a corner
            // at 45 gives 45, while one at 135 gives -45, which wraps to 315.
            float off = MathX.Repeat((a - start) * dir, 360f);
            if (off > 1e-4f && off < span - 1e-4f) offsets[n++] = off;
        }
        offsets[n++] = span;
        // Corners were collected by index, not by angle, and the fan needs them in sweep order.
        offsets[..n].Sort();
        var c = Map(centre, r, uvMin, uvMax, color);
        var prev = Map(Hit(centre, start), r, uvMin, uvMax, color);
        for (int i = 1; i < n; i++)
        {
            var next = Map(Hit(centre, start + dir * offsets[i]), r, uvMin, uvMax, color);
            // Swapping the last two points for a counter-clockwise sweep keeps the same winding in
            // both directions.
            if (clockwise) mesh.AddTriangle(c, prev, next);
            else mesh.AddTriangle(c, next, prev);
            prev = next;
        }
    }

    /// <summary>Where a ray from <paramref name="c"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    static Vector2 Hit(Vector2 c, float degrees)
    {
        float rad = degrees * MathX.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        // The nearest side in the ray's direction sets the length. Near-zero components are
        // skipped: from (0, 0) at 90 degrees, rounding can make d.X slightly negative, and
        // dividing by it would give a length of 0 instead of 1.
        if (d.X > 1e-6f) t = MathF.Min(t, (1 - c.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -c.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1 - c.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -c.Y / d.Y);
        var p = c + d * t;
        return new Vector2(MathX.Clamp01(p.X), MathX.Clamp01(p.Y));
    }

    /// <summary>
    /// Position and texture come from the same unit point, so the picture stays in place as the
    /// fill changes.
    /// </summary>
    static UiVertex Map(Vector2 unit, Rect r, Vector2 uvMin, Vector2 uvMax, Color color) =>
        new(r.min + unit * r.size, uvMin + unit * (uvMax - uvMin), color);
}
