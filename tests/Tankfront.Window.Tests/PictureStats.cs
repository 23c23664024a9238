namespace Tankfront.Window.Tests;

/// <summary>What a screenshot shows, roughly: how many shades, how far its brightness spans, how much is warm or cool.</summary>
public sealed record PictureStats(int Colours, int Darkest, int Brightest, int WarmPixels, int CoolPixels)
{
    public int BrightnessSpan => Brightest - Darkest;

    /// <summary>Samples every third pixel of every third row.</summary>
    public static PictureStats Of(PngImage png)
    {
        var colours = new HashSet<int>();
        int darkest = 255 * 3, brightest = 0, warm = 0, cool = 0;
        for (int y = 0; y < png.Height; y += 3)
        {
            for (int x = 0; x < png.Width; x += 3)
            {
                var (r, g, b) = png.At(x, y);
                colours.Add(r << 16 | g << 8 | b);
                darkest = Math.Min(darkest, r + g + b);
                brightest = Math.Max(brightest, r + g + b);
                if (r > g + 60 && r > b + 60) warm++;
                if (b > r + 60 && b > g + 20) cool++;
            }
        }
        return new PictureStats(colours.Count, darkest, brightest, warm, cool);
    }
}
