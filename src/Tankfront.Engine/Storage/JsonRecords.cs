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

    // One convention for every saved record: the engine's record options (vectors and colours as
    // {"x",...} objects as well).
    static JsonSerializerOptions CreateOptions() => Tankfront.Engine.Resources.EngineJson.Records;
}
