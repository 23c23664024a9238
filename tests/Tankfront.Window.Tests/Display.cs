/*
 * Tells the test attributes whether a window can be shown: they run a test when a display is
 * available or required, and otherwise skip it with the reason given here.
 */
namespace Tankfront.Window.Tests;

public static class Display
{
    /// <summary>
    /// Either variable is enough, and an empty one counts as unset.
    /// </summary>
    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string SkipReason = "no display: DISPLAY and WAYLAND_DISPLAY are unset (run under xvfb-run, or set TANKFRONT_REQUIRE_DISPLAY=1 to make this a failure)";

    /// <summary>CI, or an explicit request, turns a missing display into a failure.</summary>
    public static bool Required =>
        Environment.GetEnvironmentVariable("TANKFRONT_REQUIRE_DISPLAY") == "1" ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")) && Environment.GetEnvironmentVariable("CI") != "false";
}
