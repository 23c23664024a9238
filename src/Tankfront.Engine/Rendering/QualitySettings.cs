namespace Tankfront.Engine.Rendering;

/// <summary>
/// Quality switches as the game sets them. They are recorded; the window opens with samples when
/// anti-aliasing is on and follows the switch while it runs, honours vertical sync at once, and
/// draws blob shadows whatever the shadow setting. Anti-aliasing the game never chose is left to
/// the window, which turns it off on a software GL driver (four samples would halve the frame rate).
/// </summary>
public static class QualitySettings
{
    static readonly string[] Levels = { "Low", "Medium", "High" };

    static RenderWorld W => RenderWorld.Current;

    public static string[] names => (string[])Levels.Clone();
    public static int GetQualityLevel() => W.qualityLevel;
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) => W.qualityLevel = Math.Clamp(index, 0, Levels.Length - 1);
    public static int antiAliasing
    {
        get => W.antiAliasing;
        set
        {
            W.antiAliasing = value is 0 or 2 or 4 or 8 ? value : 0;
            W.antiAliasingChosen = true;
        }
    }
    public static ShadowQuality shadows { get => W.shadows; set => W.shadows = value; }
    public static float shadowDistance { get => W.shadowDistance; set => W.shadowDistance = Math.Max(0, value); }
    public static int vSyncCount { get => W.vSyncCount; set => W.vSyncCount = Math.Clamp(value, 0, 4); }
}
