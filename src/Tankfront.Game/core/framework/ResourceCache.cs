using Tankfront.Engine.Resources;

namespace Tankfront.Core;

/// <summary>
/// The one way to reach a configuration asset: loaded by name on first use in an engine context and
/// loaded again once the kept one is gone. The resource store checks every asset as it loads (the
/// rules live in <see cref="Battles.AssetCheck"/>); a missing or unreadable file (the loader has
/// logged why) gives a default asset, checked the same way, so the game goes on. A new context (a
/// restart, the next test) never sees the assets of the last one.
/// </summary>
public static class ResourceCache
{
    // One slot per asset type.
    static class Slot<T> where T : ScriptableObject, new()
    {
        public static readonly ContextLocal<T> kept = new();
    }

    public static T Get<T>(string name) where T : ScriptableObject, new()
    {
        var kept = Slot<T>.kept.Value;
        if (kept.IsAlive()) return kept!;
        var loaded = Resources.Load<T>(name).Alive();
        if (loaded is not null)
        {
            Slot<T>.kept.Value = loaded;
            return loaded;
        }
        var standIn = ScriptableObject.CreateInstance<T>();
        Use(standIn, name);
        return standIn;
    }

    /// <summary>Makes <paramref name="asset"/>, made in code, the current context's asset of its type, after checking it.</summary>
    public static void Use<T>(T asset, string? name = null) where T : ScriptableObject, new()
    {
        Resources.CheckAsset(asset, name ?? asset.name);
        Slot<T>.kept.Value = asset;
    }
}
