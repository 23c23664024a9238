/*
 * Samples a colour and an alpha from two independent key lists and joins them in Evaluate. The
 * setters copy and sort the arrays they are given, and both lookups depend on that time order. The
 * getters return copies, so editing a returned array changes nothing until it is assigned back.
 * The mode applies to both lists.
 */
namespace Tankfront.Engine;

/// <summary>
/// A colour along 0..1 from colour keys and separate alpha keys. With no keys it is opaque white;
/// before the first key and after the last the end keys hold.
/// </summary>
public sealed class Gradient
{
    GradientColorKey[] colors = [new GradientColorKey(Color.white, 0), new GradientColorKey(Color.white, 1)];
    GradientAlphaKey[] alphas = [new GradientAlphaKey(1, 0), new GradientAlphaKey(1, 1)];

    public GradientMode mode { get; set; } = GradientMode.Blend;

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])colors.Clone();
        set
        {
            colors = value is null ? [] : (GradientColorKey[])value.Clone();
            // Sorting the clone leaves the caller's array in its own order.
            Array.Sort(colors, static (x, y) => x.time.CompareTo(y.time));
        }
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphas.Clone();
        set
        {
            alphas = value is null ? [] : (GradientAlphaKey[])value.Clone();
            Array.Sort(alphas, static (x, y) => x.time.CompareTo(y.time));
        }
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        // Going through the properties gives both arrays the same copying, sorting and null
        // handling.
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    /// <summary>A two-key gradient from one colour (with its alpha) to another.</summary>
    public static Gradient FromTo(Color start, Color end)
    {
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(start, 0), new GradientColorKey(end, 1)],
            [new GradientAlphaKey(start.a, 0), new GradientAlphaKey(end.a, 1)]);
        return g;
    }

    public Color Evaluate(float time)
    {
        Color c = EvaluateColor(time);
        // Replaces whatever alpha the colour keys carry, which is why FromTo repeats each colour's
        // alpha as an alpha key.
        c.a = EvaluateAlpha(time);
        return c;
    }

    Color EvaluateColor(float t)
    {
        var ks = colors;
        if (ks.Length == 0) return Color.white;
        if (t <= ks[0].time) return ks[0].color;
        if (t >= ks[^1].time) return ks[^1].color;
        for (int i = 0; i < ks.Length - 1; i++)
        {
            // Skips segments that end at or before t, so the first one left contains it.
            if (t >= ks[i + 1].time) continue;
            // Fixed mode takes the key at the segment's end: with red at 0 and blue at 1, time 0.3
            // gives blue.
            if (mode == GradientMode.Fixed) return ks[i + 1].color;
            float span = ks[i + 1].time - ks[i].time;
            float f = span > 0 ? (t - ks[i].time) / span : 1;
            return Color.LerpUnclamped(ks[i].color, ks[i + 1].color, f);
        }
        return ks[^1].color;
    }

    float EvaluateAlpha(float t)
    {
        var ks = alphas;
        if (ks.Length == 0) return 1;
        if (t <= ks[0].time) return ks[0].alpha;
        if (t >= ks[^1].time) return ks[^1].alpha;
        for (int i = 0; i < ks.Length - 1; i++)
        {
            if (t >= ks[i + 1].time) continue;
            if (mode == GradientMode.Fixed) return ks[i + 1].alpha;
            float span = ks[i + 1].time - ks[i].time;
            float f = span > 0 ? (t - ks[i].time) / span : 1;
            // With alpha 1 at time 0.5 and 0 at time 1, t 0.75 gives f 0.5 and alpha 0.5.
            return ks[i].alpha + (ks[i + 1].alpha - ks[i].alpha) * f;
        }
        return ks[^1].alpha;
    }
}
