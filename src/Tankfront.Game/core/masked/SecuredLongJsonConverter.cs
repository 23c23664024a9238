/*
 * Reads a SecuredLong from a stored pair or a plain number and writes the pair. The pair's numbers
 * are read as integers and so keep all 64 bits.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tankfront.Core;

sealed class SecuredLongJsonConverter : JsonConverter<SecuredLong>
{
    public override SecuredLong Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The upper limit is 2^63 and is excluded, since long.MaxValue itself rounds up to 2^63 as
        // a double and the cast would overflow. Fractions fail the Floor test.
        if (!MaskedJson.ReadPair(ref reader, nameof(SecuredLong), out long key, out var masked, out double plain))
            return plain >= long.MinValue && plain < 9.2233720368547758E18 && plain == Math.Floor(plain)
                ? new SecuredLong((long)plain)
                : throw new JsonException($"SecuredLong value {plain} is not a 64-bit integer.");
        // A missing masked property counts as 0; a fraction or a number beyond 64 bits throws.
        long m = masked.ValueKind == JsonValueKind.Number && masked.TryGetInt64(out long v) ? v
            : masked.ValueKind == JsonValueKind.Undefined ? 0 : throw new JsonException("SecuredLong.masked is not a 64-bit integer.");
        return new SecuredLong { key = key, masked = m };
    }

    public override void Write(Utf8JsonWriter writer, SecuredLong value, JsonSerializerOptions options) =>
        MaskedJson.WritePair(writer, value.key, value.masked);
}
