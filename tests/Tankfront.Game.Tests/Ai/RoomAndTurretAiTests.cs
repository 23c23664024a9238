/*
 * Steps a seeded engine host by hand and reads each brain's `currentState` to check when room
 * tanks and turrets wait, wake, fight and give up. Room tests that depend on the screen first
 * start a battle and then move its camera rig, while turret tests need only the host. Opponents
 * are built without a brain, so they stay where the test puts them. `Dispose` runs after each
 * case, because the game state is set through a static call and would otherwise outlast the host.
 */
using Tankfront.Ai;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Game.Tests.Ai;

/// <summary>The room tank's brain (waits, wakes once on screen, wanders and fights) and the turret's.</summary>
public class RoomAndTurretAiTests : IDisposable
{
    /// <summary>
    /// A power of two, so adding frame times in floats gives no rounding drift: 64 frames are
    /// exactly one second.
    /// </summary>
    const float Dt = 1f / 64;
    readonly EngineHost host = EngineHost.Create(seed: 8);

    public void Dispose()
    {
        // The state goes back to None while the host is still alive, so whatever reacts to the
        // change has an engine to run in.
        GameManager.SetState(GameState.None);
        host.Dispose();
    }

    /// <summary>A running battle whose camera rig stands where the test puts it.</summary>
    static CameraController Battle(Vector3 camera) => Tankfront.Game.Tests.Characters.Battle.Start(camera).camera;

    static Character Room(string name, Vector3 at, Character? source = null) =>
        AiFixture.Fighter<AttackAllEnemyStateManager>(name, at, range: 6, source: source);

    static AttackAllEnemyStateManager RoomBrain(Character c) => c.GetComponent<AttackAllEnemyStateManager>()!;

    [Fact]
    public void A_room_tank_waits_without_a_state_until_seen_then_wakes_once_and_a_later_fight_is_kept()
    {
        // The rig starts 100 units off on both axes, which keeps the tank at the origin off
        // screen.
        var rig = Battle(new Vector3(100, 0, 100));
        var tank = Room("room", Vector3.Zero);
        var brain = RoomBrain(tank);
        host.StepSeconds(1.5f, Dt);
        Assert.Null(brain.currentState);
        Assert.False(brain.isActived);
        Assert.False(tank.characterInfo.attacker!.canAttack);

        rig.transform.position = new Vector3(5, 0, 0);
        host.StepSeconds(0.7f, Dt);
        Assert.True(brain.isActived);
        // Accepts a type derived from `WanderState` as well as `WanderState` itself.
        Assert.IsAssignableFrom<WanderState>(brain.currentState);

        // A hit starts a fight that the later scans keep, waking being done with.
        var shooter = AiFixture.Tank("shooter", new Vector3(0, 0, 4), brain: false);
        tank.characterInfo.takeHit!.Take(new Damage(shooter, null));
        var fight = brain.currentState;
        Assert.True(brain.IsAttacking, brain.currentState?.GetType().Name);
        host.StepSeconds(0.5f, Dt);
        Assert.True(brain.IsAttacking);
        // Comparing the instance also catches a scan that swaps the fight for a new one of the
        // same kind.
        Assert.Same(fight, brain.currentState);
    }

    [Fact]
    public void A_fight_started_while_waiting_off_screen_ends_when_the_tank_first_comes_on_screen()
    {
        var rig = Battle(new Vector3(100, 0, 100));
        var tank = Room("room", Vector3.Zero);
        var brain = RoomBrain(tank);
        // Three units away is inside the room tank's range of 6, so its fan can find the player
        // before the camera does.
        var player = AiFixture.Tank("player", new Vector3(0, 0, 3), brain: false);
        host.StepSeconds(0.7f, Dt);
        // The fan saw the player: a fight, though the tank is not on screen.
        Assert.True(brain.IsAttacking, brain.currentState?.GetType().Name);
        Assert.False(brain.isActived);

        rig.transform.position = Vector3.Zero;
        // Waking waits for a later check, so up to 120 frames (1.875 seconds) are allowed, and
        // stepping stops on the frame that wakes it.
        Assert.True(host.StepUntil(() => brain.isActived, 120, Dt));
        Assert.IsType<WanderState2>(brain.currentState);
    }

    [Fact]
    public void A_room_tank_never_attacks_tiles_and_draws_escape_and_chase_evenly()
    {
        var tank = Room("room", Vector3.Zero);
        var brain = RoomBrain(tank);
        AiFixture.Thing("box", new Vector3(0, 0, 2.5f), tag: "Box");
        // 600 frames are over nine seconds, time for many scans with the box 2.5 units away, well
        // inside the range of 6.
        for (int frame = 0; frame < 600; frame++)
        {
            host.Step(1, Dt);
            Assert.IsNotType<AttackTileState>(brain.currentState);
            Assert.False(brain.IsAttacking);
        }

        // Made only after the loop, so the scans above had no enemy to find.
        var enemy = AiFixture.Tank("enemy", new Vector3(0, 0, 40), power: 50, brain: false);
        int escapes = 0, chases = 0;
        for (int i = 0; i < 200; i++)
        {
            // Clearing the state makes each draw start outside a fight, so no earlier result is
            // kept.
            brain.SetState(null);
            brain.target = enemy;
            brain.OnAttack();
            if (brain.currentState is EscapeAndAttackState2) escapes++;
            else if (brain.currentState is FollowAndAttackState2) chases++;
        }
        Assert.Equal(200, escapes + chases);
        // An even draw gives about 100 of each. The band allows 30 either way, and the fixed seed
        // makes the draws repeatable.
        Assert.InRange(escapes, 70, 130);
    }

    static TowerDefenseStateManager TurretBrain(Character c) => c.GetComponent<TowerDefenseStateManager>()!;

    Character Turret(Vector3 at, double range = 5) =>
        AiFixture.Fighter<TowerDefenseStateManager>("turret", at, range: range, mover: false, model: AiFixture.TurretModel());

    [Fact]
    public void A_turret_turns_its_gun_only_every_two_seconds_while_idle()
    {
        var turret = Turret(Vector3.Zero);
        var gun = ((TankAnimation)turret.CharacterAnimation!).gunBarrel!;
        var start = gun.rotation;
        // 1.9 seconds end just before the two-second turn, and the further 0.2 below carry the
        // clock to 2.1, just past it.
        host.StepSeconds(1.9f, Dt);
        Assert.IsType<TowerDefenseIdleState>(TurretBrain(turret).currentState);
        Assert.Equal(start, gun.rotation);
        host.StepSeconds(0.2f, Dt);
        Assert.NotEqual(start, gun.rotation);
    }

    [Fact]
    public void A_turret_fires_at_what_its_scan_finds_and_goes_idle_with_a_still_gun_once_it_leaves_reach()
    {
        var turret = Turret(Vector3.Zero);
        var brain = TurretBrain(turret);
        // Behind and to the side: the fans sweep every way round.
        var enemy = AiFixture.Tank("enemy", new Vector3(-1.5f, 0, -3), brain: false);
        // The enemy is about 3.35 units away, inside the range of 5.
        Assert.True(host.StepUntil(() => brain.IsAttacking, 200, Dt));
        host.Step(1, Dt);
        Assert.True(turret.characterInfo.attacker!.canAttack);
        var gun = ((TankAnimation)turret.CharacterAnimation!).gunBarrel!;

        // Thirty units is far beyond reach, and a single frame must be enough to drop the fight.
        enemy.transform.position = new Vector3(0, 0, 30);
        host.Step(1, Dt);
        Assert.IsType<TowerDefenseIdleState>(brain.currentState);
        Assert.False(turret.characterInfo.attacker.canAttack);
        // Read after the turret has gone idle. The 1.5 seconds that follow are shorter than its
        // idle turning period, so the gun must not move.
        var still = gun.rotation;
        host.StepSeconds(1.5f, Dt);
        Assert.Equal(still, gun.rotation);
    }

    [Fact]
    public void A_hit_from_a_tank_the_rays_cannot_see_is_answered_and_one_from_beyond_reach_sends_it_back_to_idle()
    {
        var turret = Turret(Vector3.Zero);
        var brain = TurretBrain(turret);
        // Only layer 9 is left in the mask, so the scan rays pass the tank by and just a hit can
        // start the fight.
        brain.layerMask = 1 << 9;
        var near = AiFixture.Tank("near", new Vector3(0, 0, 3), brain: false);
        host.StepSeconds(1f, Dt);
        Assert.False(brain.IsAttacking);

        turret.characterInfo.takeHit!.Take(new Damage(near, null));
        Assert.True(brain.IsAttacking);
        Assert.Same(near, brain.target);
        host.Step(1, Dt);
        Assert.True(brain.IsAttacking);

        // Puts the turret back to idle by hand, so the next hit has to open a fight of its own.
        brain.SetState(new TowerDefenseIdleState(brain));
        var far = AiFixture.Tank("far", new Vector3(0, 0, 20), brain: false);
        turret.characterInfo.takeHit.Take(new Damage(far, null));
        Assert.True(brain.IsAttacking);
        // The hit starts a fight whatever the distance. The next frame measures 20 units against a
        // reach of 5 and ends it.
        host.Step(1, Dt);
        Assert.IsType<TowerDefenseIdleState>(brain.currentState);
    }

    [Theory]
    [InlineData(350f, 1, 10f)]
    [InlineData(0f, 1, 20f)]
    [InlineData(123.5f, 2, 163.5f)]
    public void A_turret_fan_steps_twenty_degrees_from_its_start_angle_in_real_degrees(float start, int ray, float degrees)
    {
        // Eighteen rays share 360 degrees, 20 each: ray 1 from 350 gives 370, which is 10, and ray
        // 2 from 123.5 gives 163.5. `wholeDegrees: false` keeps the half degree.
        var direction = CharacterExtention.FanDirection(Vector3.UnitZ, ray, 18, start, wholeDegrees: false);
        var expected = Rotation.AngleAxis(degrees, Vector3.UnitY).Rotate(Vector3.UnitZ);
        Assert.True(Vector3.Distance(expected, direction) < 1e-4f, $"{direction} vs {expected}");
    }
}
