using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// A sprite in the world. As a billboard (the default) it always faces the camera; otherwise it lies
/// on the object's local X-Y plane. One sprite pixel is 1 / pixelsPerUnit world units.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public bool billboard = true;

    /// <summary>World size of the sprite before the object's scale.</summary>
    public Vector2 size => sprite is null ? Vector2.Zero : sprite.size / Math.Max(1e-5f, sprite.pixelsPerUnit);

    public override Bounds bounds
    {
        get
        {
            var s = size * new Vector2(transform.lossyScale.X, transform.lossyScale.Y);
            float r = MathF.Max(s.X, s.Y);
            return new Bounds(transform.position, new Vector3(r, r, r));
        }
    }

    internal override void Register(RenderWorld world) => RenderWorld.Add(world.sprites, this);

    internal override void Unregister(RenderWorld world) => world.sprites.Remove(this);
}
