/*
 * Carries a code and message to the consent callbacks, where a null FormError means success.
 */
namespace Tankfront.Engine.Sdk;

/// <summary>Why a consent step failed.</summary>
public sealed class FormError
{
    public FormError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }
    public string Message { get; }

    public override string ToString() => $"{Message} (code {Code})";
}
