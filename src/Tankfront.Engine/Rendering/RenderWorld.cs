using Tankfront.Engine.Scene;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// Per-context registry of everything that draws: cameras, lights, renderers, the ambient and fog
/// settings and pending screen captures. The window backend walks these lists each frame.
/// </summary>
internal sealed class RenderWorld : IEngineSystem
{
    internal readonly List<Camera> cameras = new();
    internal readonly List<Light> lights = new();
    /// <summary>Mesh renderers that may move, drawn one by one (or instanced).</summary>
    internal readonly List<MeshRenderer> meshRenderers = new();
    /// <summary>Mesh renderers marked static: they never move, and the window merges them.</summary>
    internal readonly List<MeshRenderer> staticMeshRenderers = new();
    internal readonly List<LineRenderer> lines = new();
    internal readonly List<TrailRenderer> trails = new();
    internal readonly List<TextMesh> texts = new();
    internal readonly List<SpriteRenderer> sprites = new();
    internal readonly List<(string path, int superSize)> captures = new();

    /// <summary>Bumped whenever the set of static renderers changes, so merged geometry is rebuilt.</summary>
    internal int staticVersion;

    // Ambient and fog: a warm, soft toy-world default.
    internal Color ambientLight = new(0.56f, 0.60f, 0.68f);
    internal Color ambientGroundColor = new(0.40f, 0.36f, 0.32f);
    internal float ambientIntensity = 1f;
    internal bool fog = true;
    internal FogMode fogMode = FogMode.Linear;
    internal Color fogColor = new(0.80f, 0.88f, 0.96f);
    internal float fogStartDistance = 18f;
    internal float fogEndDistance = 60f;
    internal float fogDensity = 0.01f;
    internal Light? sun;

    internal int qualityLevel = 2;
    internal int antiAliasing = 4;
    /// <summary>Set once the game chooses anti-aliasing; until then the window may pick it from the driver.</summary>
    internal bool antiAliasingChosen;
    internal ShadowQuality shadows = ShadowQuality.Disable;
    internal float shadowDistance = 40f;
    internal int vSyncCount;

    EngineContext? context;

    public static RenderWorld Current => EngineContext.Current.GetSystem<RenderWorld>();

    public void Attach(EngineContext ctx)
    {
        context = ctx;
        ctx.AddPhase(FramePhase.Render, BeforeDraw, -100);
    }

    /// <summary>Trails sample their owner's position before anything draws.</summary>
    void BeforeDraw()
    {
        float now = (float)(context?.time ?? 0);
        for (int i = 0; i < trails.Count; i++) trails[i].Sample(now);
        if (Application.isHeadless && captures.Count > 0)
        {
            Debug.LogWarning($"screen capture of {captures[0].path} skipped: there is no window to capture");
            captures.Clear();
        }
    }

    internal static void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    /// <summary>The light that lights the scene: the chosen sun, else the brightest directional light.</summary>
    internal Light? MainLight()
    {
        if (sun.IsAlive() && sun!.isActiveAndEnabled) return sun;
        Light? best = null;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.type != LightType.Directional) continue;
            if (best is null || l.intensity > best.intensity) best = l;
        }
        return best;
    }
}
