using System.Text.Json;

namespace Tankfront.Core;

/// <summary>
/// Reading and writing the stored pair {"key": …, "masked": …} of the masked numbers. A plain
/// number in place of the pair reads as that value with the default key, which keeps hand-written
/// configuration short.
/// </summary>
static class MaskedJson
{
    public static void WritePair(Utf8JsonWriter writer, long key, long masked)
    {
        writer.WriteStartObject();
        writer.WriteNumber("key", key);
        writer.WriteNumber("masked", masked);
        writer.WriteEndObject();
    }

    /// <summary>Reads a pair; returns false when the token was a plain number (given in <paramref name="plain"/>).</summary>
    public static bool ReadPair(ref Utf8JsonReader reader, string typeName, out long key, out JsonElement masked, out double plain)
    {
        key = 0;
        masked = default;
        plain = 0;
        if (reader.TokenType == JsonTokenType.Number)
        {
            plain = reader.GetDouble();
            return false;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"{typeName} is stored as {{\"key\", \"masked\"}} or a number, not {reader.TokenType}.");
        using var doc = JsonDocument.ParseValue(ref reader);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.NameEquals("key"))
            {
                if (!p.Value.TryGetInt64(out key)) throw new JsonException($"{typeName}.key is not an integer.");
            }
            else if (p.NameEquals("masked"))
            {
                if (p.Value.ValueKind != JsonValueKind.Number) throw new JsonException($"{typeName}.masked is not a number.");
                masked = p.Value.Clone();
            }
        }
        return true;
    }
}
