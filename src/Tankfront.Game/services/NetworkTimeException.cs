namespace Tankfront.Services;

/// <summary>A reading of network time that gave no time: its message says why.</summary>
public sealed class NetworkTimeException(string message) : Exception(message);
