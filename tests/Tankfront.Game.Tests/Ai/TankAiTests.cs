/*
 * Checks the ordinary tank brain: how its fan of rays finds enemies, how a hit or a scan picks a
 * fight, and when each state hands over to the next. Many tests disable the brain, so the host no
 * longer ticks it and states change only when the test calls `SetState`, `Tick`, `OnAttack` or a
 * hit. Such a test sets a state, steps the host one frame if time must pass, ticks the state
 * itself and reads `currentState`. Distances are chosen against the attack ranges given to the
 * fixture, so changing a range can turn a result round.
 */
using Tankfront.Ai;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Ai;

public class TankAiTests : IDisposable
{
    const float Dt = 1f / 64;
    readonly EngineHost host = EngineHost.Create(seed: 8);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_scan_finds_an_enemy_tank_in_reach_and_starts_a_fight_on_it()
    {
        var me = AiFixture.Tank("me", Vector3.Zero);
        var enemy = AiFixture.Tank("enemy", new Vector3(0, 0, 4), brain: false);
        // The brain is already in a tile attack before any frame has run.
        Assert.IsType<AttackTileState>(AiFixture.Brain(me).currentState);
        // 0.7 seconds leave the scan time to come round to the enemy 4 units ahead.
        host.StepSeconds(0.7f, Dt);
        var brain = AiFixture.Brain(me);
        Assert.Same(enemy, brain.target);
        Assert.True(brain.IsAttacking);
    }

    [Fact]
    public void A_fan_counts_each_ray_keeps_its_range_and_skips_teammates_without_waiting()
    {
        var me = AiFixture.Tank("me", Vector3.Zero, brain: false);
        // Wide body in front meets several rays; a thin one behind meets one.
        var wide = AiFixture.Tank("wide", new Vector3(0, 0, 3), brain: false);
        // At 3 units, a half width of 2.5 spans roughly 40 degrees to each side. With 20 degrees
        // between rays, at least three must meet it.
        wide.GetComponent<BoxCollider>()!.size = new Vector3(5, 1, 1);
        var thin = AiFixture.Tank("thin", new Vector3(0, 0, -3), brain: false);
        var fan = new RayFan();
        fan.Begin(me, me.transform, 6f);
        // Cuts the tank's own range after the sweep has begun. Both enemies stand 3 units off and
        // are still found, so the 6 given to `Begin` holds until the sweep ends.
        me.characterInfo.CharacterData!.BuffAttackRange(new Brenn.CharacterStats.StatModifier(-5, Brenn.CharacterStats.StatModType.Flat));
        // Counts the calls where `Step` returns true, which are the ones that cost a frame.
        int frames = 0;
        while (!fan.Done) if (fan.Step()) frames++;
        Assert.Equal(18, frames);
        int wideRays = fan.candidates.FindAll(c => c == wide).Count;
        Assert.True(wideRays >= 3, $"wide seen by {wideRays} rays");
        // A character is listed once for each ray that meets it, so the thin tank appears once and
        // the wide one several times.
        Assert.Single(fan.candidates, thin);

        // Sharing `me` as source makes the friend and the ring below teammates.
        var friend = AiFixture.Tank("friend", Vector3.Zero, source: me, brain: false);
        var ring = new List<Character>();
        for (int i = 0; i < 18; i++)
        {
            // One mate stands 2 units out along each of the 18 rays, so no ray has a free path.
            var dir = CharacterExtention.FanDirection(Vector3.UnitZ, i, 18, 0, true);
            ring.Add(AiFixture.Tank("mate" + i, dir * 2f, source: me, brain: false));
        }
        // Removed at once rather than at the end of the frame, because the next sweep runs without
        // a frame in between.
        Object.DestroyImmediate(wide.gameObject);
        Object.DestroyImmediate(thin.gameObject);
        fan.Begin(friend, friend.transform, 6f);
        frames = 0;
        while (!fan.Done) if (fan.Step()) frames++;
        // `Step` never returned true: rays that meet only teammates are passed over without using
        // a frame.
        Assert.Equal(0, frames);
        Assert.Empty(fan.candidates);
    }

    [Fact]
    public void A_hit_is_answered_on_whoever_the_hitter_fights_for_and_only_when_not_fighting()
    {
        var me = AiFixture.Tank("me", Vector3.Zero);
        var brain = AiFixture.Brain(me);
        // Stops the scan, so only hits can change the state. A hit still reaches a disabled brain.
        brain.enabled = false;
        var enemy = AiFixture.Tank("enemy", new Vector3(20, 0, 0), brain: false);
        // The drone has the enemy as its source, so a hit from it must be answered on the enemy
        // and not on the drone.
        var spawned = CombatFixture.Make("drone", CombatFixture.Stats(), new Vector3(21, 0, 0), source: enemy);

        // A hit from the tank itself must not start a fight.
        me.TakeHit!.Take(new Damage(me, null));
        Assert.IsType<AttackTileState>(brain.currentState);

        me.TakeHit.Take(new Damage(spawned, null));
        Assert.Same(enemy, brain.target);
        var fight = brain.currentState;
        Assert.True(brain.IsAttacking);

        var other = AiFixture.Tank("other", new Vector3(-20, 0, 0), brain: false);
        me.TakeHit.Take(new Damage(other, null));
        Assert.Same(fight, brain.currentState);
        // The state holds its own target, so it is checked apart from the brain's. A state
        // matching neither arm gives null and fails.
        Assert.Same(enemy, fight switch { EscapeAndAttackState e => e.target, FollowAndAttackState f => f.target, _ => null });
    }

    [Theory]
    [InlineData(5, 10, false)]
    [InlineData(10, 10, true)]
    [InlineData(20, 10, true)]
    public void The_fight_is_chosen_by_skill_power(int mine, int theirs, bool anyFight)
    {
        // Power 5 against 10 may only escape. An equal 10 against 10 already counts as strong
        // enough, and then all three fights can be drawn.
        var me = AiFixture.Tank("me", Vector3.Zero, power: mine);
        var enemy = AiFixture.Tank("enemy", new Vector3(30, 0, 0), power: theirs, brain: false);
        var brain = AiFixture.Brain(me);
        brain.enabled = false;
        var kinds = new HashSet<Type>();
        for (int i = 0; i < 60; i++)
        {
            // Goes back to wandering before each draw, so that `OnAttack` does not find a fight
            // already running.
            brain.SetState(new WanderState(brain));
            brain.target = enemy;
            brain.OnAttack();
            kinds.Add(brain.currentState!.GetType());
        }
        // Sixty draws give each of the three kinds ample chance to turn up at least once.
        if (anyFight) Assert.Equal(3, kinds.Count);
        else Assert.Equal([typeof(EscapeAndAttackState)], kinds);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the cases name the fight by this enum and the test
    /// builds the state from it.
    /// </summary>
    public enum Fight { Escape, Follow, Evade }

    [Theory]
    // own range 6, target range 4
    [InlineData(Fight.Escape, 3f, false, typeof(EscapeAndAttackState))]   // within the target's reach: keeps backing off
    [InlineData(Fight.Escape, 5f, false, typeof(WanderState))]            // out of the target's reach
    [InlineData(Fight.Escape, 3f, true, typeof(WanderState))]             // target dead
    [InlineData(Fight.Follow, 10f, false, typeof(FollowAndAttackState))]  // chasing
    [InlineData(Fight.Follow, 12.5f, false, typeof(WanderState))]         // beyond twice its reach
    [InlineData(Fight.Follow, 3f, true, typeof(WanderState))]
    [InlineData(Fight.Evade, 5f, false, typeof(EvadeAndAttackState))]
    [InlineData(Fight.Evade, 13f, false, typeof(WanderState))]
    public void Fight_transitions(Fight kind, float distance, bool dead, Type next)
    {
        var me = AiFixture.Tank("me", Vector3.Zero, range: 6);
        var brain = AiFixture.Brain(me);
        brain.enabled = false;
        // Escape is judged by the enemy's reach of 4: 3 units keeps it going and 5 ends it. Follow
        // and evade are judged by twice the tank's own 6: 10 is inside 12, while 12.5 and 13 are
        // outside.
        var enemy = AiFixture.Tank("enemy", new Vector3(distance, 0, 0), range: 4, brain: false);
        // Dies before the fight state is built, so the state has to notice a target that was dead
        // from the start.
        if (dead) enemy.TakeHit!.AutoDestroy();
        State fight = kind switch
        {
            Fight.Escape => new EscapeAndAttackState(brain, enemy),
            Fight.Follow => new FollowAndAttackState(brain, enemy),
            _ => new EvadeAndAttackState(brain, enemy),
        };
        brain.SetState(fight);
        host.Step(1, Dt);
        // Ticked by hand, as the disabled brain is not run by the step above.
        fight.Tick();
        Assert.IsType(next, brain.currentState);
        // A fight that goes on must be the same instance, not a fresh one of the same kind.
        if (next != typeof(WanderState)) Assert.Same(fight, brain.currentState);
    }

    [Fact]
    public void Hand_overs_take_the_hosts_kept_states_afresh_and_never_the_one_they_leave()
    {
        var me = AiFixture.Tank("me", Vector3.Zero, range: 6);
        var brain = AiFixture.Brain(me);
        brain.enabled = false;
        // Two instances take turns. With `first` running, `Next` gives `second`; once `second`
        // runs, `first` comes back. Reusing the running one would reset a state that is still
        // being left.
        var first = WanderState.Next(brain);
        brain.SetState(first);
        var second = WanderState.Next(brain);
        Assert.NotSame(first, second);
        brain.SetState(second);
        // A spoiled timer shows that a reused state is set up again: it must return with the full
        // 4 seconds.
        first.timeExit = 0.5f;
        var again = WanderState.Next(brain);
        Assert.Same(first, again);
        Assert.Equal(4f, again.timeExit);
        Assert.IsType<WanderState2>(WanderState2.Next(brain));

        var one = AiFixture.Tank("one", new Vector3(3, 0, 0), range: 4, brain: false);
        var two = AiFixture.Tank("two", new Vector3(-3, 0, 0), range: 4, brain: false);
        var chase = FollowAndAttackState.Next(brain, one);
        brain.SetState(chase);
        // Leaves old data in the chase, namely a short timer and target `one`, which the next use
        // must replace.
        chase.timeExit = 1f;
        brain.SetState(FollowAndAttackState.Next(brain, two));
        var renewed = FollowAndAttackState.Next(brain, two);
        Assert.Same(chase, renewed);
        Assert.Same(two, renewed.target);
        // The hit component is kept beside the target, so it must be renewed with it; otherwise
        // the state would go on watching the old tank.
        Assert.Same(two.TakeHit, renewed.targetTakeHit);
        Assert.Equal(4f, renewed.timeExit);
        Assert.IsType<EvadeAndAttackState>(EvadeAndAttackState.Next(brain, one));
    }

    [Fact]
    public void A_brain_makes_its_states_at_the_start_and_a_hand_over_begins_the_one_made()
    {
        var me = AiFixture.Tank("me", Vector3.Zero, range: 6);
        var brain = AiFixture.Brain(me);
        brain.enabled = false;
        var one = AiFixture.Tank("one", new Vector3(3, 0, 0), range: 4, brain: false);

        // No frame has run yet, so a state found here was made when the brain was set up.
        var wander = brain.Spare<WanderState>();
        Assert.NotNull(wander);
        // `Next` must give out the spare already made instead of building another.
        Assert.Same(wander, WanderState.Next(brain));
        Assert.True(wander!.mover.IsAlive());

        var escape = brain.Spare<EscapeAndAttackState>();
        var follow = brain.Spare<FollowAndAttackState>();
        var evade = brain.Spare<EvadeAndAttackState>();
        Assert.Same(escape, EscapeAndAttackState.Next(brain, one));
        Assert.Same(follow, FollowAndAttackState.Next(brain, one));
        Assert.Same(evade, EvadeAndAttackState.Next(brain, one));
        // The spares were made before any target was known, so `Next` has to fill in the target
        // and its hit component.
        Assert.Same(one, follow!.target);
        Assert.Same(one.TakeHit, evade!.targetTakeHit);
        Assert.NotNull(brain.Spare<AttackTileState>());
    }

    [Fact]
    public void After_four_seconds_a_fight_redraws_on_the_same_target()
    {
        var me = AiFixture.Tank("me", Vector3.Zero, range: 6);
        var brain = AiFixture.Brain(me);
        brain.enabled = false;
        var enemy = AiFixture.Tank("enemy", new Vector3(3, 0, 0), range: 4, brain: false);
        // A timer of 0.01 is shorter than one frame of 1/64 (about 0.0156), so a single step runs
        // it out. The enemy at 3 units is inside its own reach of 4, so distance cannot be what
        // ends the escape.
        var fight = new EscapeAndAttackState(brain, enemy) { timeExit = 0.01f };
        brain.SetState(fight);
        host.Step(1, Dt);
        fight.Tick();
        // The draw may pick escape again, but then in another instance.
        Assert.NotSame(fight, brain.currentState);
        Assert.True(brain.IsAttacking);
        // Read dynamically, because the drawn fight may be of any kind.
        Assert.Same(enemy, ((dynamic)brain.currentState!).target);
    }

    [Theory]
    [InlineData(0.6f, 0.8f, 0.8f, -0.6f)]
    [InlineData(0.6f, -0.8f, 0.8f, 0.6f)]
    public void The_strafe_turns_a_quarter_by_the_signs(float x, float z, float ex, float ez)
    {
        // With equal signs (x, z) becomes (z, -x), with opposite signs (-z, x). Both are at right
        // angles to the input: 0.6 * 0.8 - 0.8 * 0.6 is 0.
        var s = EvadeAndAttackState.StrafeDirection(new Vector3(x, 0, z));
        Assert.Equal(ex, s.X, 4);
        Assert.Equal(ez, s.Z, 4);
    }

    [Fact]
    public void Tile_attack_prefers_the_first_box_otherwise_the_last_enemy_and_never_an_immortal_or_a_close_blast()
    {
        var me = AiFixture.Tank("me", Vector3.Zero, range: 6);
        var brain = AiFixture.Brain(me);
        brain.enabled = false;
        // A point at distance d along ray i of ten, 36 degrees apart, so ray 3 lies at 108 degrees
        // and ray 7 at 252.
        Vector3 Ray(int i, float d) => CharacterExtention.FanDirection(Vector3.UnitZ, i, 10, 0, false) * d;

        var box = AiFixture.Thing("box", Ray(3, 5), "Box");
        var enemy7 = AiFixture.Tank("enemy7", Ray(7, 5), brain: false);
        // The target is chosen in the constructor, so each check builds a new state. The enemy on
        // the later ray 7 does not displace the box on ray 3.
        Assert.Same(box, new AttackTileState(brain).target);

        // An immortal box is passed over, which leaves two enemies. Ray 7 comes after ray 2, so
        // its enemy wins.
        box.TakeHit!.isImmortal = true;
        var enemy2 = AiFixture.Tank("enemy2", Ray(2, 5), brain: false);
        Assert.Same(enemy7, new AttackTileState(brain).target);

        Object.DestroyImmediate(enemy7.gameObject);
        Object.DestroyImmediate(enemy2.gameObject);
        // The barrel's blast reaches 2 units. At 1.5 it would catch the tank and is refused; at 3
        // it may be shot.
        var nearBlast = AiFixture.Thing("barrel", Ray(5, 1.5f), "Explosion", range: 2);
        Assert.Null(new AttackTileState(brain).target);
        nearBlast.transform.position = Ray(5, 3);
        // Carries the moved transform over to its collider before the next constructor casts its
        // rays.
        Physics.SyncTransforms();
        Assert.Same(nearBlast, new AttackTileState(brain).target);
    }

    [Fact]
    public void A_target_behind_a_wall_sends_the_tank_wandering_and_a_clear_one_opens_fire()
    {
        var me = AiFixture.Tank("me", Vector3.Zero, range: 6);
        var brain = AiFixture.Brain(me);
        brain.enabled = false;
        var enemy = AiFixture.Tank("enemy", new Vector3(0, 0, 4), brain: false);
        var tile = new AttackTileState(brain);
        Assert.Same(enemy, tile.target);
        brain.SetState(tile);
        tile.Tick();
        Assert.Same(tile, brain.currentState);
        Assert.True(me.Attacker!.canAttack);

        // Leaving the tile attack must also stop the gun, or the tank would fire while wandering.
        brain.SetState(new WanderState(brain));
        Assert.False(me.Attacker.canAttack);
        // Given its target by hand and built before the wall stands, so the tick and not the
        // constructor has to find the way blocked.
        var blocked = new AttackTileState(brain) { target = enemy };
        Arena.Wall(new Vector3(0, 0.5f, 2), new Vector3(3, 1, 0.2f));
        Physics.SyncTransforms();
        brain.SetState(blocked);
        blocked.Tick();
        Assert.IsType<WanderState>(brain.currentState);
    }

    [Fact]
    public void Wander_and_tile_attack_hand_over_on_their_timers_and_a_limit_ends_any_fight()
    {
        var me = AiFixture.Tank("me", Vector3.Zero);
        var brain = AiFixture.Brain(me);
        brain.enabled = false;
        // Shorter than one frame, so one step ends the wandering.
        var wander = new WanderState(brain) { timeExit = 0.01f };
        brain.SetState(wander);
        host.Step(1, Dt);
        wander.Tick();
        Assert.IsType<AttackTileState>(brain.currentState);
        // No target round it: the tile attack gives up at once.
        brain.currentState!.Tick();
        Assert.IsType<WanderState>(brain.currentState);

        var enemy = AiFixture.Tank("enemy", new Vector3(30, 0, 0), brain: false);
        brain.SetState(new FollowAndAttackState(brain, enemy));
        var limit = Arena.Wall(new Vector3(0, 0, 0), Vector3.One, "Limit");
        // Called directly without ticking the fight. The enemy at 30 units would end a ticked
        // chase by distance, so the change here can come only from the limit.
        brain.OnTriggerEnter(limit.GetComponent<Collider>()!);
        Assert.IsType<WanderState>(brain.currentState);
    }
}
