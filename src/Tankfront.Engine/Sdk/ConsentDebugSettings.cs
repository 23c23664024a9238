/*
 * Holds the hashed ids of test devices for consent requests; empty by default.
 */
namespace Tankfront.Engine.Sdk;

public sealed class ConsentDebugSettings
{
    public List<string> TestDeviceHashedIds { get; set; } = new();
}
