using Tankfront.Engine.Resources;

namespace Tankfront.Core;

/// <summary>
/// The one way to reach a configuration asset: loaded by name on first use in an engine context,
/// checked once as it is kept, and loaded again once the kept one is gone. A missing or unreadable
/// file (the loader has logged why) gives a default asset, checked the same way, so the game goes on.
/// A new context (a restart, the next test) never sees the assets of the last one.
/// </summary>
public static class ResourceCache
{
    // One slot per asset type.
    static class Slot<T> where T : ScriptableObject, new()
    {
        public static readonly ContextLocal<T> kept = new();
    }

    public static T Get<T>(string name, Action<T>? validate = null) where T : ScriptableObject, new()
    {
        var kept = Slot<T>.kept.Value;
        if (kept.IsAlive()) return kept!;
        var asset = Resources.Load<T>(name).Alive() ?? ScriptableObject.CreateInstance<T>();
        Use(asset, validate);
        return asset;
    }

    /// <summary>Makes <paramref name="asset"/> the current context's asset of its type, after checking it.</summary>
    public static void Use<T>(T asset, Action<T>? validate = null) where T : ScriptableObject, new()
    {
        validate?.Invoke(asset);
        Slot<T>.kept.Value = asset;
    }
}
