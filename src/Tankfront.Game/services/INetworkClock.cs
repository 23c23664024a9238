namespace Tankfront.Services;

/// <summary>
/// Where the daily timers read the time: the time host's "date" header, the device's own clock
/// when settings.json names no host, or a test's fake.
/// </summary>
public interface INetworkClock
{
    /// <summary>Starts one reading off the main thread; the task ends with the universal time read, or faults with the reason.</summary>
    Task<DateTime> ReadUtcAsync();
}
