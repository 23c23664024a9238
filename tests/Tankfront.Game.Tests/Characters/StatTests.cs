/*
 * Checks how character stats are computed, changed, copied and saved. The first tests drive a bare
 * CharacterStat: modifiers go in, and the final value is read back as a decoded number through
 * `Value.Value`. The later ones work on a whole CharacterData built by CombatFixture, where a buff
 * changes a stat and also leaves a record that can be replayed on a companion. The last two cover
 * the combat power figure and the JSON form of an asset. Expected values are worked out by hand
 * from the modifier order, so a change to that order shows up here first.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Game.Tests.Characters;

public class StatTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case gets its own
    /// host, and Dispose closes it before the next one starts.
    /// </summary>
    readonly EngineHost host = EngineHost.Create(seed: 3);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Base value, modifiers, expected result. The second row runs 100 + 10 = 110, then 110 × (1 +
    /// 0.2 + 0.3) = 165, then 165 × (1 - 0.5) = 82.5. The rows on base 10 tell the two percent
    /// types apart: two additive halves give 10 × 2 = 20, two multiplicative ones 10 × 1.5 × 1.5 =
    /// 22.5.
    /// </summary>
    public static TheoryData<double, (double value, StatModType type)[], double> Cases => new()
    {
        { 100, [], 100 },
        { 100, [(10, StatModType.Flat), (0.2, StatModType.PercentAdd), (0.3, StatModType.PercentAdd), (-0.5, StatModType.PercentMult)], 82.5 },
        // Added in reverse: the order comes from the type, not from the insertion.
        { 100, [(-0.5, StatModType.PercentMult), (0.3, StatModType.PercentAdd), (10, StatModType.Flat), (0.2, StatModType.PercentAdd)], 82.5 },
        { 10, [(0.5, StatModType.PercentAdd), (0.5, StatModType.PercentAdd)], 20 },
        { 10, [(0.5, StatModType.PercentMult), (0.5, StatModType.PercentMult)], 22.5 },
        { 10, [(-0.5, StatModType.PercentMult), (-0.5, StatModType.PercentMult)], 2.5 },
        { 10, [(5, StatModType.Flat), (1, StatModType.PercentAdd), (-1, StatModType.PercentMult)], 0 },
        { 0.1, [(0.2, StatModType.Flat)], 0.1 + 0.2 },
    };

    /// <summary>
    /// The comparison has no tolerance, so the last row, whose expected value is the unrounded sum
    /// 0.1 + 0.2, fails if the stat rounds its result.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Final_value_applies_flats_then_summed_additive_then_each_multiplicative(double baseValue, (double value, StatModType type)[] mods, double expected)
    {
        var stat = new CharacterStat(baseValue);
        foreach (var (value, type) in mods) stat.AddModifier(new StatModifier(value, type));
        Assert.Equal(expected, stat.Value.Value);
    }

    /// <summary>
    /// Orders 200, 250 and 260 put the multiplicative modifier between the two additive ones, which
    /// closes the first additive sum early. The result is 100 × 1.5 × 1.5 × 1.5 = 337.5; adding
    /// both halves together first would give 100 × 2 × 1.5 = 300.
    /// </summary>
    [Fact]
    public void Additive_percentages_split_by_an_explicit_order_are_summed_per_run()
    {
        var stat = new CharacterStat(100);
        stat.AddModifier(new StatModifier(0.5, StatModType.PercentAdd, 200));
        stat.AddModifier(new StatModifier(0.5, StatModType.PercentMult, 250));
        stat.AddModifier(new StatModifier(0.5, StatModType.PercentAdd, 260));
        Assert.Equal(100 * 1.5 * 1.5 * 1.5, stat.Value.Value);
    }

    [Fact]
    public void Removing_keeps_the_cache_and_events_honest()
    {
        var stat = new CharacterStat(10);
        int changes = 0;
        Action onChange = () => changes++;
        stat.onValueChanged += onChange;
        // The same delegate is subscribed twice on purpose. Two additions must then count 2
        // changes and not 4, so a repeated subscription may not stack.
        stat.onValueChanged += onChange;
        var mod = new StatModifier(5, StatModType.Flat);
        stat.AddModifier(mod);
        stat.AddModifier(mod);
        Assert.Equal(20, stat.Value.Value);
        Assert.Equal(2, changes);

        // The modifier was added twice and one call takes out a single copy, so 20 drops to 15.
        Assert.True(stat.RemoveModifier(mod));
        Assert.Equal(15, stat.Value.Value);
        // Removal goes by object and not by content: a new modifier with equal value and type
        // isn't found, and the failed call raises no change.
        Assert.False(stat.RemoveModifier(new StatModifier(5, StatModType.Flat)));
        Assert.Equal(3, changes);

        var owner = new object();
        stat.AddModifier(new StatModifier(1, StatModType.Flat, owner));
        stat.AddModifier(new StatModifier(1, StatModType.Flat, owner));
        Assert.Equal(17, stat.Value.Value);
        Assert.True(stat.RemoveAllModifiersFromSource(owner));
        Assert.Equal(5, changes); // removal by source raises nothing
        // Though no event was raised, the value must be computed afresh: the 17 read above may not
        // survive in the cache.
        Assert.Equal(15, stat.Value.Value);

        stat.BaseValue = 20;
        Assert.Equal(25, stat.Value.Value);
    }

    /// <summary>
    /// The clone's base is the buffed value, 10 × 1.5 = 15. Its modifier list has to be empty, or
    /// the same buff would count a second time on top of that base.
    /// </summary>
    [Fact]
    public void Clone_bakes_final_values_into_bases_and_drops_modifiers_and_buffs()
    {
        var data = CombatFixture.Stats(damage: 10, hpmax: 100);
        data.Buff(BuffData.Type.Damage, new StatModifier(0.5, StatModType.PercentAdd));
        var clone = data.Clone();
        Assert.Equal(15, clone.damage.BaseValue.Value);
        Assert.Empty(clone.damage.StatModifiers);
        Assert.Null(clone.BuffDatas);
    }

    [Fact]
    public void Typed_hp_and_range_operations_announce_even_when_nothing_was_removed()
    {
        var data = CombatFixture.Stats();
        var seen = new List<double>();
        data.onBuffHpChanged += v => seen.Add(v);
        // Range changes are stored negated so that one list shows both the order and which of the
        // two events fired. The second RemoveHpMax finds nothing to remove and still adds a 0.25.
        data.onAttackRangeChanged += v => seen.Add(-v);
        var mod = new StatModifier(0.25, StatModType.PercentAdd);
        data.BuffHpMax(mod);
        data.RemoveHpMax(mod);
        data.RemoveHpMax(mod);
        data.BuffAttackRange(mod);
        Assert.Equal([0.25, 0.25, 0.25, -0.25], seen);
    }

    [Fact]
    public void Recorded_buffs_replay_on_a_companion_with_the_same_modifier_objects()
    {
        var owner = CombatFixture.Make("owner", CombatFixture.Stats(damage: 10));
        var drone = CombatFixture.Make("drone", CombatFixture.Stats(damage: 4), source: owner);
        var data = owner.characterInfo.CharacterData!;
        int buffed = 0;
        drone.characterInfo.CharacterData!.onBuffed += () => buffed++;
        var mod = new StatModifier(1, StatModType.PercentAdd);
        data.Buff(BuffData.Type.Damage, mod);
        data.Buff(BuffData.Type.AttackRange, mod);

        // Replays both records on the drone: damage goes from 4 to 8 and the range doubles to 10,
        // with one onBuffed notice per record. The drone holds the very same modifier object,
        // which matters because removal looks for the object itself.
        data.CoppyBuffDatasTo(drone);
        Assert.Equal(8, drone.characterInfo.CharacterData!.damage.Value.Value);
        Assert.Equal(10, drone.characterInfo.CharacterData!.attackRange.Value.Value);
        Assert.Same(mod, drone.characterInfo.CharacterData!.damage.StatModifiers[0]);
        Assert.Equal(2, buffed);

        // Remove takes back the modifier and its record together, so only the range record is left
        // to replay.
        data.Remove(BuffData.Type.Damage, mod);
        Assert.Equal(10, data.damage.Value.Value);
        Assert.Single(data.BuffDatas!);

        // A record that was never buffed has nothing to pass on.
        drone.characterInfo.CharacterData!.Clone().CoppyBuffDatasTo(owner);
        Assert.Equal(10, data.damage.Value.Value);
    }

    /// <summary>
    /// The first and last rows differ just in the attack interval: 23 - 13 = 10 is the attack term,
    /// damage 10 over interval 1. The two rounding rows work as a pair, since rounding halves up
    /// would give 23 for 22.5 and truncating would give 23 for 23.5.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, 0, 0, 100, 5, 5, 23)]
    [InlineData(10, 0.5, 1, 2, 2, 400, 0, 0, 140)]
    // 22.5 and 23.5 round to the even neighbour.
    [InlineData(2.5, 1, 0, 0, 0, 400, 0, 0, 22)]
    [InlineData(3.5, 1, 0, 0, 0, 400, 0, 0, 24)]
    // No finite rate without an attack interval: the attack term counts as nothing.
    [InlineData(10, 0, 0, 0, 0, 100, 5, 5, 13)]
    public void Combat_power(double damage, double attackSpeed, double crit, double armor, double piercing, double hpmax,
        double moveSpeed, double range, int expected)
    {
        var data = CombatFixture.Stats(damage: damage, hpmax: hpmax, moveSpeed: moveSpeed, attackRange: range, armor: armor,
            crit: crit, attackSpeed: attackSpeed, armorPiercing: piercing);
        Assert.Equal(expected, data.CalculateCombatPower());
    }

    [Fact]
    public void An_asset_reads_its_stats_from_plain_numbers_or_masked_pairs()
    {
        // The masked form comes from the serializer itself, so the test doesn't depend on how the
        // pair is laid out in the text.
        var masked = System.Text.Json.JsonSerializer.Serialize(new SecuredDouble(7.5), Tankfront.Engine.Resources.EngineJson.Assets);
        var json = "{\"damage\":10,\"hpmax\":" + masked + ",\"moveSpeed\":5,\"attackRange\":6,\"armor\":1,\"crit\":2,\"attackSpeed\":0.5,\"armorPiercing\":3}";
        var data = System.Text.Json.JsonSerializer.Deserialize<CharacterData>(json, Tankfront.Engine.Resources.EngineJson.Assets)!;
        Assert.Equal(10, data.damage.Value.Value);
        Assert.Equal(7.5, data.hpmax.Value.Value);
        Assert.Equal(0.5, data.attackSpeed.Value.Value);
        Assert.Equal(3, data.armorPiercing.Value.Value);
        var back = System.Text.Json.JsonSerializer.Serialize(data, Tankfront.Engine.Resources.EngineJson.Assets);
        Assert.Contains("\"damage\":", back);
        // Modifiers belong to a running game and must stay out of the saved asset.
        Assert.DoesNotContain("StatModifiers", back);
    }
}
