using Tankfront.Engine.Resources;
using Tankfront.Engine.Scene;

namespace Tankfront.App;

/// <summary>
/// Work the first screen needs that touches no engine state, done on worker threads while the
/// window opens: the icons are painted, and the serializer learns the configuration assets' types.
/// </summary>
public static class StartupWarmUp
{
    public static void Start()
    {
        ThreadPool.QueueUserWorkItem(static _ => PrepareAssetTypes());
        Tankfront.Core.IconAtlas.PaintAhead();
    }

    static void PrepareAssetTypes()
    {
        // The JSON reader's first use costs tens of milliseconds; the preferences are read next.
        using (System.Text.Json.JsonDocument.Parse("{\"format\":1,\"int\":{\"a\":1},\"float\":{},\"string\":{\"b\":\"\\\"c\\\"\"}}")) { }
        var done = new HashSet<Type>();
        foreach (var type in typeof(Tankfront.Core.IconAtlas).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.ContainsGenericParameters || !typeof(ScriptableObject).IsAssignableFrom(type)) continue;
            EngineJson.Prepare(EngineJson.Assets, type, done);
        }
    }
}
