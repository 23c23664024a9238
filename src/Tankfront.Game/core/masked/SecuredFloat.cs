/*
 * Holds a float under the same scheme as SecuredDouble, but on 32 bits. Value removes the mask,
 * the operators work on plain floats, and arithmetic results are masked again with the static
 * default key. Because the key is stored beside the masked float, a value stays readable after the
 * default key changes.
 */
using System.Text.Json.Serialization;

namespace Tankfront.Core;

/// <summary>A float whose bit pattern is kept XOR-ed with the low 32 bits of a key.</summary>
[Serializable]
[JsonConverter(typeof(SecuredFloatJsonConverter))]
public struct SecuredFloat : IFormattable
{
    static long staticKey = MaskKeys.Floating;

    /// <summary>
    /// Only the low 32 bits take part in the XOR, so the keys 5 and 0x100000005 mask alike.
    /// </summary>
    public long key;
    public float masked;

    public SecuredFloat(float value) : this(staticKey, value) { }

    public SecuredFloat(long key, float value)
    {
        this.key = key;
        masked = Mask(value, key);
    }

    public readonly float Value => Mask(masked, key);

    internal readonly int MaskedBits => BitConverter.SingleToInt32Bits(masked);

    /// <summary>
    /// Expects bits that are already masked, as MaskedBits gives them, and so does not call Mask.
    /// </summary>
    internal static SecuredFloat FromStored(long key, int maskedBits) =>
        new() { key = key, masked = BitConverter.Int32BitsToSingle(maskedBits) };

    public void ApplyNewKey(long newKey)
    {
        // Needs the old key, so it runs before key is replaced; the plain value stays the same.
        masked = BitConverter.Int32BitsToSingle(MaskedBits ^ (int)newKey ^ (int)key);
        key = newKey;
    }

    /// <summary>Replaces the default key; zero is ignored.</summary>
    public static void SetNewKey(long newKey)
    {
        if (newKey != 0) staticKey = newKey;
    }

    /// <summary>Eight random bytes from the engine's random source.</summary>
    public static long RandomKey() => MaskKeys.RandomKey(8);

    /// <summary>
    /// The cast drops the upper half of the key to fit the float's 32 bits. A second call with the
    /// same key restores the input, which is why the constructor and Value share it.
    /// </summary>
    static float Mask(float value, long key) => BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(value) ^ (int)key);

    /// <summary>
    /// A negative base with a fractional exponent gives NaN, as MathF.Pow does.
    /// </summary>
    public readonly SecuredFloat Pow(float p) => new(MathF.Pow(Value, p));

    public static implicit operator SecuredFloat(float value) => new(value);
    public static implicit operator float(SecuredFloat value) => value.Value;

    /// <summary>
    /// The operands may have different keys; the result takes the default key, not theirs.
    /// </summary>
    public static SecuredFloat operator +(SecuredFloat a, SecuredFloat b) => new(a.Value + b.Value);
    public static SecuredFloat operator -(SecuredFloat a, SecuredFloat b) => new(a.Value - b.Value);
    public static SecuredFloat operator *(SecuredFloat a, SecuredFloat b) => new(a.Value * b.Value);
    public static SecuredFloat operator /(SecuredFloat a, SecuredFloat b) => new(a.Value / b.Value);

    public static bool operator <(SecuredFloat a, SecuredFloat b) => a.Value < b.Value;
    public static bool operator <=(SecuredFloat a, SecuredFloat b) => a.Value <= b.Value;
    public static bool operator >(SecuredFloat a, SecuredFloat b) => a.Value > b.Value;
    public static bool operator >=(SecuredFloat a, SecuredFloat b) => a.Value >= b.Value;

    public static SecuredFloat Max(SecuredFloat a, SecuredFloat b) => a > b ? a : b;
    public static SecuredFloat Min(SecuredFloat a, SecuredFloat b) => a > b ? b : a;

    /// <summary>
    /// The chosen argument is returned with its own key. NaN fails both tests and comes back as it
    /// is.
    /// </summary>
    public static SecuredFloat Clamp(SecuredFloat value, SecuredFloat min, SecuredFloat max) =>
        value < min ? min : value > max ? max : value;

    public override readonly int GetHashCode() => Value.GetHashCode();
    public override readonly string ToString() => Value.ToString();
    public readonly string ToString(string? format) => Value.ToString(format);
    public readonly string ToString(IFormatProvider? provider) => Value.ToString(provider);
    public readonly string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);
}
