using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tankfront.Engine.Storage;

/// <summary>
/// The JSON form of the game's records: one compact object per record, one member per public
/// field named exactly as the field (saved data depends on the names), enumerations as numbers.
/// Properties are left out unless marked [JsonInclude], and [NonSerialized] fields are skipped,
/// so computed getters never end up in a save.
/// </summary>
public static class JsonRecords
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses a record; throws <see cref="JsonException"/> on text that is not one.</summary>
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(FieldsOnly);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            WriteIndented = false,
            // Plain float fields may hold NaN or infinity; write them as the named literals instead of failing.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }

    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var member = info.Properties[i].AttributeProvider;
            bool keep = member switch
            {
                FieldInfo f => !f.IsDefined(typeof(NonSerializedAttribute), inherit: false),
                PropertyInfo p => p.IsDefined(typeof(JsonIncludeAttribute), inherit: true),
                _ => true,
            };
            if (!keep) info.Properties.RemoveAt(i);
        }
    }
}
