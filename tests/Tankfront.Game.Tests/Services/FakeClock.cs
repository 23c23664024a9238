namespace Tankfront.Game.Tests.Services;

/// <summary>A device clock that moves only when told to.</summary>
sealed class FakeClock : TimeProvider
{
    DateTimeOffset now = new(2024, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(double seconds) => now = now.AddSeconds(seconds);
}
