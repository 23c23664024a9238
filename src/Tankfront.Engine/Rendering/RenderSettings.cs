namespace Tankfront.Engine.Rendering;

/// <summary>Scene-wide lighting: ambient colour and distance fog. Reset with each engine context.</summary>
public static class RenderSettings
{
    static RenderWorld W => RenderWorld.Current;

    /// <summary>Ambient light from above (the sky half of the soft hemisphere light).</summary>
    public static Color ambientLight { get => W.ambientLight; set => W.ambientLight = value; }
    public static Color ambientSkyColor { get => W.ambientLight; set => W.ambientLight = value; }
    public static Color ambientGroundColor { get => W.ambientGroundColor; set => W.ambientGroundColor = value; }
    public static float ambientIntensity { get => W.ambientIntensity; set => W.ambientIntensity = value; }
    public static bool fog { get => W.fog; set => W.fog = value; }
    public static FogMode fogMode { get => W.fogMode; set => W.fogMode = value; }
    public static Color fogColor { get => W.fogColor; set => W.fogColor = value; }
    public static float fogStartDistance { get => W.fogStartDistance; set => W.fogStartDistance = value; }
    public static float fogEndDistance { get => W.fogEndDistance; set => W.fogEndDistance = value; }
    public static float fogDensity { get => W.fogDensity; set => W.fogDensity = value; }

    /// <summary>The directional light that lights the scene; when unset, the brightest one.</summary>
    public static Light? sun { get => W.MainLight(); set => W.sun = value; }
}
