using Tankfront.Services;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>Network time that moves only when told to, fails when told to, and counts its readings.</summary>
sealed class FakeNetworkClock : INetworkClock
{
    public DateTime UtcNow = new(2025, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>When set, every reading fails with this reason.</summary>
    public string? Failure;

    public int Readings { get; private set; }

    public DateTime LocalNow => UtcNow.ToLocalTime();

    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);

    public Task<DateTime> ReadUtcAsync()
    {
        Readings++;
        return Failure is null ? Task.FromResult(UtcNow) : Task.FromException<DateTime>(new NetworkTimeException(Failure));
    }
}
