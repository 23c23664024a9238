using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// Per-context registry of the fog of war: the map in use, the units that clear it and the camera
/// renderers that draw it. After the frame's late updates the map is brought up to date with
/// where its units stand, so it is current when the world draws.
/// </summary>
internal sealed class FogOfWarWorld : IEngineSystem
{
    internal readonly List<FogOfWarUnit> units = new();
    internal readonly List<FogOfWarRenderer> renderers = new();
    internal FogOfWarMap? map;
    /// <summary>Bumped when a unit joins or leaves, so the map clears again.</summary>
    internal int unitVersion;

    public static FogOfWarWorld Current => EngineContext.Current.GetSystem<FogOfWarWorld>();

    public void Attach(EngineContext context) => context.AddPhase(FramePhase.Animation, Refresh, -100);

    void Refresh()
    {
        if (map.IsAlive() && map!.isActiveAndEnabled) map.Refresh(units, unitVersion);
    }

    /// <summary>The map the world is drawn with; none when no map is switched on.</summary>
    internal FogOfWarMap? ActiveMap => map.IsAlive() && map!.isActiveAndEnabled ? map : null;

    /// <summary>The fog renderer on a camera's object, if it has a switched-on one.</summary>
    internal FogOfWarRenderer? RendererOf(Camera camera)
    {
        for (int i = 0; i < renderers.Count; i++)
            if (ReferenceEquals(renderers[i].gameObject, camera.gameObject)) return renderers[i];
        return null;
    }
}
