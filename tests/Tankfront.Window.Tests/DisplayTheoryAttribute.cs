namespace Tankfront.Window.Tests;

/// <summary>A table of cases that needs a display; skipped or failed as <see cref="DisplayFactAttribute"/> says.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (Display.Available || Display.Required) return;
        Skip = Display.SkipReason;
    }
}
