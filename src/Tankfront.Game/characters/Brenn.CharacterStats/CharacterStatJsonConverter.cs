using System.Text.Json;
using System.Text.Json.Serialization;
using Tankfront.Core;

namespace Brenn.CharacterStats;

/// <summary>A stat is stored as its base value's masked pair (or a plain number in hand-written assets).</summary>
sealed class CharacterStatJsonConverter : JsonConverter<CharacterStat>
{
    public override CharacterStat Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(JsonSerializer.Deserialize<SecuredDouble>(ref reader, options));

    public override void Write(Utf8JsonWriter writer, CharacterStat value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.BaseValue, options);
}
