/*
 * Reads a SecuredInt from a key and masked pair or from a plain number, and writes the pair.
 * MaskedJson handles the token shapes, and this converter adds the 32-bit range checks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tankfront.Core;

sealed class SecuredIntJsonConverter : JsonConverter<SecuredInt>
{
    public override SecuredInt Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (!MaskedJson.ReadPair(ref reader, nameof(SecuredInt), out long key, out var masked, out double plain))
            return new SecuredInt(ToInt(plain, "value"));
        // ReadPair leaves masked undefined when the property is missing, which counts as 0; a
        // fraction or a number beyond 32 bits throws.
        int m = masked.ValueKind == JsonValueKind.Number && masked.TryGetInt32(out int v) ? v
            : masked.ValueKind == JsonValueKind.Undefined ? 0 : throw new JsonException("SecuredInt.masked is not a 32-bit integer.");
        // The fields are set directly because masked already includes the key: key 5 and masked 6
        // read as 3.
        return new SecuredInt { key = ToInt(key, "key"), masked = m };
    }

    /// <summary>
    /// The range is checked before the cast, and the Floor test refuses fractions: 7 passes, 2.5
    /// and 2147483648 throw.
    /// </summary>
    static int ToInt(double v, string what) =>
        v >= int.MinValue && v <= int.MaxValue && v == Math.Floor(v) ? (int)v : throw new JsonException($"SecuredInt {what} {v} is not a 32-bit integer.");

    public override void Write(Utf8JsonWriter writer, SecuredInt value, JsonSerializerOptions options) =>
        MaskedJson.WritePair(writer, value.key, value.masked);
}
