using System.Numerics;
using Raylib_cs;
using Tankfront.Engine.Rendering;
using RlTexture = Raylib_cs.Texture2D;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The fog of war inside the lit shader: the map's clearness bytes go up as a one-channel texture
/// when they change, and each lit fragment mixes toward the fog colour by the clearness under it.
/// Decor and particles, drawn outside that shader, ask <see cref="Hides"/> instead.
/// </summary>
internal static class FogOfWarPass
{
    static RlTexture texture;
    static int side;
    static int version = -1;
    static FogOfWarMap? uploaded;
    // The map and outside strength of the camera being drawn; no map means no fog.
    static FogOfWarMap? map;
    static float outside;

    /// <summary>Sets the shader's fog for a camera: on when its object carries a fog renderer and a map is switched on.</summary>
    internal static void Begin(Camera camera, LitShader shader)
    {
        map = null;
        if (!EngineContext.Current.TryGetSystem(out FogOfWarWorld world))
        {
            shader.SetFogOfWar(Vector4.Zero, Vector4.Zero, default);
            return;
        }
        var active = world.ActiveMap;
        var renderer = active is null ? null : world.RendererOf(camera);
        if (active is null || renderer is null || active.Side == 0)
        {
            shader.SetFogOfWar(Vector4.Zero, Vector4.Zero, default);
            return;
        }
        Upload(active);
        map = active;
        outside = Math.Clamp(renderer.outsideFogStrength, 0f, 1f);
        float extent = active.Side / (float)Math.Max(1, active.resolution);
        var area = new Vector4(active.Origin.X, active.Origin.Y, 1f / extent, 1f);
        var color = new Vector4(renderer.fogColor.r, renderer.fogColor.g, renderer.fogColor.b, outside);
        shader.SetFogOfWar(area, color, texture);
    }

    /// <summary>True when a point of the camera being drawn lies under more fog than clear.</summary>
    internal static bool Hides(Vector3 point)
    {
        if (map is null) return false;
        return map.TryGetClearness(point, out float clearness) ? clearness < 0.5f : outside > 0.5f;
    }

    internal static void End() => map = null;

    static unsafe void Upload(FogOfWarMap m)
    {
        if (ReferenceEquals(m, uploaded) && m.version == version && side == m.Side) return;
        var data = m.Texels;
        fixed (byte* bytes = data)
        {
            if (texture.Id != 0 && side == m.Side)
            {
                Raylib.UpdateTexture(texture, bytes);
            }
            else
            {
                if (texture.Id != 0) Raylib.UnloadTexture(texture);
                var image = new Image { Data = bytes, Width = m.Side, Height = m.Side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            }
        }
        uploaded = m;
        version = m.version;
        side = m.Side;
    }

    internal static void Unload()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
        uploaded = null;
        map = null;
        version = -1;
        side = 0;
    }
}
