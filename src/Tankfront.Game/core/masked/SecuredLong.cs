/*
 * Stores a 64-bit integer as masked = value ^ key and recovers it in Value with the same XOR.
 * Constructors without a key, arithmetic and implicit conversions use the static default key. The
 * key stays with each value, so operands with different keys combine correctly and SetNewKey
 * affects only values made later.
 */
using System.Text.Json.Serialization;

namespace Tankfront.Core;

/// <summary>A 64-bit integer kept in memory XOR-ed with a key.</summary>
[Serializable]
[JsonConverter(typeof(SecuredLongJsonConverter))]
public struct SecuredLong : IEquatable<SecuredLong>, IFormattable
{
    static long staticKey = 0x3C7194E25AB80D67L;

    /// <summary>
    /// Forms one value together with masked; a default struct has zero in both and reads as 0.
    /// </summary>
    public long key;
    public long masked;

    public SecuredLong(long value)
    {
        key = staticKey;
        masked = value ^ key;
    }

    public SecuredLong(long key, long value)
    {
        this.key = key;
        masked = value ^ key;
    }

    public readonly long Value => masked ^ key;

    public void ApplyNewKey(long newKey)
    {
        // Removes the old key and applies the new one in one step, while key still holds the old
        // one. Value does not change.
        masked = masked ^ newKey ^ key;
        key = newKey;
    }

    /// <summary>Replaces the default key; zero is ignored.</summary>
    public static void SetNewKey(long newKey)
    {
        if (newKey != 0) staticKey = newKey;
    }

    public static implicit operator SecuredLong(long value) => new(value);
    public static implicit operator SecuredLong(int value) => new(value);
    /// <summary>
    /// Widens the plain number and drops the int's key. A product of two SecuredInt is computed in
    /// 32 bits before it gets here: 100000 * 100000 arrives as 1410065408.
    /// </summary>
    public static implicit operator SecuredLong(SecuredInt value) => new(value.Value);
    public static implicit operator long(SecuredLong value) => value.Value;

    /// <summary>
    /// Wraps on overflow instead of throwing: long.MaxValue + 1 gives long.MinValue.
    /// </summary>
    public static SecuredLong operator +(SecuredLong a, SecuredLong b) => new(unchecked(a.Value + b.Value));
    public static SecuredLong operator -(SecuredLong a, SecuredLong b) => new(unchecked(a.Value - b.Value));
    public static SecuredLong operator *(SecuredLong a, SecuredLong b) => new(unchecked(a.Value * b.Value));
    /// <summary>
    /// Divide gives 0 for a zero divisor and keeps long.MinValue / -1 at long.MinValue, where the
    /// plain operator would throw.
    /// </summary>
    public static SecuredLong operator /(SecuredLong a, SecuredLong b) => new(MaskKeys.Divide(a.Value, b.Value));
    public static SecuredLong operator ++(SecuredLong a) => new(unchecked(a.Value + 1));
    public static SecuredLong operator --(SecuredLong a) => new(unchecked(a.Value - 1));

    public static bool operator <(SecuredLong a, SecuredLong b) => a.Value < b.Value;
    public static bool operator <=(SecuredLong a, SecuredLong b) => a.Value <= b.Value;
    public static bool operator >(SecuredLong a, SecuredLong b) => a.Value > b.Value;
    public static bool operator >=(SecuredLong a, SecuredLong b) => a.Value >= b.Value;
    public static bool operator ==(SecuredLong a, SecuredLong b) => a.Value == b.Value;
    public static bool operator !=(SecuredLong a, SecuredLong b) => a.Value != b.Value;

    /// <summary>
    /// Returns the chosen operand itself, key included; on a tie Max gives b and Min gives a.
    /// </summary>
    public static SecuredLong Max(SecuredLong a, SecuredLong b) => a > b ? a : b;
    public static SecuredLong Min(SecuredLong a, SecuredLong b) => a > b ? b : a;

    /// <summary>
    /// With crossed bounds min wins, because it is tested first.
    /// </summary>
    public static SecuredLong Clamp(SecuredLong value, SecuredLong min, SecuredLong max) =>
        value < min ? min : value > max ? max : value;

    /// <summary>
    /// Compares plain values, in line with GetHashCode, so the key plays no part in equality or
    /// lookup.
    /// </summary>
    public readonly bool Equals(SecuredLong other) => Value == other.Value;
    public override readonly bool Equals(object? obj) => obj is SecuredLong other && Equals(other);
    public override readonly int GetHashCode() => Value.GetHashCode();
    public override readonly string ToString() => Value.ToString();
    public readonly string ToString(string? format) => Value.ToString(format);
    public readonly string ToString(IFormatProvider? provider) => Value.ToString(provider);
    public readonly string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);
}
