/*
 * Forwards each call to whichever store is current at that moment and keeps no state itself;
 * writes change memory only, until that store's Tick or Save flushes them.
 */
namespace Tankfront.Engine.Storage;

/// <summary>The preferences of the running engine context (<see cref="PreferencesStore.Current"/>).</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// A key held as a float or string gives the default, with no conversion.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => PreferencesStore.Current.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => PreferencesStore.Current.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => PreferencesStore.Current.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => PreferencesStore.Current.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => PreferencesStore.Current.GetString(key, defaultValue);
    /// <summary>
    /// A null value is stored as an empty string.
    /// </summary>
    public static void SetString(string key, string value) => PreferencesStore.Current.SetString(key, value);
    public static bool HasKey(string key) => PreferencesStore.Current.HasKey(key);
    public static void DeleteKey(string key) => PreferencesStore.Current.DeleteKey(key);
    public static void DeleteAll() => PreferencesStore.Current.DeleteAll();
    /// <summary>
    /// Drops Flush's result: a disk write that fails with an I/O or access error is logged and
    /// retried later, not thrown.
    /// </summary>
    public static void Save() => PreferencesStore.Current.Save();
}
