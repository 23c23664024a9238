namespace Tankfront.Engine.Sdk;

/// <summary>One load request. The stand-in reads nothing from it; keywords are kept for the record.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
}
