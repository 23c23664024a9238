using Tankfront.Engine.Resources;
using Tankfront.Engine.Scene;

namespace Tankfront.App;

/// <summary>
/// Work the first screen needs that touches no engine state, done on worker threads while the
/// start goes on: the display's OpenGL is checked, the game's content is registered, the icons
/// are painted, the sounds synthesised, and the serializer learns the configuration assets' types.
/// </summary>
public static class StartupWarmUp
{
    static Task? registering;

    public static void Start()
    {
        Tankfront.Engine.RaylibBackend.RaylibWindow.CheckDisplayAhead();
        registering = Task.Run(Tankfront.Core.GameContent.Register);
        ThreadPool.QueueUserWorkItem(static _ => PrepareAssetTypes());
        Tankfront.Core.IconAtlas.PaintAhead();
        Tankfront.Engine.Audio.SoundSynth.MakeAhead();
    }

    /// <summary>Returns once the game's content is registered: before anything loads an asset.</summary>
    public static void ContentRegistered()
    {
        if (registering is null) Tankfront.Core.GameContent.Register();
        else registering.GetAwaiter().GetResult();
    }

    static void PrepareAssetTypes()
    {
        // The JSON reader's first use costs tens of milliseconds; the preferences are read next.
        using (System.Text.Json.JsonDocument.Parse("{\"format\":1,\"int\":{\"a\":1},\"float\":{},\"string\":{\"b\":\"\\\"c\\\"\"}}")) { }
        // The home screen's assets and all they name are read once here, so that its own reads find the serializer ready.
        Resources.ReadAhead(Tankfront.Core.GameContent.HomeScreenAssets);
        var done = new HashSet<Type>();
        foreach (var type in typeof(Tankfront.Core.IconAtlas).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.ContainsGenericParameters || !typeof(ScriptableObject).IsAssignableFrom(type)) continue;
            EngineJson.Prepare(EngineJson.Assets, type, done);
        }
    }
}
