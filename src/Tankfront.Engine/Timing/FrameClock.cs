namespace Tankfront.Engine.Timing;

/// <summary>
/// A wall clock that starts at a fixed moment and moves with the context's real frame time, in UTC
/// whatever the machine's zone, so a counted run reads the same dates on every machine and run.
/// </summary>
public sealed class FrameClock(EngineContext context, DateTimeOffset start) : TimeProvider
{
    public static readonly DateTimeOffset DefaultStart = new(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => start.AddSeconds(context.unscaledTime);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
