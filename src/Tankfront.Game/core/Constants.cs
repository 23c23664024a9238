/*
 * Shared values plus a reflection check that reads this class's own static fields and logs an
 * error for each string already met under another field.
 */
using System.Reflection;

namespace kv;

/// <summary>Shared constants.</summary>
public static class Constants
{
    public static readonly int CoinFree = 50;

    public const float TimeShowPopup = 0.3f;

    /// <summary>Logs every string field whose value repeats an earlier one.</summary>
    public static void ValidateProperties()
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        // Constants are static fields to reflection, so GetFields returns them too.
        var fields = typeof(Constants).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var field in fields)
        {
            if (field.FieldType != typeof(string)) continue;
            // A null string fails this pattern and is skipped; it could not be a dictionary key.
            if (field.GetValue(null) is not string value) continue;
            if (seen.ContainsKey(value)) Debug.LogError($"Duplicate value: field {field.Name}, value {value}");
            else seen[value] = field.Name;
        }
    }
}
