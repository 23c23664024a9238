namespace Tankfront.Engine.Sdk;

/// <summary>Raised by the usage-statistics stand-in when settings.json tells it to refuse calls.</summary>
public sealed class UsageStatsException(string message) : Exception(message);
