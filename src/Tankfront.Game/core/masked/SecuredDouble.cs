/*
 * Keeps a double XOR-ed with a key and gives out the plain number through Value, which undoes the
 * XOR. Arithmetic and rounding unmask their operands, compute on plain doubles and mask the result
 * with the shared default key; comparisons work on the plain doubles too. The key travels with the
 * value, so operands with different keys mix freely. For display, FindUnit asks the selected unit
 * table and ToString scales by that unit. The default key and the table choice are static state
 * that affects later calls everywhere.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Tankfront.Core;

/// <summary>
/// A double whose bit pattern is kept XOR-ed with a 64-bit key: stats, HP, damage and in-battle
/// money. Also formats numbers for display with unit suffixes (1.5K, 2.3M, 4aa).
/// </summary>
[Serializable]
[JsonConverter(typeof(SecuredDoubleJsonConverter))]
public partial struct SecuredDouble : IFormattable
{
    /// <summary>
    /// SetNewKey changes this for values made later; existing ones stay readable because they hold
    /// the key they were masked with.
    /// </summary>
    static long staticKey = MaskKeys.Floating;
    static Func<double, Unit> unitFinder = Unit0.Find;

    /// <summary>
    /// Belongs to masked: changing one field alone changes the number. A default struct has both at
    /// zero and reads as 0.
    /// </summary>
    public long key;
    public double masked;

    public SecuredDouble(double value) : this(staticKey, value) { }

    public SecuredDouble(long key, double value)
    {
        this.key = key;
        masked = Mask(value, key);
    }

    public readonly double Value => Mask(masked, key);

    internal readonly long MaskedBits => BitConverter.DoubleToInt64Bits(masked);

    /// <summary>
    /// The bits are already masked, so the fields are filled directly; the constructor would mask
    /// them a second time.
    /// </summary>
    internal static SecuredDouble FromStored(long key, long maskedBits) =>
        new() { key = key, masked = BitConverter.Int64BitsToDouble(maskedBits) };

    public void ApplyNewKey(long newKey)
    {
        // One XOR takes the old key out and puts the new one in. It must run before key is
        // overwritten, and it leaves Value unchanged.
        masked = BitConverter.Int64BitsToDouble(MaskedBits ^ newKey ^ key);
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
    /// XOR undoes itself, so the same call masks and unmasks: (bits ^ key) ^ key is bits again.
    /// </summary>
    static double Mask(double value, long key) => BitConverter.Int64BitsToDouble(BitConverter.DoubleToInt64Bits(value) ^ key);

    public readonly SecuredDouble Floor() => new(Math.Floor(Value));
    public readonly SecuredDouble Ceiling() => new(Math.Ceiling(Value));
    public readonly SecuredDouble Ceil() => Ceiling();
    /// <summary>To the nearest integer, halves to the even neighbour.</summary>
    public readonly SecuredDouble Round() => new(Math.Round(Value, MidpointRounding.ToEven));
    public readonly SecuredDouble Pow(double p) => new(Math.Pow(Value, p));

    /// <summary>Non-zero selects the "e15" table, zero the letter table.</summary>
    public static void SetUnit(int u) => unitFinder = u != 0 ? Unit1.Find : Unit0.Find;

    public readonly Unit FindUnit() => unitFinder(Value);

    /// <summary>At most two decimals: 1500 is "1.5K".</summary>
    public readonly string FormattedString => ToString(FindUnit(), "0.##");

    /// <summary>No decimals: 1500 is "2K".</summary>
    public readonly string RoundedString => ToString(FindUnit(), "0.");

    public readonly string ToString(Unit unit, string format)
    {
        double v = Value;
        if (!double.IsFinite(v)) return "Infinity or NaN";
        // 1500 with the unit K (exponent 3) gives 1500 / 1000 = 1.5, then "1.5K". The invariant
        // culture keeps the decimal point a point.
        return (v / Math.Pow(10, unit.exponent)).ToString(format, CultureInfo.InvariantCulture) + unit.name;
    }

    public static implicit operator SecuredDouble(double value) => new(value);
    public static implicit operator double(SecuredDouble value) => value.Value;

    public static SecuredDouble operator +(SecuredDouble a, SecuredDouble b) => new(a.Value + b.Value);
    public static SecuredDouble operator -(SecuredDouble a, SecuredDouble b) => new(a.Value - b.Value);
    public static SecuredDouble operator *(SecuredDouble a, SecuredDouble b) => new(a.Value * b.Value);
    /// <summary>
    /// Floating division does not throw: 1 / 0 gives infinity and 0 / 0 gives NaN.
    /// </summary>
    public static SecuredDouble operator /(SecuredDouble a, SecuredDouble b) => new(a.Value / b.Value);

    public static bool operator <(SecuredDouble a, SecuredDouble b) => a.Value < b.Value;
    public static bool operator <=(SecuredDouble a, SecuredDouble b) => a.Value <= b.Value;
    public static bool operator >(SecuredDouble a, SecuredDouble b) => a.Value > b.Value;
    public static bool operator >=(SecuredDouble a, SecuredDouble b) => a.Value >= b.Value;

    /// <summary>
    /// The chosen operand comes back with its own key. A comparison with NaN is false, so Max then
    /// returns b and Min returns a.
    /// </summary>
    public static SecuredDouble Max(SecuredDouble a, SecuredDouble b) => a > b ? a : b;
    public static SecuredDouble Min(SecuredDouble a, SecuredDouble b) => a > b ? b : a;

    /// <summary>
    /// The lower bound is tested first and wins when the bounds cross: Clamp(5, 10, 1) gives 10.
    /// </summary>
    public static SecuredDouble Clamp(SecuredDouble value, SecuredDouble min, SecuredDouble max) =>
        value < min ? min : value > max ? max : value;

    public override readonly int GetHashCode() => Value.GetHashCode();
    public override readonly string ToString() => Value.ToString();
    public readonly string ToString(string? format) => Value.ToString(format);
    public readonly string ToString(IFormatProvider? provider) => Value.ToString(provider);
    public readonly string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);
}
