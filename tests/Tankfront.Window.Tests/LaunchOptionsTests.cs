using Tankfront.App;

namespace Tankfront.Window.Tests;

/// <summary>The executable's command line and data folder rule; no window needed.</summary>
public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var o = LaunchOptions.Parse(new[] { "--data-dir", "/tmp/d", "--frames=60", "--screenshot", "a.png", "--size", "800x600", "--scene=1" }, out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("/tmp/d", 60, "a.png", 800, 600, 1), (o!.dataDir, o.frames, o.screenshot, o.width, o.height, o.scene));
    }

    [Theory]
    [InlineData("--frames", "0", "--frames takes a whole number")]
    [InlineData("--frames", "-3", "--frames takes a whole number")]
    [InlineData("--size", "540", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size", "10x10", "--size takes WIDTHxHEIGHT")]
    [InlineData("--scene", "home", "--scene takes a scene number")]
    [InlineData("--colour", "red", "unknown option \"--colour\"")]
    [InlineData("--data-dir", null, "--data-dir needs a value")]
    public void Mistakes_are_named(string option, string? value, string expected)
    {
        var args = value is null ? new[] { option } : new[] { option, value };
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Defaults_are_a_portrait_window_on_the_home_scene_until_closed()
    {
        var o = LaunchOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((540, 960, 0, 0), (o.width, o.height, o.scene, o.frames));
    }

    [Fact]
    public void The_data_folder_comes_from_the_option_then_the_variable_then_the_user_data_folder()
    {
        var env = new Dictionary<string, string?> { ["TANKFRONT_DATA_DIR"] = "/srv/tank", ["XDG_DATA_HOME"] = "/home/p/.data", ["HOME"] = "/home/p" };
        string? Get(string k) => env.TryGetValue(k, out var v) ? v : null;

        Assert.Equal("/opt/mine", DataRoot.Resolve("/opt/mine", Get));
        Assert.Equal("/srv/tank", DataRoot.Resolve(null, Get));
        env["TANKFRONT_DATA_DIR"] = "";
        Assert.Equal("/home/p/.data/Tankfront", DataRoot.Resolve(null, Get));
        env["XDG_DATA_HOME"] = "relative/ignored";
        Assert.Equal("/home/p/.local/share/Tankfront", DataRoot.Resolve(null, Get));
    }
}
