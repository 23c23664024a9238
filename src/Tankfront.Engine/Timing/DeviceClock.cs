namespace Tankfront.Engine.Timing;

/// <summary>
/// The device's wall clock, as the game and the stand-in services read it. Play reads the system
/// clock; a replayed run (a seed given) sets a <see cref="FrameClock"/> so that what it saves
/// with a date in it comes out the same every time.
/// </summary>
public static class DeviceClock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
