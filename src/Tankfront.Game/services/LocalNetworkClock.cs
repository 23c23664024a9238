using Tankfront.Engine.Timing;

namespace Tankfront.Services;

/// <summary>The device's own clock standing in for the time host (settings.json "timeHost": "", for offline play and tests).</summary>
public sealed class LocalNetworkClock : INetworkClock
{
    public Task<DateTime> ReadUtcAsync() => Task.FromResult(DeviceClock.UtcNow);
}
