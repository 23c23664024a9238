namespace Tankfront.Window.Tests;

/// <summary>Tests of screenshot pixels by colour, as a player tells the game's pieces apart.</summary>
static class Pixels
{
    public static void AssertColour(PngImage png, int x, int y, Func<(byte r, byte g, byte b), bool> test, string what)
    {
        var c = png.At(x, y);
        Assert.True(test(c), $"{what}: ({c.r},{c.g},{c.b}) at {x},{y}");
    }

    /// <summary>Pixels in [x0, x1) × [y0, y1) that pass the test, every <paramref name="every"/>-th in each direction.</summary>
    public static int Count(PngImage png, int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test, int every = 1)
    {
        int n = 0;
        for (int y = y0; y < y1; y += every)
            for (int x = x0; x < x1; x += every)
                if (test(png.At(x, y))) n++;
        return n;
    }

    public static bool Green((byte r, byte g, byte b) c) => c.g > c.r + 40 && c.g > c.b + 40;
    public static bool Blue((byte r, byte g, byte b) c) => c.b > c.r + 80 && c.b > c.g + 40;
    public static bool White((byte r, byte g, byte b) c) => c.r > 230 && c.g > 230 && c.b > 230;
}
