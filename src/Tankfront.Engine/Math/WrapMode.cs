namespace Tankfront.Engine;

/// <summary>What a curve or a clip does outside its key range.</summary>
public enum WrapMode
{
    /// <summary>Holds the end value (same as Clamp for curves; a clip stops at its end).</summary>
    Once = 1,
    Loop = 2,
    PingPong = 4,
    Default = 0,
    ClampForever = 8,
    Clamp = 1,
}
