namespace Tankfront.Core;

/// <summary>Default keys of the masked numbers.</summary>
static class MaskKeys
{
    /// <summary>
    /// Shared by the floating types. Its exponent bits are zero for both double (bits 52-62) and
    /// float (bits 23-30), so a finite number masks to a finite number with the default key.
    /// </summary>
    public const long Floating = unchecked((long)0x800A5C398035B2D1UL);
}
