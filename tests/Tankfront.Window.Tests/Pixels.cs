namespace Tankfront.Window.Tests;

/// <summary>Tests of screenshot pixels by colour, as a player tells the game's pieces apart.</summary>
static class Pixels
{
    public static void AssertColour(PngImage png, int x, int y, Func<(byte r, byte g, byte b), bool> test, string what)
    {
        var c = png.At(x, y);
        Assert.True(test(c), $"{what}: ({c.r},{c.g},{c.b}) at {x},{y}");
    }

    public static bool Green((byte r, byte g, byte b) c) => c.g > c.r + 40 && c.g > c.b + 40;
    public static bool Blue((byte r, byte g, byte b) c) => c.b > c.r + 80 && c.b > c.g + 40;
    public static bool White((byte r, byte g, byte b) c) => c.r > 230 && c.g > 230 && c.b > 230;
}
