namespace Tankfront.Engine.Storage;

/// <summary>
/// An integer preference read every frame: kept from the last read until the current store is
/// another one (a new engine context) or has been written since. Main thread only.
/// </summary>
public sealed class CachedIntPreference
{
    readonly string key;
    readonly int defaultValue;
    PreferencesStore? store;
    int version;
    int value;

    public CachedIntPreference(string key, int defaultValue)
    {
        this.key = key;
        this.defaultValue = defaultValue;
    }

    public int Value
    {
        get
        {
            var current = PreferencesStore.Current;
            if (ReferenceEquals(current, store) && current.Version == version) return value;
            // The version first: a write between the two reads then only costs one more read.
            version = current.Version;
            value = current.GetInt(key, defaultValue);
            store = current;
            return value;
        }
    }
}
