/*
 * Pins down how the masked number types behave: a value is held as a key and a masked bit pattern,
 * and reading it combines the two. The tests build values from plain numbers, explicit keys or
 * text, send them through arithmetic or through JSON inside a small wallet class, then check the
 * value read back and often the raw key and masked fields. The default key and the selected unit
 * table of the double type are static, so the tests that change them restore them in a finally
 * block.
 */
using System.Text.Json;
using Tankfront.Core;
using Tankfront.Engine.Storage;

namespace Tankfront.Game.Tests.Core;

public class MaskedNumberTests
{
    /// <summary>
    /// The field names double as JSON property names, which the literal JSON in the tests below
    /// spells out, so a rename has to be made in both places.
    /// </summary>
    public class Wallet
    {
        public SecuredDouble money;
        public SecuredFloat ratio;
        public SecuredInt count;
        public SecuredLong total;
    }

    /// <summary>
    /// Raw bits are compared because double.Equals treats NaNs with different payloads as equal,
    /// and 0.0 as equal to -0.0.
    /// </summary>
    static long Bits(double d) => BitConverter.DoubleToInt64Bits(d);
    static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    /// <summary>
    /// Patterns travel as integers so that a NaN payload or the sign of zero is part of the test
    /// argument.
    /// </summary>
    public static TheoryData<long> DoublePatterns => new()
    {
        Bits(0.0), Bits(-0.0), Bits(1.0), Bits(-1.5), Bits(0.1), Bits(double.MaxValue), Bits(double.MinValue),
        Bits(double.Epsilon), Bits(1e300), Bits(double.PositiveInfinity), Bits(double.NegativeInfinity),
        Bits(double.NaN), 0x7FF0000000000001L /* signalling NaN */, unchecked((long)0xFFF80000DEADBEEFUL),
    };

    [Theory]
    [MemberData(nameof(DoublePatterns))]
    public void DoublesReadBackBitForBitInMemoryAndThroughJson(long pattern)
    {
        double v = BitConverter.Int64BitsToDouble(pattern);
        // Besides the current default key, the list has a key with NaN bits and one (-1) with all
        // 64 bits set, so masked fields also take on patterns that are no ordinary number.
        foreach (long key in new[] { new SecuredDouble(0).key, 0x7FF8000000000000L, -1L, 12345L })
        {
            var s = new SecuredDouble(key, v);
            Assert.Equal(pattern, Bits(s.Value));

            var back = JsonRecords.FromJson<Wallet>(JsonRecords.ToJson(new Wallet { money = s }))!;
            // Key and masked field must both survive as stored; the right value under a different
            // key would not be enough.
            Assert.Equal(s.key, back.money.key);
            Assert.Equal(Bits(s.masked), Bits(back.money.masked));
            Assert.Equal(pattern, Bits(back.money.Value));

            // Changing the key has to mask the stored value again: the key field takes the new
            // number while Value keeps its bits.
            s.ApplyNewKey(key ^ 0x0123456789ABCDEFL);
            Assert.Equal(pattern, Bits(s.Value));
            Assert.Equal(key ^ 0x0123456789ABCDEFL, s.key);
        }
    }

    public static TheoryData<int> FloatPatterns => new()
    {
        Bits(0f), Bits(-0f), Bits(1f), Bits(-2.75f), Bits(float.MaxValue), Bits(float.Epsilon),
        Bits(float.PositiveInfinity), Bits(float.NegativeInfinity), Bits(float.NaN), 0x7F800001, unchecked((int)0xFFC0BEEF),
    };

    [Theory]
    [MemberData(nameof(FloatPatterns))]
    public void FloatsReadBackBitForBitInMemoryAndThroughJson(int pattern)
    {
        float v = BitConverter.Int32BitsToSingle(pattern);
        foreach (long key in new[] { new SecuredFloat(0).key, 0x7FC00000L, -1L })
        {
            var s = new SecuredFloat(key, v);
            Assert.Equal(pattern, Bits(s.Value));
            var back = JsonRecords.FromJson<Wallet>(JsonRecords.ToJson(new Wallet { ratio = s }))!;
            Assert.Equal(s.key, back.ratio.key);
            Assert.Equal(Bits(s.masked), Bits(back.ratio.masked));
            Assert.Equal(pattern, Bits(back.ratio.Value));
        }
    }

    [Fact]
    public void AMaskedPatternThatIsNaNOrInfinityStillMakesValidJson()
    {
        // Keys picked so the masked field of a plain 1.0 is a NaN and an infinity pattern.
        long toNaN = Bits(1.0) ^ Bits(double.NaN);
        // Masking is an XOR of the bits: 1.0 is 0x3FF0000000000000 and infinity
        // 0x7FF0000000000000, so the key is 0x4000000000000000, and applying it to 1.0 gives the
        // infinity pattern.
        long toInf = Bits(1.0) ^ Bits(double.PositiveInfinity);
        foreach (long key in new[] { toNaN, toInf })
        {
            var wallet = new Wallet { money = new SecuredDouble(key, 1.0) };
            Assert.False(double.IsFinite(wallet.money.masked));
            string json = JsonRecords.ToJson(wallet);

            // JSON has no literal for NaN or infinity, so this parse would throw if the masked
            // field were written as a floating-point number.
            using var doc = JsonDocument.Parse(json);
            var money = doc.RootElement.GetProperty("money");
            Assert.Equal(["key", "masked"], money.EnumerateObject().Select(p => p.Name));
            Assert.True(money.GetProperty("masked").TryGetInt64(out _)); // the pattern as an integer
            Assert.Equal(1.0, JsonRecords.FromJson<Wallet>(json)!.money.Value);
        }
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(-123456.789)]
    [InlineData(double.MaxValue)]
    [InlineData(double.MinValue)]
    [InlineData(double.Epsilon)]
    public void TheDefaultKeyKeepsFiniteValuesFinite(double v)
    {
        Assert.True(double.IsFinite(new SecuredDouble(v).masked));
        // A double beyond the float range casts to infinity, which is no finite input, so
        // double.MaxValue becomes float.MaxValue and double.MinValue becomes -float.MaxValue.
        float f = float.IsFinite((float)v) ? (float)v : float.MaxValue * Math.Sign(v);
        Assert.True(float.IsFinite(new SecuredFloat(f).masked));
        Assert.True(double.IsFinite((new SecuredDouble(v) * 0.5).masked));
    }

    [Fact]
    public void APlainNumberInJsonReadsAsThatValue()
    {
        // Besides the object with key and masked, the reader takes a bare number as the unmasked
        // value.
        var w = JsonRecords.FromJson<Wallet>("{\"money\":1500.5,\"ratio\":0.25,\"count\":7,\"total\":9}")!;
        Assert.Equal(1500.5, w.money.Value);
        Assert.Equal(0.25f, w.ratio.Value);
        Assert.Equal(7, w.count.Value);
        Assert.Equal(9L, w.total.Value);
    }

    /// <summary>
    /// The cases are text for a number, a fractional key, a masked field above int.MaxValue and a
    /// fraction for an int. Assert.Throws wants exactly JsonException, so a leaked FormatException
    /// or OverflowException fails the test.
    /// </summary>
    [Theory]
    [InlineData("{\"money\":\"lots\"}")]
    [InlineData("{\"money\":{\"key\":1.5,\"masked\":0}}")]
    [InlineData("{\"count\":{\"key\":1,\"masked\":99999999999}}")]
    [InlineData("{\"count\":2.5}")]
    public void MalformedMaskedJsonIsAJsonError(string json)
    {
        Assert.Throws<JsonException>(() => JsonRecords.FromJson<Wallet>(json));
    }

    [Fact]
    public void IntegerArithmeticWrapsAndNeverFails()
    {
        SecuredInt max = int.MaxValue, min = int.MinValue;
        Assert.Equal(int.MinValue, (max + 1).Value);
        // Plain C# integers throw on division by zero and on int.MinValue / -1; the masked types
        // answer 0 and int.MinValue instead.
        Assert.Equal(0, ((SecuredInt)7 / 0).Value);
        Assert.Equal(int.MinValue, (min / -1).Value);
        Assert.Equal(-3, ((SecuredInt)7 / -2).Value);
        SecuredLong lmin = long.MinValue;
        Assert.Equal(long.MinValue, (lmin / -1).Value);
        Assert.Equal(0L, (lmin / 0).Value);
        Assert.Equal(long.MinValue, ((SecuredLong)long.MaxValue + 1).Value);
        var i = new SecuredInt(4);
        i++;
        Assert.Equal(5, i.Value);
    }

    [Fact]
    public void IntsFromTheSameNumberUseTheirOwnKeysYetCompareEqual()
    {
        // A fixed seed makes the two keys repeatable, so the inequality below cannot fail now and
        // then through a chance collision.
        Tankfront.Engine.Randomness.Random.InitState(7);
        SecuredInt a = 42, b = 42;
        Assert.NotEqual(a.key, b.key);
        Assert.True(a == b);
        Assert.True(a.Equals(b));
        Assert.True(a.Equals((object)b));
        // The cast to object picks Equals(object) and prevents the implicit conversion to
        // SecuredInt; a boxed plain int is not equal.
        Assert.False(a.Equals((object)42));
        // Equal values need equal hashes, so the hash must not depend on the key.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void MaxAndMinReturnTheOperandItself()
    {
        // The values tie and the keys 1 and 2 tell the operands apart: on a tie Max returns the
        // second operand and Min the first, key included.
        var a = new SecuredDouble(1, 5.0);
        var b = new SecuredDouble(2, 5.0);
        Assert.Equal(2, SecuredDouble.Max(a, b).key);
        Assert.Equal(1, SecuredDouble.Min(a, b).key);
        Assert.Equal(3.0, SecuredDouble.Clamp(1.0, 3.0, 4.0).Value);
        Assert.Equal(4.0, SecuredDouble.Clamp(9.0, 3.0, 4.0).Value);
        Assert.Equal(2, SecuredInt.Max(new SecuredInt(1, 5), new SecuredInt(2, 5)).key);
    }

    /// <summary>
    /// The text is key, '@', masked field; parts after the second are ignored and are not written
    /// out again.
    /// </summary>
    [Theory]
    [InlineData("12@34", 12, 34)]
    [InlineData("-5@-7@ignored", -5, -7)]
    public void IntTextFormReadsBack(string text, int key, int masked)
    {
        var s = new SecuredInt(text);
        Assert.Equal(key, s.key);
        Assert.Equal(masked, s.masked);
        Assert.Equal(text.Split('@')[0] + "@" + text.Split('@')[1], s.ToSerializedString());
        // The two-number constructor takes the plain value while the text holds the masked one, so
        // -99 comes back only if reading undoes the mask.
        var again = new SecuredInt(new SecuredInt(123456, -99).ToSerializedString());
        Assert.Equal((123456, -99), (again.key, again.Value));
    }

    /// <summary>
    /// Empty text, a missing separator, a half that is no number and a key too large for int each
    /// give 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("123")]
    [InlineData("a@1")]
    [InlineData("1@b")]
    [InlineData("99999999999@1")]
    public void UnreadableIntTextReadsAsZero(string text) => Assert.Equal(0, new SecuredInt(text).Value);

    [Fact]
    public void ANewDefaultKeyLeavesOldValuesReadable()
    {
        long before = new SecuredDouble(0).key;
        var old = new SecuredDouble(3.5);
        try
        {
            // A key of 0 is ignored, and the default stays as it was.
            SecuredDouble.SetNewKey(0);
            Assert.Equal(before, new SecuredDouble(1).key);
            SecuredDouble.SetNewKey(0x1234);
            // The result of arithmetic takes the current default key, not the key of its operand,
            // while old still reads as 3.5 through the key it carries itself.
            Assert.Equal(0x1234, (old + 1).key);
            Assert.Equal(4.5, (old + 1).Value);
            Assert.Equal(3.5, old.Value);
        }
        finally
        {
            SecuredDouble.SetNewKey(before);
        }
    }

    /// <summary>
    /// The ties tell the rounding modes apart: rounding half away from zero would turn 2.5 into 3
    /// and -2.5 into -3.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2.0)]
    [InlineData(3.5, 4.0)]
    [InlineData(-2.5, -2.0)]
    [InlineData(2.4, 2.0)]
    public void RoundGoesHalfToEven(double v, double expected) => Assert.Equal(expected, new SecuredDouble(v).Round().Value);

    [Fact]
    public void FloorAndCeilingGoDownAndUp()
    {
        // A negative input separates floor from truncation, which would give -2.
        Assert.Equal(-3.0, new SecuredDouble(-2.1).Floor().Value);
        Assert.Equal(-2.0, new SecuredDouble(-2.1).Ceiling().Value);
        Assert.Equal(3.0, new SecuredDouble(2.1).Ceil().Value);
        Assert.Equal(8.0, new SecuredDouble(2).Pow(3).Value);
    }

    /// <summary>
    /// The unit is picked before rounding: 999999 / 1000 = 999.999 rounds to 1000 but keeps its K.
    /// Two decimals remain at most, so 1.234567M shows as 1.23M and 0.0001 as 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(999.0, "999")]
    [InlineData(1000.0, "1K")]
    [InlineData(1500.0, "1.5K")]
    [InlineData(1234567.0, "1.23M")]
    [InlineData(-2500.0, "-2.5K")]
    [InlineData(1.5e15, "1.5aa")]
    [InlineData(999999.0, "1000K")]
    [InlineData(0.5, "0.5")]
    [InlineData(0.0001, "0")]
    [InlineData(double.PositiveInfinity, "Infinity or NaN")]
    [InlineData(double.NaN, "Infinity or NaN")]
    public void FormattedStringUsesTheLetterTable(double v, string expected) =>
        Assert.Equal(expected, new SecuredDouble(v).FormattedString);

    /// <summary>
    /// Rounding follows the scaling: 1500 / 1000 = 1.5 becomes 2.
    /// </summary>
    [Fact]
    public void RoundedStringHasNoDecimals() => Assert.Equal("2K", new SecuredDouble(1500).RoundedString);

    [Fact]
    public void TheLetterTableRunsFromAaToEu()
    {
        // In the checked entries the exponent is three times the index: 5 gives 15 and 102 gives
        // 306. Second letters start at the first one, so az at 30 is followed by bb at 31, with no
        // ba between them; 25 names later comes cc at 56.
        var u = SecuredDouble.Unit0.Units;
        Assert.Equal(120, u.Length);
        Assert.Equal(("aa", 15), (u[5].name, u[5].exponent));
        Assert.Equal("az", u[30].name);
        Assert.Equal("bb", u[31].name);
        Assert.Equal("cc", u[56].name);
        Assert.Equal("dd", u[80].name);
        Assert.Equal(("dz", 306), (u[102].name, u[102].exponent));
        Assert.Equal(("eu", 357), (u[119].name, u[119].exponent));
        // double.MaxValue is about 1.8e308, so the largest fitting exponent is 306.
        Assert.Equal("dz", SecuredDouble.Unit0.Find(double.MaxValue).name);
    }

    /// <summary>
    /// From 15 upward this table has entries between the multiples of three, so 1e20 finds 20 where
    /// the letter table steps by three. Zero, values below one and non-finite values get the empty
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(5e14, 12, "T")]
    [InlineData(2e15, 15, "e15")]
    [InlineData(1e20, 20, "e20")]
    [InlineData(1.7e308, 308, "e308")]
    [InlineData(0.0, 0, "")]
    [InlineData(double.NaN, 0, "")]
    [InlineData(double.PositiveInfinity, 0, "")]
    [InlineData(0.001, 0, "")]
    public void TheExponentTableFindsItsEntry(double v, int exponent, string name)
    {
        var unit = SecuredDouble.Unit1.Find(v);
        Assert.Equal((exponent, name), (unit.exponent, unit.name));
    }

    [Fact]
    public void TheExponentTableCanBeSelected()
    {
        try
        {
            SecuredDouble.SetUnit(1);
            Assert.Equal("2e15", new SecuredDouble(2e15).FormattedString);
        }
        finally
        {
            // The selected table is static; left at 1 it would change the text that other tests
            // expect.
            SecuredDouble.SetUnit(0);
        }
        Assert.Equal("2aa", new SecuredDouble(2e15).FormattedString);
    }
}
