/*
 * Draws a sprite or a plain colour and tells the layout what size it would like. Nearly everything
 * starts from activeSprite, so setting or clearing the override changes texture, preferred size
 * and mesh together. OnPopulateMesh chooses the drawing by type: it adds a single quad itself for
 * the plain cases and leaves sliced, tiled and filled shapes to ImageMesh, which reads further
 * settings from the image. Sizes in sprite pixels are turned into canvas units through
 * pixelsPerUnit.
 */
using System.Numerics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>A sprite (or a plain colour) drawn whole, nine-sliced, tiled or partly filled.</summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    public Sprite? sprite;

    /// <summary>Shown in place of <see cref="sprite"/> while set (state sprites of controls).</summary>
    [NonSerialized] public Sprite? overrideSprite;

    public Type type = Type.Simple;
    public bool preserveAspect;
    public bool fillCenter = true;
    public FillMethod fillMethod = FillMethod.Radial360;
    public int fillOrigin;
    public bool fillClockwise = true;
    public float pixelsPerUnitMultiplier = 1f;

    float fillAmountValue = 1f;

    public float fillAmount
    {
        get => fillAmountValue;
        // Clamped to 0..1, so mesh code reading the property gets a valid fraction.
        set => fillAmountValue = MathX.Clamp01(value);
    }

    public Sprite? activeSprite => overrideSprite ?? sprite;

    public override Texture? mainTexture => activeSprite?.texture;

    public bool hasBorder => activeSprite is { } s && s.border != Vector4.Zero;

    /// <summary>Canvas units per sprite pixel.</summary>
    public float pixelsPerUnit
    {
        get
        {
            // Sprite pixel sizes are divided by the result: a sprite at 200 on a canvas at 100
            // gives 2, so 64 pixels take 32 units. Either side falls back to 100 when missing, and
            // the floor of 0.01 keeps a zero or negative multiplier out of the divisor.
            float spritePpu = activeSprite?.pixelsPerUnit ?? 100f;
            float refPpu = canvas?.referencePixelsPerUnit ?? 100f;
            return spritePpu / refPpu * MathF.Max(0.01f, pixelsPerUnitMultiplier);
        }
    }

    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s is null) return;
        var rt = rectTransform;
        // Brings the anchors together first, so that sizeDelta is the full size and not an
        // addition to a stretched span.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = s.size / pixelsPerUnit;
    }

    // Layout: a whole sprite wants its own size, a sliced or tiled one just its borders.
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }
    public virtual float minWidth => 0;
    public virtual float minHeight => 0;
    /// <summary>
    /// Negative means no opinion, so the image itself does not ask for spare space.
    /// </summary>
    public virtual float flexibleWidth => -1;
    public virtual float flexibleHeight => -1;
    public virtual int layoutPriority => 0;

    public virtual float preferredWidth
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 0;
            // A sliced or tiled middle can shrink away, leaving the two side borders: 10 and 10
            // pixels at a ratio of 2 ask for 10 units.
            return type is Type.Sliced or Type.Tiled ? (s.border.X + s.border.Z) / pixelsPerUnit : s.rect.width / pixelsPerUnit;
        }
    }

    public virtual float preferredHeight
    {
        get
        {
            var s = activeSprite;
            if (s is null) return 0;
            return type is Type.Sliced or Type.Tiled ? (s.border.Y + s.border.W) / pixelsPerUnit : s.rect.height / pixelsPerUnit;
        }
    }

    void OuterUv(out Vector2 uvMin, out Vector2 uvMax)
    {
        var s = activeSprite;
        if (s is null)
        {
            uvMin = Vector2.Zero;
            uvMax = Vector2.One;
            return;
        }
        // Sprite pixels become texture fractions: a sprite from 64 to 128 in a texture 256 wide
        // spans 0.25 to 0.5.
        var texSize = new Vector2(s.texture.width, s.texture.height);
        uvMin = s.rect.min / texSize;
        uvMax = s.rect.max / texSize;
    }

    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        var r = rectTransform.rect;
        // Filled is let through without a sprite so that a plain colour can also be partly filled;
        // OuterUv then supplies the 0 to 1 range.
        if (activeSprite is null && type != Type.Filled)
        {
            mesh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One, color);
            return;
        }
        switch (type)
        {
            // A sliced image whose sprite has no border falls to the default case and is drawn
            // whole.
            case Type.Sliced when hasBorder:
                ImageMesh.Sliced(mesh, r, this);
                break;
            case Type.Tiled:
                ImageMesh.Tiled(mesh, r, this);
                break;
            case Type.Filled:
                OuterUv(out var fmin, out var fmax);
                ImageMesh.Filled(mesh, AspectRect(r), fmin, fmax, this);
                break;
            default:
                OuterUv(out var min, out var max);
                var area = AspectRect(r);
                mesh.AddQuad(area.min, area.max, min, max, color);
                break;
        }
    }

    /// <summary>The rectangle shrunk to the sprite's proportions when <see cref="preserveAspect"/> is set.</summary>
    internal Rect AspectRect(Rect r)
    {
        var s = activeSprite;
        // Both heights are divisors below, so a flat sprite or rectangle is returned unchanged.
        if (!preserveAspect || s is null || s.rect.height <= 0 || r.height <= 0) return r;
        float spriteRatio = s.rect.width / s.rect.height;
        float rectRatio = r.width / r.height;
        var pivot = rectTransform.pivot;
        if (spriteRatio > rectRatio)
        {
            // The sprite is wider in proportion, so width is kept and height shrinks: a 2:1 sprite
            // in 100 by 100 becomes 100 by 50. The pivot shares out the 50 left over, 25 below at
            // pivot 0.5.
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }
}
