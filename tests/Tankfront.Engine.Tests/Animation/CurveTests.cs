/*
 * Checks curves and gradients as plain values, with no engine host: interpolation between keys,
 * behaviour outside them, and the rules for editing keys.
 */
namespace Tankfront.Engine.Tests.Animation;

public class CurveTests
{
    [Fact]
    public void Linear_and_ease_in_out_pass_their_ends_and_differ_between()
    {
        var lin = AnimationCurve.Linear(0, 1, 2, 3);
        var ease = AnimationCurve.EaseInOut(0, 1, 2, 3);
        Assert.Equal(2f, lin.Evaluate(1), 5);
        Assert.Equal(1.5f, lin.Evaluate(0.5f), 5);
        Assert.Equal(2f, ease.Evaluate(1), 5);
        Assert.True(ease.Evaluate(0.5f) < 1.5f, "ease-in starts slower than linear");
        // Outside the keys the curve holds its end values by default: 1 before time 0 and 3 after
        // time 2.
        Assert.Equal(1f, ease.Evaluate(-5), 5);
        Assert.Equal(3f, ease.Evaluate(9), 5);
    }

    [Fact]
    public void Wrap_modes_repeat_or_mirror_outside_the_keys()
    {
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        c.postWrapMode = WrapMode.Loop;
        // Looping drops whole periods, so 2.25 reads at 0.25. Ping-pong runs the second period
        // backwards, so 1.25 reads at 0.75. Looping before the first key takes -0.25 to 0.75.
        Assert.Equal(0.25f, c.Evaluate(2.25f), 4);
        c.postWrapMode = WrapMode.PingPong;
        Assert.Equal(0.75f, c.Evaluate(1.25f), 4);
        c.preWrapMode = WrapMode.Loop;
        Assert.Equal(0.75f, c.Evaluate(-0.25f), 4);
    }

    [Fact]
    public void Keys_stay_sorted_and_added_keys_get_smooth_slopes()
    {
        var c = new AnimationCurve(new Keyframe(1, 1), new Keyframe(0, 0));
        Assert.Equal(0f, c[0].time);
        int i = c.AddKey(0.5f, 2);
        Assert.Equal(1, i);
        // A second key at the same time is refused with -1, and the first one's value 2 stays.
        Assert.Equal(-1, c.AddKey(0.5f, 3));
        Assert.Equal(2f, c.Evaluate(0.5f), 5);
        Assert.Equal(3, c.length);
        c.RemoveKey(1);
        Assert.Equal(2, c.length);
        Assert.Equal(0f, new AnimationCurve().Evaluate(3));
    }

    [Fact]
    public void Gradient_blends_colour_and_alpha_keys_separately()
    {
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(Color.red, 0), new GradientColorKey(Color.blue, 1)],
            [new GradientAlphaKey(1, 0), new GradientAlphaKey(1, 0.5f), new GradientAlphaKey(0, 1)]);
        var mid = g.Evaluate(0.5f);
        Assert.Equal(0.5f, mid.r, 4);
        Assert.Equal(0.5f, mid.b, 4);
        Assert.Equal(1f, mid.a, 4);
        // Alpha has its own middle key, so it stays 1 up to 0.5 and only then falls, while colour
        // blends over the whole range.
        Assert.Equal(0.5f, g.Evaluate(0.75f).a, 4);
        Assert.Equal(Color.blue.WithAlpha(0), g.Evaluate(2));
        g.mode = GradientMode.Fixed;
        // Fixed mode takes the colour of the next key, not the previous one: 0.25 is already blue.
        Assert.Equal(Color.blue.r, g.Evaluate(0.25f).r);
        Assert.Equal(Color.white, new Gradient().Evaluate(0.3f));
    }
}
