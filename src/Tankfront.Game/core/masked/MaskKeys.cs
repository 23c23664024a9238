namespace Tankfront.Core;

/// <summary>What the masked numbers share: their default and random keys, and safe integer division.</summary>
static class MaskKeys
{
    /// <summary>
    /// Shared by the floating types. Its exponent bits are zero for both double (bits 52-62) and
    /// float (bits 23-30), so a finite number masks to a finite number with the default key.
    /// </summary>
    public const long Floating = unchecked((long)0x800A5C398035B2D1UL);

    /// <summary><paramref name="bytes"/> random bytes from the engine's random source, lowest first.</summary>
    public static long RandomKey(int bytes)
    {
        long k = 0;
        for (int i = 0; i < bytes; i++) k |= (long)MathF.Floor(Random.value * 255f) << (8 * i);
        return k;
    }

    /// <summary>Integer division for the masked integers: a zero divisor gives 0 and MinValue / -1 stays MinValue instead of failing.</summary>
    public static T Divide<T>(T a, T b) where T : IBinaryInteger<T>, ISignedNumber<T> =>
        b == T.Zero ? T.Zero : b == T.NegativeOne ? unchecked(-a) : a / b;
}
