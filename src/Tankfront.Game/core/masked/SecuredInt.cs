/*
 * Stores an int as masked = value ^ key and recovers it in Value with the same XOR. Operators and
 * comparisons work on the plain ints; arithmetic results take the static default key, while a
 * plain int converted implicitly gets a random one. A value can also travel as "key@masked" text,
 * written by ToSerializedString and read back by the string constructor. Since the key is stored
 * with the value, changing the default leaves existing values readable.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Tankfront.Core;

/// <summary>An int kept in memory XOR-ed with a key, so a memory scanner does not find the plain number.</summary>
[Serializable]
[JsonConverter(typeof(SecuredIntJsonConverter))]
public struct SecuredInt : IEquatable<SecuredInt>, IFormattable
{
    static int staticKey = 0x2E6B19D5;

    /// <summary>
    /// Change it only together with masked, as ApplyNewKey does, or Value reads as another number.
    /// </summary>
    public int key;
    public int masked;

    public SecuredInt(int value)
    {
        key = staticKey;
        masked = value ^ key;
    }

    public SecuredInt(int key, int value)
    {
        this.key = key;
        masked = value ^ key;
    }

    /// <summary>Reads the "key@masked" text form; anything unreadable reads as 0.</summary>
    public SecuredInt(string serializedString)
    {
        // Null is treated as empty text, which gives a single part and so ends in the fallback
        // below. Parts after the second are ignored.
        string[] parts = (serializedString ?? "").Split('@');
        if (parts.Length >= 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int k)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int m))
        {
            // Both numbers are taken as they stand, since the text holds the masked form: "5@6"
            // reads as 5 ^ 6 = 3.
            key = k;
            masked = m;
        }
        else
        {
            // Equal key and masked cancel out, so the value is 0.
            key = staticKey;
            masked = staticKey;
        }
    }

    public readonly int Value => masked ^ key;

    public void ApplyNewKey(int newKey)
    {
        // Uses the old key, so it must come before the assignment to key.
        masked = masked ^ newKey ^ key;
        key = newKey;
    }

    /// <summary>Replaces the default key; zero is ignored.</summary>
    public static void SetNewKey(int newKey)
    {
        if (newKey != 0) staticKey = newKey;
    }

    /// <summary>Four random bytes from the engine's random source.</summary>
    public static int RandomKey() => unchecked((int)MaskKeys.RandomKey(4));

    /// <summary>
    /// Key 5 with value 3 has masked 6 and gives "5@6". The invariant culture matches the one the
    /// string constructor parses with.
    /// </summary>
    public readonly string ToSerializedString() =>
        key.ToString(CultureInfo.InvariantCulture) + "@" + masked.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Draws a fresh key on each conversion, so two conversions of the same int can differ in their
    /// fields and still compare equal.
    /// </summary>
    public static implicit operator SecuredInt(int value) => new(RandomKey(), value);
    public static implicit operator int(SecuredInt value) => value.Value;

    /// <summary>
    /// Overflow wraps without an exception: int.MaxValue + 1 gives int.MinValue.
    /// </summary>
    public static SecuredInt operator +(SecuredInt a, SecuredInt b) => new(unchecked(a.Value + b.Value));
    public static SecuredInt operator -(SecuredInt a, SecuredInt b) => new(unchecked(a.Value - b.Value));
    public static SecuredInt operator *(SecuredInt a, SecuredInt b) => new(unchecked(a.Value * b.Value));
    /// <summary>
    /// Goes through Divide so that a bad divisor cannot throw: 7 / 0 gives 0. Otherwise it
    /// truncates toward zero, so -7 / 2 is -3.
    /// </summary>
    public static SecuredInt operator /(SecuredInt a, SecuredInt b) => new(MaskKeys.Divide(a.Value, b.Value));
    public static SecuredInt operator ++(SecuredInt a) => new(unchecked(a.Value + 1));
    public static SecuredInt operator --(SecuredInt a) => new(unchecked(a.Value - 1));

    public static bool operator <(SecuredInt a, SecuredInt b) => a.Value < b.Value;
    public static bool operator <=(SecuredInt a, SecuredInt b) => a.Value <= b.Value;
    public static bool operator >(SecuredInt a, SecuredInt b) => a.Value > b.Value;
    public static bool operator >=(SecuredInt a, SecuredInt b) => a.Value >= b.Value;
    public static bool operator ==(SecuredInt a, SecuredInt b) => a.Value == b.Value;
    public static bool operator !=(SecuredInt a, SecuredInt b) => a.Value != b.Value;

    public static SecuredInt Max(SecuredInt a, SecuredInt b) => a > b ? a : b;
    public static SecuredInt Min(SecuredInt a, SecuredInt b) => a > b ? b : a;

    /// <summary>
    /// min is tested first, so it wins if it is greater than max.
    /// </summary>
    public static SecuredInt Clamp(SecuredInt value, SecuredInt min, SecuredInt max) =>
        value < min ? min : value > max ? max : value;

    /// <summary>
    /// Equality and the hash both use the plain value, so equal numbers under different keys match
    /// in a dictionary or set.
    /// </summary>
    public readonly bool Equals(SecuredInt other) => Value == other.Value;
    public override readonly bool Equals(object? obj) => obj is SecuredInt other && Equals(other);
    public override readonly int GetHashCode() => Value.GetHashCode();
    public override readonly string ToString() => Value.ToString();
    public readonly string ToString(string? format) => Value.ToString(format);
    public readonly string ToString(IFormatProvider? provider) => Value.ToString(provider);
    public readonly string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);
}
