using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tankfront.Core;

/// <summary>Stores the masked double as its 64-bit pattern: the pattern may be NaN or infinity, which JSON numbers cannot hold.</summary>
sealed class SecuredDoubleJsonConverter : JsonConverter<SecuredDouble>
{
    public override SecuredDouble Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (!MaskedJson.ReadPair(ref reader, nameof(SecuredDouble), out long key, out var masked, out double plain))
            return new SecuredDouble(plain);
        if (masked.ValueKind == JsonValueKind.Undefined) return SecuredDouble.FromStored(key, 0);
        if (masked.TryGetInt64(out long bits)) return SecuredDouble.FromStored(key, bits);
        // A pattern written as a fractional number: take its bits as they stand.
        return SecuredDouble.FromStored(key, BitConverter.DoubleToInt64Bits(masked.GetDouble()));
    }

    public override void Write(Utf8JsonWriter writer, SecuredDouble value, JsonSerializerOptions options) =>
        MaskedJson.WritePair(writer, value.key, value.MaskedBits);
}
