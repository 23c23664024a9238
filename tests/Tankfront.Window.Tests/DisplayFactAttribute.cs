namespace Tankfront.Window.Tests;

/// <summary>
/// A test that needs a display. Without one it is skipped with the reason, unless CI or
/// TANKFRONT_REQUIRE_DISPLAY=1 says a display must be there, in which case it runs and fails.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (Display.Available || Display.Required) return;
        Skip = Display.SkipReason;
    }
}
