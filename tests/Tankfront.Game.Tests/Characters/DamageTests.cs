/*
 * Checks the path of a hit: DamageCalculation turns two stat lines into an amount, TakeHit.Take
 * applies it, and events report it to the victim, the attacker and the Damage callback. Most tests
 * build a shooter and a victim with CombatFixture.Make, subscribe to the events before the first
 * hit, and compare logs or hit points afterwards. Hits take effect inside Take, so hardly any test
 * needs to step the engine. The order of the events is itself part of what is checked.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Game.Tests.Characters;

public class DamageTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 11);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Piercing lowers armor but not below zero, the rest is subtracted from the damage, a critical
    /// doubles the result, and the floor of 1 comes last. So 10 - (3 - 1) = 8, or 16 as a critical;
    /// armor 2 against piercing 5 leaves 10; and 10 - 20 gives 1 even as a critical, not 2. Chances
    /// of 0 and 100 keep the outcome free of luck.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 1, 0, 8)]
    [InlineData(10, 3, 1, 100, 16)]
    [InlineData(10, 20, 0, 0, 1)]
    [InlineData(10, 20, 0, 100, 1)]
    [InlineData(10, 2, 5, 0, 10)]
    [InlineData(10.5, 0.25, 0, 0, 10.25)]
    public void Amount_after_armor_piercing_and_critical(double damage, double armor, double piercing, double crit, double expected)
    {
        var attacker = CombatFixture.Stats(damage: damage, armorPiercing: piercing, crit: crit);
        var victim = CombatFixture.Stats(armor: armor);
        var amount = DamageCalculation.GetDamage(attacker, victim, out bool isCrit);
        Assert.Equal(expected, amount.Value);
        Assert.Equal(crit >= 100, isCrit);
    }

    [Fact]
    public void Armor_reduction_is_computed_in_single_precision()
    {
        // 0.1 is not exact in either width; the reduction carries the single-precision error.
        var attacker = CombatFixture.Stats(damage: 10);
        var victim = CombatFixture.Stats(armor: 0.1);
        var amount = DamageCalculation.GetDamage(attacker, victim, out _);
        // As a float, 0.1 is about 0.1000000015, so the expected amount is about 9.8999999985 and
        // not 9.9. The comparison is exact, so a reduction done in double precision would fail it.
        Assert.Equal(10 - (double)0.1f, amount.Value);
    }

    /// <summary>
    /// OnTakeDamage runs before the subtraction, so it still sees 50 and then 20. Hit points are
    /// not held at zero: 20 - 30 gives -10. The attacker learns of the death through the target
    /// event before OnDied runs, and the third hit on the dead victim leaves no trace in the log or
    /// in Damages.
    /// </summary>
    [Fact]
    public void A_hit_announces_damage_then_hp_then_credit_then_death()
    {
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 30));
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 50));
        var takeHit = victim.TakeHit!;
        var log = new List<string>();
        takeHit.OnTakeDamage += (crit, amount) => log.Add($"damage {amount.Value} hp {takeHit.CurrentHp.Value}");
        takeHit.OnHpChanged += (hp, max) => log.Add($"hp {hp.Value}/{max.Value}");
        takeHit.OnDied += () => log.Add("died");
        shooter.OnTargetChanged += (t, isDie) => log.Add($"target {t!.name} {isDie}");

        var damage = new Damage(shooter, () => log.Add("attacked"));
        takeHit.Take(damage);
        takeHit.Take(damage);
        takeHit.Take(damage);

        Assert.Equal([
            "damage 30 hp 50", "hp 20/50", "target victim False", "attacked",
            "damage 30 hp 20", "hp -10/50", "target victim True", "attacked", "died",
        ], log);
        Assert.True(takeHit.IsDie);
        Assert.Equal(2, takeHit.Damages.Count);
        Assert.Same(shooter, takeHit.Killer);
    }

    /// <summary>
    /// No battle is started here, so neither the killing hit nor the later AutoDestroy may rely on
    /// one. The closing step also runs whatever the death left for the next frame.
    /// </summary>
    [Fact]
    public void A_death_outside_a_battle_does_not_need_a_battle_mode()
    {
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 500));
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 50));
        victim.TakeHit!.Take(new Damage(shooter, null));
        Assert.True(victim.TakeHit.IsDie);
        victim.TakeHit.AutoDestroy();
        host.Step();
    }

    [Fact]
    public void Immortal_dead_and_gone_characters_ignore_hits()
    {
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 10));
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 100));
        var takeHit = victim.TakeHit!;
        int events = 0;
        takeHit.OnTakeDamage += (_, _) => events++;
        takeHit.OnHpChanged += (_, _) => events++;

        takeHit.SetImmortal(true);
        takeHit.Take(new Damage(shooter, null));
        Assert.Equal(0, events);
        Assert.Empty(takeHit.Damages);

        takeHit.SetImmortal(false);
        // Destroy removes the object only at the end of the frame, yet the hit right after it is
        // already ignored.
        Object.Destroy(victim.gameObject);
        takeHit.Take(new Damage(shooter, null));
        Assert.Equal(0, events);
    }

    /// <summary>
    /// The Damage is built while the shooter still exists, which is why its 10 points still count:
    /// 100 - 10 = 90. With the owner gone there is nobody to credit, so Damages stays empty and
    /// Killer is null.
    /// </summary>
    [Fact]
    public void A_hit_from_a_destroyed_owner_counts_with_its_last_stats_but_is_not_recorded()
    {
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 10));
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 100));
        var damage = new Damage(shooter, null);
        Object.Destroy(shooter.gameObject);
        victim.TakeHit!.Take(damage);
        Assert.Equal(90, victim.TakeHit.CurrentHp.Value);
        Assert.Empty(victim.TakeHit.Damages);
        Assert.Null(victim.TakeHit.Killer);
    }

    /// <summary>
    /// The drone's source is the player, so the player gets the target and the drone's own event
    /// stays silent. Killer already names the player although the victim still has 90 hit points:
    /// it follows the recorded hits and does not wait for a death.
    /// </summary>
    [Fact]
    public void A_companion_hit_credits_its_spawner_and_the_kill_goes_to_the_main_source()
    {
        var player = CombatFixture.Make("player", CombatFixture.Stats());
        var drone = CombatFixture.Make("drone", CombatFixture.Stats(damage: 10), source: player);
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 100));
        Character? droneTarget = null;
        drone.OnTargetChanged += (t, _) => droneTarget = t;

        victim.TakeHit!.Take(new Damage(drone, null));
        Assert.Same(victim, player.Target);
        Assert.Null(droneTarget);
        Assert.Same(player, victim.TakeHit.Killer);
    }

    /// <summary>
    /// Healing stops at the maximum, and healing at full health raises no event: 100, 80, 100, then
    /// nothing. Halving the maximum pulls 80 down to 50. Removing that modifier raises the maximum
    /// again but gives no health back, so 50 stays until Revive fills it to 100.
    /// </summary>
    [Fact]
    public void Healing_reviving_and_a_lowered_maximum()
    {
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 20));
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 100));
        var takeHit = victim.TakeHit!;
        var hp = new List<double>();
        takeHit.OnHpChanged += (v, _) => hp.Add(v.Value);
        int revived = 0;
        takeHit.OnRevived += () => revived++;

        takeHit.Take(new Damage(shooter, null));
        takeHit.Recuperate(50);
        takeHit.Recuperate(50);
        Assert.Equal([80, 100], hp);

        takeHit.Take(new Damage(shooter, null));
        var data = victim.characterInfo.CharacterData!;
        var half = new StatModifier(-0.5, StatModType.PercentMult);
        data.BuffHpMax(half);
        Assert.Equal(50, takeHit.CurrentHp.Value);
        data.RemoveHpMax(half);
        Assert.Equal(50, takeHit.CurrentHp.Value);
        Assert.Equal([80, 100, 80, 50], hp);

        takeHit.AutoDestroy();
        takeHit.Revive();
        Assert.Equal(100, takeHit.CurrentHp.Value);
        Assert.Equal(1, revived);
    }

    /// <summary>
    /// The first hit takes 5 down to -5 and kills. The second arrives in the same frame and must be
    /// dropped, or the count would be 2 and the hit points -15.
    /// </summary>
    [Fact]
    public void Two_killing_hits_in_one_frame_kill_once()
    {
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 10));
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 5));
        int died = 0;
        victim.TakeHit!.OnDied += () => died++;
        victim.TakeHit.Take(new Damage(shooter, null));
        victim.TakeHit.Take(new Damage(shooter, null));
        Assert.Equal(1, died);
        Assert.Equal(-5, victim.TakeHit.CurrentHp.Value);
    }

    /// <summary>
    /// The shooter stands 3 higher, but only the flat direction counts, so the victim moves the
    /// full distance along x and its height stays 0. No step runs after the first, so
    /// Time.deltaTime is unchanged and the same expected x serves the later checks too.
    /// </summary>
    [Fact]
    public void Knock_back_pushes_away_from_the_recorded_attacker_only_when_the_hit_asks()
    {
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 1), new Vector3(0, 3, 0));
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 100), new Vector3(2, 0, 0),
            addComponents: go => { go.AddComponent<Mover>(); go.AddComponent<TakeHitForceEffect>().force = 60; });
        host.Step();
        var push = new Damage(shooter, null);
        push.SetHasEffect(true);
        victim.TakeHit!.Take(push);
        Assert.Equal(2 + 60 * Time.deltaTime, victim.transform.position.X, 4);
        Assert.Equal(0, victim.transform.position.Y, 4);

        var plain = new Damage(shooter, null);
        victim.TakeHit.Take(plain);
        Assert.Equal(2 + 60 * Time.deltaTime, victim.transform.position.X, 4);

        // An attacker standing on the victim gives no direction.
        shooter.transform.position = victim.transform.position;
        victim.TakeHit.Take(push);
        Assert.Equal(2 + 60 * Time.deltaTime, victim.transform.position.X, 4);
    }
}
