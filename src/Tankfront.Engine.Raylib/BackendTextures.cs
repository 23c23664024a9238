using Tankfront.Engine.Scene;
using Raylib_cs;
using Tankfront.Engine.Rendering;
using EngineTexture = Tankfront.Engine.Rendering.Texture;
using EngineTexture2D = Tankfront.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;
using EngineColor = Tankfront.Engine.Color;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// GPU copies of engine textures, uploaded again when a texture's version changes. Rows are stored
/// bottom row first, as texture coordinates count, so engine UVs sample them as they stand; a 2D
/// pass drawing one with Raylib's top-left convention flips the source rectangle's height.
/// </summary>
public static class BackendTextures
{
    sealed class Entry
    {
        public RlTexture texture;
        public RenderTexture2D target;
        public int version = -1;
        public int width, height;
        public bool isTarget;
    }

    static readonly Dictionary<EngineTexture, Entry> Entries = new(ReferenceEqualityComparer.Instance);
    static byte[] scratch = Array.Empty<byte>();

    /// <summary>The GPU texture for an engine texture (a render texture gives its colour buffer).</summary>
    public static RlTexture Get(EngineTexture texture) => texture switch
    {
        RenderTexture rt => Target(rt).Texture,
        EngineTexture2D t2 => Upload(t2),
        _ => default,
    };

    /// <summary>The framebuffer a camera draws into for a render texture.</summary>
    internal static RenderTexture2D Target(RenderTexture rt)
    {
        if (!Entries.TryGetValue(rt, out var e))
        {
            e = new Entry { isTarget = true };
            Entries[rt] = e;
        }
        if (e.version == rt.version) return e.target;
        if (e.version >= 0) Raylib.UnloadRenderTexture(e.target);
        e.target = Raylib.LoadRenderTexture(rt.width, rt.height);
        Raylib.SetTextureFilter(e.target.Texture, rt.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        e.version = rt.version;
        return e.target;
    }

    static unsafe RlTexture Upload(EngineTexture2D t)
    {
        if (!Entries.TryGetValue(t, out var e))
        {
            e = new Entry();
            Entries[t] = e;
        }
        if (e.version == t.version) return e.texture;
        int w = t.width, h = t.height;
        if (scratch.Length < w * h * 4) scratch = new byte[w * h * 4];
        ToBytes(t.PixelArray, scratch, w * h);
        fixed (byte* data = scratch)
        {
            if (e.version >= 0 && e.width == w && e.height == h)
            {
                Raylib.UpdateTexture(e.texture, data);
            }
            else
            {
                if (e.version >= 0) Raylib.UnloadTexture(e.texture);
                var image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.texture = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(e.texture, t.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.texture, t.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        e.width = w;
        e.height = h;
        e.version = t.version;
        return e.texture;
    }

    // A big texture (the icon atlas at start) is converted in bands on the worker threads: on one
    // core it held the first frame back by tens of milliseconds. Uploads happen on the main thread
    // only, so the band job's arguments can wait in fields, and its delegate is made once.
    const int BandPixels = 1 << 16;
    static EngineColor[] bandSource = [];
    static byte[] bandTarget = [];
    static int bandEnd;
    static readonly Action<int> convertBand = static b => ToBytes(bandSource, bandTarget, b * BandPixels, Math.Min(bandEnd, (b + 1) * BandPixels));

    static void ToBytes(EngineColor[] px, byte[] bytes, int count)
    {
        if (count <= 2 * BandPixels)
        {
            ToBytes(px, bytes, 0, count);
            return;
        }
        bandSource = px;
        bandTarget = bytes;
        bandEnd = count;
        Parallel.For(0, (count + BandPixels - 1) / BandPixels, convertBand);
        bandSource = [];
    }

    static void ToBytes(EngineColor[] px, byte[] bytes, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var c = px[i];
            bytes[i * 4] = ToByte(c.r);
            bytes[i * 4 + 1] = ToByte(c.g);
            bytes[i * 4 + 2] = ToByte(c.b);
            bytes[i * 4 + 3] = ToByte(c.a);
        }
    }

    static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    /// <summary>Frees copies of textures that have been destroyed.</summary>
    internal static void Sweep()
    {
        List<EngineTexture>? dead = null;
        foreach (var kv in Entries)
            if (!kv.Key.IsAlive()) (dead ??= new()).Add(kv.Key);
        if (dead is null) return;
        foreach (var t in dead)
        {
            Free(Entries[t]);
            Entries.Remove(t);
        }
    }

    static void Free(Entry e)
    {
        if (e.version < 0) return;
        if (e.isTarget) Raylib.UnloadRenderTexture(e.target);
        else Raylib.UnloadTexture(e.texture);
    }

    internal static void Unload()
    {
        foreach (var e in Entries.Values) Free(e);
        Entries.Clear();
    }
}
