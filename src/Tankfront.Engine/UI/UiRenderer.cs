/*
 * Turns the canvases into draw commands through Build and finds the graphics under a point through
 * Raycast. Both take the sorted layers bottom first, fill a Walk with what each layer inherits
 * from its ancestors, and recurse with Draw or Hit. Draw passes visible graphics to Emit, which
 * appends screen-space vertices or a text command to the list. Emit and its helpers share the
 * static mesh and effects buffers, so one graphic must be finished before the next begins.
 */
using System.Numerics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// Walks the canvases in drawing order: layers by sorting order, each in hierarchy order (a parent
/// before its children, later siblings on top). The same walk builds the draw list and finds what
/// lies under the pointer, so what is seen on top is what is hit.
/// </summary>
internal static class UiRenderer
{
    /// <summary>
    /// Scratch geometry of the graphic being emitted: Emit refills it and MeshShows reads it.
    /// </summary>
    static readonly UiMesh mesh = new();
    /// <summary>
    /// Shadow components of the graphic being emitted, read by EmitText and EffectReach; Emit
    /// empties it on each way out so that it holds no components between graphics.
    /// </summary>
    static readonly List<Shadow> effects = new();

    /// <summary>
    /// State handed down the hierarchy. Draw and Hit take it by value, so a change made at one
    /// object reaches its children but not its siblings. Draw uses alpha, Hit uses blocked, and
    /// clipRect counts only while clip is set.
    /// </summary>
    struct Walk
    {
        public float alpha;
        public bool blocked;
        public bool clip;
        public Rect clipRect;
        public Camera? camera;
        public int sortingOrder;
    }

    public static void Build(UiSystem s, UiDrawList list)
    {
        list.Clear();
        var layers = s.SortedLayers();
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var w = new Walk { alpha = ParentGroupsAlpha(layer.transform), camera = UiGeometry.CameraOf(layer), sortingOrder = layer.sortingOrder };
            InheritClip(layer.transform, ref w);
            Draw(layer.transform, layer, w, list);
        }
    }

    static void Draw(Transform t, Canvas layer, Walk w, UiDrawList list)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        // A nested canvas that overrides sorting is walked as a layer of its own; following it
        // here too would draw it twice. The first test lets the layer's own root through.
        if (t != layer.transform && StartsOwnLayer(go)) return;
        // A group at 0.5 under an inherited 0.5 gives 0.25; one that ignores its parents replaces
        // the inherited value with its own.
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.isActiveAndEnabled)
            w.alpha = group.ignoreParentGroups ? group.alpha : w.alpha * group.alpha;
        // Ends the whole subtree, without looking at the groups further down.
        if (w.alpha <= 0) return;
        var graphic = go.GetComponent<Graphic>();
        var mask = go.GetComponent<Mask>();
        bool masking = mask is not null && mask.isActiveAndEnabled;
        // Tested before this object's own mask narrows the clip, so a mask's graphic is cut only
        // by the masks above it. With showMaskGraphic off the graphic is left out, but the
        // children are still clipped.
        if (graphic is not null && graphic.isActiveAndEnabled && (!masking || mask!.showMaskGraphic) && (!w.clip || w.clipRect.width > 0 && w.clipRect.height > 0))
            Emit(graphic, w, list);
        if (masking || IsRectMask(go)) ClipTo(t, ref w, layer);
        if (w.clip && (w.clipRect.width <= 0 || w.clipRect.height <= 0)) return;
        for (int i = 0; i < t.childCount; i++) Draw(t.GetChild(i), layer, w, list);
    }

    static bool StartsOwnLayer(GameObject go)
    {
        var c = go.GetComponent<Canvas>();
        return c is not null && c.isActiveAndEnabled && c.overrideSorting;
    }

    static bool IsRectMask(GameObject go)
    {
        var m = go.GetComponent<RectMask2D>();
        return m is not null && m.isActiveAndEnabled;
    }

    /// <summary>
    /// Narrows the clip to the object's bounding box on screen, so a rotated mask clips to the
    /// upright box around it. The first mask sets the rectangle and later ones intersect with it;
    /// without a RectTransform the clip stays as it was.
    /// </summary>
    static void ClipTo(Transform t, ref Walk w, Canvas layer)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt is null) return;
        var r = UiGeometry.ScreenRect(rt, layer);
        w.clipRect = w.clip ? UiGeometry.Intersect(w.clipRect, r) : r;
        w.clip = true;
    }

    // A nested layer still fades with the groups and clips with the masks above it.
    static float ParentGroupsAlpha(Transform t)
    {
        float alpha = 1;
        for (var cur = t; cur is not null; cur = cur.parent)
        {
            var g = cur.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            // Draw applies the layer's own group when it visits the layer, so counting it here
            // would apply its alpha twice.
            if (cur == t) continue;
            alpha *= g.alpha;
            // Checked after the multiplication: the group that ignores its parents still
            // contributes its own alpha, and the climb stops there.
            if (g.ignoreParentGroups) break;
        }
        return alpha;
    }

    static void InheritClip(Transform layer, ref Walk w)
    {
        var canvas = layer.gameObject.GetComponent<Canvas>();
        // Starts above the layer, because Draw and Hit apply the layer's own mask themselves.
        for (var cur = layer.parent; cur is not null; cur = cur.parent)
        {
            var go = cur.gameObject;
            var m = go.GetComponent<Mask>();
            if ((m is not null && m.isActiveAndEnabled) || IsRectMask(go)) ClipTo(cur, ref w, canvas!);
        }
    }

    static void Emit(Graphic g, in Walk w, UiDrawList list)
    {
        var t = g.transform;
        var tint = g.tint;
        // Folds the inherited group alpha into the tint, from which the graphic and its effect
        // copies both take their fade.
        tint.a *= w.alpha;
        effects.Clear();
        g.GetComponents(effects);
        if (g is Text text)
        {
            EmitText(text, tint, w, list);
            effects.Clear();
            return;
        }
        mesh.Clear();
        g.OnPopulateMesh(mesh);
        if (mesh.vertexCount == 0)
        {
            effects.Clear();
            return;
        }
        var m = t.localToWorldMatrix;
        if (w.clip && !MeshShows(m, w))
        {
            effects.Clear();
            return;
        }
        var texture = g.mainTexture;
        // Effect copies go in before the graphic itself, so they lie beneath it.
        for (int e = 0; e < effects.Count; e++)
        {
            var fx = effects[e];
            if (!fx.isActiveAndEnabled) continue;
            for (int k = 0; k < fx.CopyCount; k++)
            {
                var shift = fx.CopyOffset(k);
                int start = list.vertices.Count;
                for (int i = 0; i < mesh.vertexCount; i++)
                {
                    var v = mesh[i];
                    var c = fx.effectColor;
                    // The copy takes the effect's colour and only the alpha of the graphic: effect
                    // 0.5, vertex 0.5 and tint 0.8 give 0.2, or 0.4 when useGraphicAlpha is off.
                    c.a *= (fx.useGraphicAlpha ? v.color.a : 1f) * tint.a;
                    list.vertices.Add(new UiVertex(ToScreen(v.position + shift, m, w.camera), v.uv, c));
                }
                Append(list, texture, start, w);
            }
        }
        int first = list.vertices.Count;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            var v = mesh[i];
            list.vertices.Add(new UiVertex(ToScreen(v.position, m, w.camera), v.uv, v.color * tint));
        }
        Append(list, texture, first, w);
        effects.Clear();
    }

    static void EmitText(Text text, Color tint, in Walk w, UiDrawList list)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var layout = text.GetLayout();
        if (layout.runs.Count == 0) return;
        var t = text.transform;
        var m = t.localToWorldMatrix;
        // A row scrolled out of its list's view costs the backend every glyph: leave it out.
        if (w.clip && (!layout.TryGetBounds(out var box) || !Shows(box, MathF.Max(text.fontSize, layout.fontSize) + EffectReach(), m, w))) return;
        var origin = ToScreen(Vector2.Zero, m, w.camera);
        // Pixels covered by one local unit along X: if (1, 0) lands 2 pixels from the origin, the
        // scale is 2.
        float scale = (ToScreen(new Vector2(1, 0), m, w.camera) - origin).Length();
        for (int e = 0; e < effects.Count; e++)
        {
            var fx = effects[e];
            if (!fx.isActiveAndEnabled) continue;
            for (int k = 0; k < fx.CopyCount; k++)
            {
                var c = fx.effectColor;
                c.a *= (fx.useGraphicAlpha ? text.color.a : 1f) * tint.a;
                var shifted = ToScreen(fx.CopyOffset(k), m, w.camera);
                // The tint is white because the fade is already in c; passing the tint as well
                // would apply it twice.
                AppendText(list, text, layout, shifted, scale, c, Color.white, flat: true, w);
            }
        }
        AppendText(list, text, layout, origin, scale, text.color, tint, flat: false, w);
    }

    /// <summary>Whether the graphic's mesh, with its shadow and outline copies, reaches into the clip rectangle.</summary>
    static bool MeshShows(in Matrix4x4 m, in Walk w)
    {
        // Needs at least one vertex; Emit returns on an empty mesh before calling this.
        var first = mesh[0].position;
        float xMin = first.X, xMax = first.X, yMin = first.Y, yMax = first.Y;
        for (int i = 1; i < mesh.vertexCount; i++)
        {
            var p = mesh[i].position;
            xMin = MathF.Min(xMin, p.X);
            xMax = MathF.Max(xMax, p.X);
            yMin = MathF.Min(yMin, p.Y);
            yMax = MathF.Max(yMax, p.Y);
        }
        return Shows(Rect.MinMax(xMin, yMin, xMax, yMax), EffectReach(), m, w);
    }

    // How far the graphic's shadow and outline copies reach past it, in its own units.
    static float EffectReach()
    {
        float reach = 0;
        for (int e = 0; e < effects.Count; e++)
        {
            var fx = effects[e];
            if (!fx.isActiveAndEnabled) continue;
            for (int k = 0; k < fx.CopyCount; k++)
            {
                var o = fx.CopyOffset(k);
                // One reach serves all four sides: an offset of (2, -3) gives 3.
                reach = MathF.Max(reach, MathF.Max(MathF.Abs(o.X), MathF.Abs(o.Y)));
            }
        }
        return reach;
    }

    /// <summary>Whether a local box, grown by <paramref name="pad"/>, lands anywhere in the clip rectangle on screen.</summary>
    static bool Shows(Rect local, float pad, in Matrix4x4 m, in Walk w)
    {
        float x0 = local.xMin - pad, x1 = local.xMax + pad, y0 = local.yMin - pad, y1 = local.yMax + pad;
        // All four corners are projected, since under rotation or a camera any of them may be the
        // outermost.
        var a = ToScreen(new Vector2(x0, y0), m, w.camera);
        var b = ToScreen(new Vector2(x1, y0), m, w.camera);
        var c = ToScreen(new Vector2(x0, y1), m, w.camera);
        var d = ToScreen(new Vector2(x1, y1), m, w.camera);
        var screen = Rect.MinMax(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        // Compares bounding boxes and counts touching edges, so a rotated shape may pass although
        // it lies just outside the clip.
        return screen.xMax >= w.clipRect.xMin && screen.xMin <= w.clipRect.xMax && screen.yMax >= w.clipRect.yMin && screen.yMin <= w.clipRect.yMax;
    }

    static void AppendText(UiDrawList list, Text text, TextLayout layout, Vector2 origin, float scale, Color color, Color tint, bool flat, in Walk w)
    {
        list.commands.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Text,
            text = layout,
            origin = origin,
            scale = scale,
            color = color,
            tint = tint,
            flatColor = flat,
            clip = w.clip,
            clipRect = w.clipRect,
            graphic = text,
        });
    }

    /// <summary>
    /// Extends the last command when texture and clip match and the vertices adjoin: a command over
    /// 0 to 5 followed by six vertices from 6 becomes one of twelve. Only the last command is
    /// considered, because joining an earlier one would change the drawing order.
    /// </summary>
    static void Append(UiDrawList list, Texture? texture, int start, in Walk w)
    {
        int count = list.vertices.Count - start;
        var cmds = list.commands;
        if (cmds.Count > 0)
        {
            var last = cmds[^1];
            if (last.kind == UiDrawKind.Triangles && last.texture == texture && last.clip == w.clip && last.clipRect == w.clipRect
                && last.vertexStart + last.vertexCount == start)
            {
                last.vertexCount += count;
                // The command is a struct, so the changed copy must be written back.
                cmds[^1] = last;
                return;
            }
        }
        cmds.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Triangles,
            texture = texture,
            vertexStart = start,
            vertexCount = count,
            clip = w.clip,
            clipRect = w.clipRect,
            color = Color.white,
            tint = Color.white,
        });
    }

    static Vector2 ToScreen(Vector2 local, in Matrix4x4 m, Camera? camera) =>
        UiGeometry.WorldToScreen(Vector3.Transform(new Vector3(local, 0), m), camera);

    // ---- pointer hits ----

    /// <summary>Every raycast target under <paramref name="screen"/>, the top-most first.</summary>
    public static void Raycast(UiSystem s, Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        var layers = s.SortedLayers();
        // Counts on through all layers, so a later drawn object has the higher depth.
        int depth = 0;
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            // Alpha is left unset, as Hit doesn't read it.
            var w = new Walk { camera = UiGeometry.CameraOf(layer), sortingOrder = layer.sortingOrder, blocked = ParentGroupsBlock(layer.transform) };
            InheritClip(layer.transform, ref w);
            Hit(layer.transform, layer, w, screen, results, ref depth);
        }
        // The walk collects bottom first, so reversing puts the top-most result at the front.
        results.Reverse();
    }

    static bool ParentGroupsBlock(Transform t)
    {
        for (var cur = t.parent; cur is not null; cur = cur.parent)
        {
            var g = cur.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            // The nearest groups decide first: one that doesn't block raycasts shuts out the
            // layer, while one that blocks them and ignores its parents ends the climb. Hit
            // handles the layer's own group.
            if (!g.blocksRaycasts) return true;
            if (g.ignoreParentGroups) return false;
        }
        return false;
    }

    static void Hit(Transform t, Canvas layer, Walk w, Vector2 screen, List<RaycastResult> results, ref int depth)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (t != layer.transform && StartsOwnLayer(go)) return;
        // Being blocked doesn't end the walk, because a group further down that ignores its
        // parents can make its subtree hittable again.
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.isActiveAndEnabled)
            w.blocked = group.ignoreParentGroups ? !group.blocksRaycasts : w.blocked || !group.blocksRaycasts;
        var graphic = go.GetComponent<Graphic>();
        depth++;
        if (!w.blocked && graphic is not null && graphic.isActiveAndEnabled && graphic.raycastTarget
            && (!w.clip || RectTransformUtility.Contains(w.clipRect, screen)))
        {
            var rt = graphic.rectTransform;
            // The point must lie in the rectangle's own plane and bounds, which also holds for
            // rotated rectangles, and then pass the graphic's own test.
            if (UiGeometry.ScreenToLocal(rt, screen, layer, out var local) && RectTransformUtility.Contains(rt.rect, local) && graphic.Raycast(local))
                results.Add(new RaycastResult { gameObject = go, graphic = graphic, depth = depth, sortingOrder = w.sortingOrder, screenPosition = screen });
        }
        var mask = go.GetComponent<Mask>();
        if ((mask is not null && mask.isActiveAndEnabled) || IsRectMask(go)) ClipTo(t, ref w, layer);
        // Masks further down can only shrink the clip, so nothing below can be hit once the point
        // is outside it.
        if (w.clip && !RectTransformUtility.Contains(w.clipRect, screen)) return;
        for (int i = 0; i < t.childCount; i++) Hit(t.GetChild(i), layer, w, screen, results, ref depth);
    }
}
