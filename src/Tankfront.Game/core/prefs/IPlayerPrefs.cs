using System.Text.Json;
using Tankfront.Engine.Storage;

namespace Tankfront.Core;

/// <summary>
/// The game's front over the preferences store: booleans as 1/0 integers, records as JSON text,
/// and whole files in the application data directory.
/// </summary>
public static partial class IPlayerPrefs
{
    /// <summary>Suffix of the key under which unreadable record text is kept.</summary>
    public const string BadRecordSuffix = PreferencesStore.UnreadableSuffix;

    // The key and text last reported in this engine context, so a record read every frame does not flood the log.
    static readonly ContextLocal<Dictionary<string, string>> reportedBadRecords = new();

    public static void Save() => PlayerPrefs.Save();

    public static void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);
    public static int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => PlayerPrefs.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue) => PlayerPrefs.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => PlayerPrefs.SetString(key, value);
    public static string GetString(string key, string defaultValue) => PlayerPrefs.GetString(key, defaultValue);

    public static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
    public static bool GetBool(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);
    public static void DeleteKey(string key) => PlayerPrefs.DeleteKey(key);
    public static void DeleteAll() => PlayerPrefs.DeleteAll();

    public static void Set<M>(string key, M data) => PlayerPrefs.SetString(key, JsonRecords.ToJson(data));

    /// <summary>
    /// The record stored under <paramref name="key"/>, or the default of M when there is none.
    /// Text that is not a valid M is copied to key + ".unreadable", logged once, and read as the default.
    /// </summary>
    public static M? Get<M>(string key)
    {
        if (!PlayerPrefs.HasKey(key)) return default;
        string text = PlayerPrefs.GetString(key, "");
        if (text.Length == 0) return default;
        try
        {
            return JsonRecords.FromJson<M>(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            ReportBadRecord<M>(key, text, e);
            return default;
        }
    }

    static void ReportBadRecord<M>(string key, string text, Exception e)
    {
        var reported = reportedBadRecords.Value ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (reported.TryGetValue(key, out var last) && last == text) return;
        reported[key] = text;
        string backupKey = key + BadRecordSuffix;
        if (PlayerPrefs.GetString(backupKey, "") != text) PlayerPrefs.SetString(backupKey, text);
        Debug.LogError($"Saved {typeof(M).Name} under \"{key}\" cannot be read ({e.Message}); kept a copy under \"{backupKey}\" and using the default.");
    }
}
