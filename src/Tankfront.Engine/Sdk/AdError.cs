/*
 * Pairs a code with a message for callers to branch on: a load that is not filled uses NoFill, a
 * refused or failed show uses the other codes.
 */
namespace Tankfront.Engine.Sdk;

/// <summary>Why a load or a show did not happen.</summary>
public sealed class AdError
{
    public const int NoFillCode = 3;
    public const int ShowFailedCode = 10;
    public const int AlreadyShowingCode = 11;

    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }
    public string Message { get; }

    public static AdError NoFill() => new(NoFillCode, "No fill.");

    public override string ToString() => $"{Message} (code {Code})";
}
