using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Scene;

/// <summary>Scenes are builders registered by index; a load happens at the end of the frame.</summary>
public sealed class Scenes
{
    readonly EngineContext ctx;
    readonly Dictionary<int, (string name, Action build)> builders = new();
    int? pending;

    internal Scenes(EngineContext ctx) => this.ctx = ctx;

    public int activeSceneIndex { get; private set; } = -1;

    /// <summary>Scene loads so far in this context: an answer kept for one scene compares it.</summary>
    public int loadCount { get; private set; }
    public string activeSceneName => builders.TryGetValue(activeSceneIndex, out var b) ? b.name : "";
    public int sceneCount => builders.Count;

    public void Register(int index, string name, Action build) => builders[index] = (name, build);

    public bool IsRegistered(int index) => builders.ContainsKey(index);

    public static void LoadScene(int index) => EngineContext.Current.Scenes.RequestLoad(index);

    public static int ActiveIndex => EngineContext.Current.Scenes.activeSceneIndex;

    public void RequestLoad(int index)
    {
        if (!builders.ContainsKey(index))
        {
            Debug.LogError($"scene {index} is not registered");
            return;
        }
        pending = index;
    }

    /// <summary>Loads at once; used by the host for the first scene and by tests.</summary>
    public void LoadNow(int index)
    {
        pending = index;
        LoadPendingScene();
    }

    internal void LoadPendingScene()
    {
        if (pending is not int index) return;
        pending = null;
        if (!builders.TryGetValue(index, out var entry)) return;
        EngineContext.FlushPreferences();
        ctx.ClearScene();
        activeSceneIndex = index;
        loadCount++;
        try
        {
            entry.build();
        }
        catch (Exception e)
        {
            Debug.LogError($"building scene {index} ({entry.name}) failed: {e}");
        }
        ctx.RaiseSceneLoaded();
    }
}
