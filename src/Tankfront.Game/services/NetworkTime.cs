using Tankfront.Engine.Sdk;

namespace Tankfront.Services;

/// <summary>The network clock of the running engine context, chosen from settings.json on first use.</summary>
public static class NetworkTime
{
    /// <summary>How long a reading of the time host may take before it counts as failed.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    static readonly ContextLocal<INetworkClock> clock = new();

    public static INetworkClock Clock
    {
        get => clock.Value ??= FromSettings();
        set => clock.Value = value;
    }

    /// <summary>The time host of settings.json, or the device clock when it names none.</summary>
    public static INetworkClock FromSettings()
    {
        string host = SdkSettings.Current.timeHost;
        return host.Length == 0 ? new LocalNetworkClock() : new HttpNetworkClock(host, Timeout);
    }
}
