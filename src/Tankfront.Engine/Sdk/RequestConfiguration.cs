namespace Tankfront.Engine.Sdk;

/// <summary>Settings that apply to every load request.</summary>
public sealed class RequestConfiguration
{
    public List<string> TestDeviceIds { get; set; } = new();
}
