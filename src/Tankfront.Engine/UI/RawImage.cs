using System.Numerics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>A texture drawn over the rectangle, through a chosen part of it.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;

    /// <summary>The part of the texture shown, in texture coordinates (origin bottom-left).</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    public override Texture? mainTexture => texture;

    public override void SetNativeSize()
    {
        if (texture is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }

    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        var r = rectTransform.rect;
        mesh.AddQuad(r.min, r.max, uvRect.min, uvRect.max, color);
    }
}
