/*
 * Checks EaseFunctions.Evaluate as plain math, without a host. One overload takes an Ease value
 * and the other an AnimationCurve; both take progress from 0 to 1. The tests cover the end points
 * of the named eases, some known values between them, the eases that leave the 0 to 1 range, and
 * curves.
 */
using Tankfront.Engine.Tweening;

namespace Tankfront.Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so a newly added ease is tested without a change here. Curve is
        // left out because its shape comes from an AnimationCurve.
        foreach (var e in Enum.GetValues<Ease>())
            if (e != Ease.Curve) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
        // Just inside the ends the curve is continuous (no jump at the ends).
        Assert.InRange(EaseFunctions.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(EaseFunctions.Evaluate(ease, 1 - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The values follow from the usual formulas: InExpo gives 2^(10 × 0.5 − 10) = 2^−5 = 0.03125,
    /// and InOutQuad at 0.25 gives 2 × 0.25² = 0.125. Unset must behave like OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    public void Known_midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Fact]
    public void Out_back_overshoots_the_end_and_in_back_dips_below_the_start()
    {
        float max = 0, min = 1;
        for (int i = 1; i < 100; i++)
        {
            max = MathF.Max(max, EaseFunctions.Evaluate(Ease.OutBack, i / 100f));
            min = MathF.Min(min, EaseFunctions.Evaluate(Ease.InBack, i / 100f));
        }
        Assert.InRange(max, 1.05f, 1.2f); // the standard 1.70158 overshoot peaks about 10% past the end
        Assert.InRange(min, -0.2f, -0.05f);
        // At the midpoint the default overshoot gives about 1.09 and an overshoot of 3 gives 1.25.
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.5f, overshoot: 3f) > EaseFunctions.Evaluate(Ease.OutBack, 0.5f));
    }

    [Fact]
    public void A_curve_ease_is_stretched_over_its_time_range()
    {
        var curve = AnimationCurve.Linear(0, 0, 2, 1);
        // Progress 0.5 is read at time 1 of the two-second curve, where the value is 0.5; without
        // stretching it would be 0.25.
        Assert.Equal(0.5f, EaseFunctions.Evaluate(curve, 0.5f), 4);
        var bump = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        Assert.Equal(1f, EaseFunctions.Evaluate(bump, 0.5f), 4);
        // A curve may end anywhere: its last value is returned and not forced to 1.
        Assert.Equal(0f, EaseFunctions.Evaluate(bump, 1f), 4);
    }
}
