using System.Reflection;
using Tankfront.Engine.Rendering;

namespace kv;

/// <summary>Shared constants.</summary>
public static class Constants
{
    public static readonly int CoinFree = 50;

    public const float TimeShowPopup = 0.3f;

    /// <summary>The main camera's bottom-left viewport corner in world space.</summary>
    public static Vector3 BottomLeft => ViewportCorner(new Vector3(0, 0, 0));

    /// <summary>The main camera's top-right viewport corner in world space.</summary>
    public static Vector3 UpRight => ViewportCorner(new Vector3(1, 1, 0));

    static Vector3 ViewportCorner(Vector3 viewport)
    {
        var camera = Camera.main;
        if (camera.IsAlive()) return camera!.ViewportToWorldPoint(viewport);
        Debug.LogWarning("no main camera: screen corners taken as the origin");
        return Vector3.Zero;
    }

    /// <summary>Logs every string field whose value repeats an earlier one.</summary>
    public static void ValidateProperties()
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var fields = typeof(Constants).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var field in fields)
        {
            if (field.FieldType != typeof(string)) continue;
            if (field.GetValue(null) is not string value) continue;
            if (seen.ContainsKey(value)) Debug.LogError($"Duplicate value: field {field.Name}, value {value}");
            else seen[value] = field.Name;
        }
    }
}
