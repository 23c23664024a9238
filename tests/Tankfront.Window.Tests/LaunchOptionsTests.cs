/*
 * Pins down what LaunchOptions.Parse makes of a command line, calling it directly without starting
 * the game. A good line gives an options object and a null error; a mistaken one gives null and a
 * message that names the problem.
 */
using Tankfront.App;

namespace Tankfront.Window.Tests;

/// <summary>The executable's command line and data folder rule; no window needed.</summary>
public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The seed's leading minus must be read as part of the value, not as the start of another
        // option.
        var o = LaunchOptions.Parse(new[] { "--data-dir", "/tmp/d", "--frames=60", "--screenshot", "a.png", "--size", "800x600", "--scene=1", "--seed=-4" }, out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("/tmp/d", 60, "a.png", 800, 600, 1, (int?)-4), (o!.dataDir, o.frames, o.screenshot, o.width, o.height, o.scene, o.seed));
    }

    [Theory]
    [InlineData("--frames", "0", "--frames takes a whole number")]
    [InlineData("--frames", "-3", "--frames takes a whole number")]
    [InlineData("--size", "540", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size", "10x10", "--size takes WIDTHxHEIGHT")]
    [InlineData("--scene", "home", "--scene takes a scene number")]
    [InlineData("--seed", "clock", "--seed takes a whole number")]
    [InlineData("--seed", "99999999999", "--seed takes a whole number")]
    [InlineData("--colour", "red", "unknown option \"--colour\"")]
    [InlineData("--data-dir", null, "--data-dir needs a value")]
    public void Mistakes_are_named(string option, string? value, string expected)
    {
        // A null value stands for an option that ends the line, so the array then holds the option
        // alone.
        var args = value is null ? new[] { option } : new[] { option, value };
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Defaults_are_a_portrait_window_on_the_home_scene_until_closed()
    {
        // Zero frames is the default here although "--frames 0" is refused above, and an unset
        // seed stays null, distinct from seed 0.
        var o = LaunchOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((540, 960, 0, 0, (int?)null), (o.width, o.height, o.scene, o.frames, o.seed));
    }
}
