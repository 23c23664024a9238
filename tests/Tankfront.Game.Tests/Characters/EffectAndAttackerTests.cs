/*
 * Checks timed action effects on a tank and the firing rhythm of its attacker. Effects are handed
 * to the target's actionEffectManager together with the character that causes them, and are judged
 * by hit points, speed or callbacks. The attacker tests count OnAttackEvent or read canAttack,
 * from a plain Attacker up to the player's versions, which also depend on a pointer, a stick or a
 * turret target. Frames are 1/64 s long, so an interval of 0.5 s is exactly 32 of them.
 */
using Tankfront.Characters;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Characters;

public class EffectAndAttackerTests : IDisposable
{
    // A binary-exact frame time, so that summed frames meet the waits exactly.
    const float Dt = 1f / 64;
    readonly EngineHost host = EngineHost.Create(seed: 5);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The manager is added while the character is being made, so that
    /// characterInfo.actionEffectManager is already set when a test hands over an effect.
    /// </summary>
    static Character WithEffects(string name, double hpmax = 100, double moveSpeed = 4) =>
        CombatFixture.Make(name, CombatFixture.Stats(hpmax: hpmax, moveSpeed: moveSpeed), addComponents: go => go.AddComponent<ActionEffectManager>());

    [Fact]
    public void Invincibility_lasts_its_game_time_then_completes()
    {
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 10));
        var tank = WithEffects("tank");
        int completed = 0;
        var effect = new InvincibilityActionEffect(2f, () => completed++);
        tank.characterInfo.actionEffectManager!.ExecuteAction(tank, effect);
        Assert.True(effect.IsProcessing);

        // 1.9 s is still inside the effect's 2 s, so a hit for 10 leaves 100. The further 0.2 s
        // goes past the end, and the same hit then gives 90.
        host.StepSeconds(1.9f, Dt);
        tank.TakeHit!.Take(new Damage(shooter, null));
        Assert.Equal(100, tank.TakeHit.CurrentHp.Value);
        Assert.True(tank.characterInfo.actionEffectManager.HasActionProcessing);

        host.StepSeconds(0.2f, Dt);
        Assert.True(effect.IsComplete);
        Assert.Equal(1, completed);
        tank.TakeHit.Take(new Damage(shooter, null));
        Assert.Equal(90, tank.TakeHit.CurrentHp.Value);

        // Stopping a finished effect must not run its completion callback a second time.
        effect.Stop();
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Slow_effects_multiply_and_each_removes_only_its_own_modifier()
    {
        var caster = WithEffects("caster");
        var tank = WithEffects("tank");
        var manager = tank.characterInfo.actionEffectManager!;
        var a = new SlowActionEffect(null, null);
        var b = new SlowActionEffect(null, null);
        manager.ExecuteAction(caster, a);
        manager.ExecuteAction(caster, b);
        manager.ExecuteAction(caster, new TakeHitActionEffect(caster, null));
        // Each slow halves the speed: 4 becomes 2, then 1. Stopping one of them twice must give
        // its factor back only once, so the speed returns to 2 and not to 4.
        Assert.Equal(1, tank.characterInfo.CharacterData!.moveSpeed.Value.Value);
        a.Stop();
        a.Stop();
        Assert.Equal(2, tank.characterInfo.CharacterData.moveSpeed.Value.Value);
        Assert.False(a.IsProcessing);

        // The stopped effect is still among the three, with no frame run since. Effects are found
        // by the caster that caused them, so asking for the tank itself gives none.
        Assert.Equal(3, manager.ActionCount);
        Assert.Equal(3, manager.FromSource(caster).Count);
        Assert.Equal(2, manager.ActionWithSource<SlowActionEffect>(caster).Count);
        Assert.Empty(manager.FromSource(tank));
    }

    [Fact]
    public void Damage_over_time_hits_at_once_then_every_attack_interval_until_the_target_dies()
    {
        var caster = CombatFixture.Make("caster", CombatFixture.Stats(damage: 10, attackSpeed: 0.5));
        var tank = WithEffects("tank", hpmax: 35);
        var hits = new List<float>();
        tank.TakeHit!.OnTakeDamage += (_, _) => hits.Add(Time.time);
        var effect = new TakeHitActionEffect(caster, null);
        host.Step(1, Dt);
        float start = Time.time;
        tank.characterInfo.actionEffectManager!.ExecuteAction(caster, effect);
        host.StepSeconds(3f, Dt);

        // 35 hit points at 10 a hit go 25, 15, 5, dead, so the fourth hit, 1.5 s in, is the last,
        // though 3 s has room for more.
        Assert.Equal(4, hits.Count);
        for (int i = 0; i < hits.Count; i++) Assert.Equal(start + 0.5f * i, hits[i], 2);
        Assert.True(tank.TakeHit.IsDie);
        effect.Stop();
    }

    [Fact]
    public void Attacker_fires_a_frame_after_switching_on_then_every_interval()
    {
        var attacks = new List<float>();
        var tank = CombatFixture.Make("tank", CombatFixture.Stats(attackSpeed: 0.5), addComponents: go => go.AddComponent<Attacker>().canAttack = true);
        float enabledAt = Time.time;
        tank.Attacker!.OnAttackEvent += () => attacks.Add(Time.time);
        // Shots fall at 1/64 s and then near 0.52, 1.02 and 1.52 s, so 1.55 s holds four; a fifth
        // would come near 2.02 s.
        host.StepSeconds(1.55f, Dt);

        Assert.Equal(4, attacks.Count);
        Assert.Equal(Dt, attacks[0] - enabledAt, 3);
        for (int i = 1; i < attacks.Count; i++) Assert.Equal(0.5f, attacks[i] - attacks[i - 1], 2);
    }

    [Fact]
    public void An_attacker_switched_off_and_on_within_an_interval_does_not_fire_extra()
    {
        int attacks = 0;
        var tank = CombatFixture.Make("tank", CombatFixture.Stats(attackSpeed: 0.5), addComponents: go => go.AddComponent<Attacker>().canAttack = true);
        var attacker = tank.Attacker!;
        Action count = () => attacks++;
        attacker.OnAttackEvent += count;
        // The same handler goes in twice, yet one shot must count once, so the event may hold it
        // only once.
        attacker.OnAttackEvent += count;
        host.Step(2, Dt);
        Assert.Equal(1, attacks);
        // The first shot falls in frame 1 and the next is due 32 frames later. After 17 frames,
        // with the switch gone off and on, there must still be one; 0.4 s more passes frame 33 and
        // brings the second.
        attacker.canAttack = false;
        host.Step(5, Dt);
        attacker.canAttack = true;
        host.Step(10, Dt);
        Assert.Equal(1, attacks);
        host.StepSeconds(0.4f, Dt);
        Assert.Equal(2, attacks);
    }

    [Fact]
    public void Only_the_players_attacker_makes_the_player()
    {
        var player = CombatFixture.Make("player", CombatFixture.Stats(), addComponents: go => go.AddComponent<PlayerAttack>());
        var vertical = CombatFixture.Make("vertical", CombatFixture.Stats(), addComponents: go => go.AddComponent<PlayerAttackVertical>());
        var plain = CombatFixture.Make("plain", CombatFixture.Stats());
        Assert.True(player.characterInfo.IsPlayer);
        Assert.False(vertical.characterInfo.IsPlayer);
        Assert.False(plain.characterInfo.IsPlayer);
    }

    [Fact]
    public void Portrait_player_fires_only_while_its_turret_has_a_target()
    {
        var enemy = CombatFixture.Make("enemy", CombatFixture.Stats());
        var player = CombatFixture.Make("player", CombatFixture.Stats(attackSpeed: 0.1), addComponents: go =>
        {
            go.AddComponent<PlayerTurret>();
            go.AddComponent<PlayerAttack>();
        });
        int attacks = 0;
        player.Attacker!.OnAttackEvent += () => attacks++;
        var attack = (PlayerAttack)player.Attacker;
        attack.PointerDown();
        host.StepSeconds(0.5f, Dt);
        Assert.Equal(0, attacks);
        player.GetComponent<PlayerTurret>()!.target = enemy;
        host.StepSeconds(0.5f, Dt);
        // One shot per 0.1 s gives about five in half a second; the range leaves room for waits
        // that end on whole frames.
        Assert.InRange(attacks, 4, 6);
    }

    /// <summary>
    /// The stick is static because AddComponent creates the instance itself, with no moment to pass
    /// one in. It must be set before the player is made, so that the handlers have a stick to go
    /// on.
    /// </summary>
    sealed class LandscapeAttack : PlayerAttack
    {
        public static Joystick? stick;
        public override Joystick? JoystickController => stick;
        public override bool IsPortrait => false;
    }

    [Fact]
    public void Landscape_player_fires_while_the_stick_is_held_and_leaves_no_handlers_behind()
    {
        var stick = new GameObject("right stick").AddComponent<Joystick>();
        LandscapeAttack.stick = stick;
        var player = CombatFixture.Make("player", CombatFixture.Stats(), addComponents: go => go.AddComponent<LandscapeAttack>());
        var attack = (PlayerAttack)player.Attacker!;
        // Set up again, as on a revive or a new level: still one handler each.
        player.Initialize(player, CombatFixture.Asset(CombatFixture.Stats()));
        Assert.Single(stick.onPointerDown!.GetInvocationList());

        stick.onPointerDown!();
        host.Step(1, Dt);
        Assert.True(attack.canAttack);
        stick.onPointerUp!();
        Assert.False(attack.canAttack);

        Object.Destroy(player.gameObject);
        host.Step(1, Dt);
        // A null delegate means that no handler is left that could call into the destroyed player.
        Assert.Null(stick.onPointerDown);
        Assert.Null(stick.onPointerUp);
    }
}
