using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tankfront.Core;

/// <summary>Stores the masked float as its 32-bit pattern: the pattern may be NaN, which JSON numbers cannot hold.</summary>
sealed class SecuredFloatJsonConverter : JsonConverter<SecuredFloat>
{
    public override SecuredFloat Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (!MaskedJson.ReadPair(ref reader, nameof(SecuredFloat), out long key, out var masked, out double plain))
            return new SecuredFloat((float)plain);
        if (masked.ValueKind == JsonValueKind.Undefined) return SecuredFloat.FromStored(key, 0);
        if (masked.TryGetInt64(out long bits) && bits >= int.MinValue && bits <= uint.MaxValue)
            return SecuredFloat.FromStored(key, unchecked((int)bits));
        // A pattern written as a fractional number: take its bits as they stand.
        return SecuredFloat.FromStored(key, BitConverter.SingleToInt32Bits(masked.GetSingle()));
    }

    public override void Write(Utf8JsonWriter writer, SecuredFloat value, JsonSerializerOptions options) =>
        MaskedJson.WritePair(writer, value.key, value.MaskedBits);
}
