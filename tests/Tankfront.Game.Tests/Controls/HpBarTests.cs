/*
 * Tests the HP bar at two levels. The band choice, step count and tick stride are static
 * calculations checked with plain numbers, while fill, damage trail and visibility are read from
 * the material and fields of a bar on a real tank. The tank tests change CurrentHp and then step
 * the world, because the trail shrinks frame by frame. The first HP value assigned is only a
 * baseline, so these tests assign twice before expecting a reaction.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Controls;

public class HpBarTests : IDisposable
{
    readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    static List<HpProcess.ColorData> Bands(params double[] starts)
    {
        var list = new List<HpProcess.ColorData>();
        foreach (var s in starts) list.Add(new HpProcess.ColorData { hpMax = s });
        return list;
    }

    /// <summary>
    /// The expected steps equal max / (band / 10): 1200 in the band from 500 has segments of 50 HP,
    /// so 24, and 5000 in the band from 2000 has segments of 200, so 25. The 500 row shows that a
    /// band's start belongs to that band.
    /// </summary>
    [Theory]
    [InlineData(1200, 500, 24)]
    [InlineData(499, 0, 0)]      // the band from 0 HP has segments of no HP: no ticks, not infinitely many
    [InlineData(500, 500, 10)]
    [InlineData(5000, 2000, 25)]
    public void Band_is_the_highest_start_not_above_the_maximum(double max, double band, float steps)
    {
        var bands = Bands(0, 500, 2000);
        var chosen = HpProcess.GetColorDataByHp((float)max, bands)!;
        Assert.Equal(band, chosen.hpMax.Value);
        Assert.Equal(steps, HpProcess.StepCount(max, chosen), 3);
    }

    /// <summary>
    /// The stride is the smallest whole number of segments that covers a sixth of the bar. For 14.8
    /// steps, 2 / 14.8 = 0.135 is too close and 3 / 14.8 = 0.203 is enough, so the stride is 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(5f)]
    [InlineData(10f)]
    [InlineData(14.8f)]
    [InlineData(24f)]
    [InlineData(60f)]
    public void Ticks_mark_every_segment_boundary_they_can_while_staying_a_sixth_of_the_bar_apart(float steps)
    {
        int every = HpProcess.TickStride(steps);

        Assert.True(every >= 1);
        // 24 and 60 steps land on exactly a sixth (4 / 24 and 10 / 60), so the tolerance absorbs
        // float rounding.
        Assert.True(every / steps >= 1f / 6 - 1e-4f, $"ticks every {every} of {steps} segments are closer than a sixth of the bar");
        Assert.True(every == 1 || (every - 1) / steps < 1f / 6, $"ticks every {every - 1} segments would still be far enough apart");
    }

    /// <summary>
    /// Zero is the answer for no ticks; NaN and infinity must give it too instead of passing
    /// through the division.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bar_of_one_segment_or_none_has_no_ticks(float steps) => Assert.Equal(0, HpProcess.TickStride(steps));

    [Fact]
    public void Below_every_band_the_first_band_is_used()
    {
        Assert.Equal(100, HpProcess.GetColorDataByHp(50, Bands(100, 500))!.hpMax.Value);
        Assert.Null(HpProcess.GetColorDataByHp(50, new List<HpProcess.ColorData>()));
    }

    (Character tank, HpProcess bar) TankWithBar(double hp = 1200)
    {
        var tank = world.Tank("tank", new Vector3(0, 0, 0), CombatFixture.Stats(hpmax: hp), add: go => go.AddComponent<HpView>());
        world.host.Step(2);
        var bar = tank.GetComponent<HpView>()!.hpProcess!;
        return (tank, bar);
    }

    static float Param(HpProcess bar, string name) => bar.currentHpView!.material.GetFloat(name);

    [Fact]
    public void A_hit_shows_the_bar_tweens_the_fill_and_leaves_a_trail_that_decays()
    {
        var (tank, bar) = TankWithBar();
        Assert.Equal(24f, Param(bar, HpProcess.Steps), 3);
        Assert.False(bar.currentHpView!.gameObject.activeSelf);
        tank.TakeHit!.CurrentHp = 1200;  // the first change only records the HP
        tank.TakeHit.CurrentHp = 900;
        Assert.True(bar.currentHpView.gameObject.activeSelf);
        double d0 = bar.damages.Value;
        // The lower bound leaves room for one frame of decay, so the test accepts a trail that has
        // or hasn't been reduced yet when it is read.
        Assert.InRange(d0, 300 * (1 - 10 * ControlsWorld.Dt) - 1e-3, 300);
        world.host.Step(1, ControlsWorld.Dt);
        Assert.Equal(d0 * (1 - 10 * ControlsWorld.Dt), bar.damages.Value, 3);
        world.host.Step(10, ControlsWorld.Dt);
        Assert.Equal(0.75f, Param(bar, HpProcess.Percent), 3);
        // One frame plus ten have passed since d0 was read, hence the power of 11. The fill has
        // meanwhile settled at 900 / 1200 = 0.75.
        Assert.Equal(d0 * Math.Pow(1 - 10 * ControlsWorld.Dt, 11), bar.damages.Value, 3);
        Assert.Equal((float)(bar.damages.Value / 1200), Param(bar, HpProcess.DamagesPercent), 4);
        world.host.StepSeconds(3.2f, ControlsWorld.Dt);
        Assert.False(bar.currentHpView.gameObject.activeSelf);
    }

    [Fact]
    public void A_long_frame_ends_the_trail_instead_of_freezing_it()
    {
        var (tank, bar) = TankWithBar();
        tank.TakeHit!.CurrentHp = 1200;
        tank.TakeHit.CurrentHp = 600;
        // At 0.2 s the decay factor would be 1 - 10 × 0.2 = -1, which would flip the sign of the
        // 600 HP trail on alternate frames. It has to stop at exactly 0.
        world.host.Step(1, 0.2f);
        world.host.Step(1, 0.2f);
        Assert.Equal(0, bar.damages.Value);
        Assert.Equal(0f, Param(bar, HpProcess.DamagesPercent));
    }

    [Fact]
    public void A_heal_draws_no_trail_and_a_higher_maximum_changes_band_at_once()
    {
        var (tank, bar) = TankWithBar(400);
        tank.TakeHit!.CurrentHp = 200;
        tank.TakeHit.CurrentHp = 100;
        world.host.Step(30);
        double trail = bar.damages.Value;
        tank.TakeHit.CurrentHp = 300;
        Assert.True(bar.damages.Value <= trail);

        // 400 + 800 = 1200 HP moves the bar into the band from 500, giving 24 steps. No frame is
        // run in between, so the change must reach the material directly.
        tank.characterInfo.CharacterData!.BuffHpMax(new Brenn.CharacterStats.StatModifier(800, Brenn.CharacterStats.StatModType.Flat));
        Assert.Equal(24f, Param(bar, HpProcess.Steps), 3);
    }
}
