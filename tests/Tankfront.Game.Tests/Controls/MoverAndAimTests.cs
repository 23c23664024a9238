/*
 * Drives tanks through simulated pointer and key input, or through their movement and turret
 * components, and checks where they end up and where they point. Input is fed first and takes
 * effect when the host steps, so the tests run a frame between a change of input and the
 * measurement. Distances follow from speed times stepped time, compared to one decimal. Yaw is in
 * degrees, with 0 along +Z and 90 along +X. Each test builds its own world, since the screen
 * orientation is chosen at construction.
 */
using Tankfront.Characters;
using Tankfront.Engine.Inputs;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Controls;

public class MoverAndAimTests
{
    const float Dt = ControlsWorld.Dt;

    static float Yaw(Transform t) => t.eulerAngles.Y;

    [Fact]
    public void Portrait_drag_moves_at_full_speed_for_the_slightest_pull_and_release_keeps_the_heading()
    {
        using var world = new ControlsWorld(portrait: true);
        var tank = world.Tank("player", Vector3.Zero, CombatFixture.Stats(moveSpeed: 4), add: go => go.AddComponent<PlayerMover>());
        world.host.Step();
        Input.Feed.PointerDown(new Vector2(500, 500));
        world.host.Step(1, Dt);
        Input.Feed.SetMousePosition(new Vector2(510, 500));   // a pull of 10 px of 150
        world.host.Step(1, Dt);
        // The start is taken after the frame that first sees the pull, so the 60 measured frames
        // are all at full speed: 4 units in one second.
        var start = tank.transform.position;
        world.host.Step(60, Dt);
        Assert.Equal(4f, tank.transform.position.X - start.X, 1);
        var hull = ((TankAnimation)tank.CharacterAnimation!).body!;
        Assert.Equal(90f, Yaw(hull), 1);

        Input.Feed.PointerUp();
        // The release needs a frame to be noticed; only then is the resting position recorded.
        world.host.Step(1, Dt);
        var stopped = tank.transform.position;
        world.host.Step(30, Dt);
        Assert.Equal(stopped, tank.transform.position);
        Assert.Equal(90f, Yaw(hull), 1);
    }

    [Fact]
    public void Landscape_moves_by_the_left_stick_and_the_keyboard_drives_the_same_axes()
    {
        using var world = new ControlsWorld(portrait: false);
        var tank = world.Tank("player", Vector3.Zero, CombatFixture.Stats(moveSpeed: 3), add: go => go.AddComponent<PlayerMover>());
        world.host.Step();
        // Pushing the stick up the screen moves the tank along +Z: 30 frames are half a second, so
        // 3 × 0.5 = 1.5 units.
        Input.Feed.PointerDown(ControlsWorld.StickCentre(world.left) + new Vector2(0, 60));
        world.host.Step(30, Dt);
        Assert.Equal(1.5f, tank.transform.position.Z, 1);
        Input.Feed.PointerUp();
        world.host.Step(1, Dt);

        var before = tank.transform.position;
        Input.Feed.SetKey(KeyCode.A, true);
        world.host.Step(60, Dt);
        Input.Feed.SetKey(KeyCode.A, false);
        Assert.Equal(-3f, tank.transform.position.X - before.X, 1);
    }

    /// <summary>
    /// The share is capped at the whole turn, so 50 ends at 90 degrees just as 1 does, without
    /// overshooting. 0.5 covers half of the 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(50f, 90f)]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    public void Turning_closes_the_given_share_of_the_turn_per_call(float speed, float expectedYaw)
    {
        using var world = new ControlsWorld();
        var tank = world.Tank("t", Vector3.Zero, CombatFixture.Stats());
        var anim = (TankAnimation)tank.CharacterAnimation!;
        anim.rotationSpeed = speed;
        anim.RotationBody(Vector3.UnitX);
        anim.RotationGunBarrel(Vector3.UnitX);
        Assert.Equal(expectedYaw, Yaw(anim.body!), 1);
        Assert.Equal(expectedYaw, Yaw(anim.gunBarrel!), 1);
        // A zero direction has no heading to turn to. It must leave the yaw alone and not put NaN
        // into the rotation, which normalising a zero vector could do.
        anim.RotationBody(Vector3.Zero);
        Assert.Equal(expectedYaw, Yaw(anim.body!), 1);
        Assert.False(float.IsNaN(anim.body!.rotation.W));
    }

    [Fact]
    public void Path_walkers_queue_in_spawn_order_and_the_next_one_closes_up_when_the_first_leaves()
    {
        using var world = new ControlsWorld();
        var path = new List<Vector3> { new(8, 0, 0), new(8, 0, 8) };
        FollowLineMover Walker(string name, Vector3 at)
        {
            var c = world.Tank(name, at, CombatFixture.Stats(moveSpeed: 4), add: go => go.AddComponent<FollowLineMover>(), agent: false);
            var m = c.GetComponent<FollowLineMover>()!;
            // The path is added before the first step, so the walkers have their points by the
            // time they move.
            m.positions.AddRange(path);
            return m;
        }
        var first = Walker("first", new Vector3(0, 0, 0));
        var second = Walker("second", new Vector3(-1.5f, 0, 0));
        var third = Walker("third", new Vector3(-3f, 0, 0));
        // The queue links exist before any frame has run: they come from joining the battle, in
        // the order of creation.
        Assert.Null(first.FrontTank);
        Assert.Equal(first.transform, second.FrontTank);
        world.host.Step(30, Dt);
        // The first walks at 0.5 × 4 = 2 units per second; the others wait while it is within 2.
        Assert.Equal(1f, first.transform.position.X, 1);
        // The second starts 1.5 behind, so it waits 0.25 s until the first reaches 0.5, then
        // follows at the same 2 units per second to about -1. The third, at -3, sees the gap reach
        // 2 only at the end and has hardly moved.
        Assert.Equal(2f, first.transform.position.X - second.transform.position.X, 1);
        Assert.Equal(2f, second.transform.position.X - third.transform.position.X, 1);

        // Leaving the list relinks the queue at once, without a step: the second becomes the head
        // and the third still follows it.
        world.battle.characters.Remove(first.Character!);
        Assert.Null(second.FrontTank);
        Assert.Equal(second.transform, third.FrontTank);
        world.battle.characters.Remove(third.Character!);
        Assert.Null(third.FrontTank);
    }

    [Fact]
    public void The_turret_prefers_fighters_over_boxes_ignores_teammates_and_drops_targets_out_of_range()
    {
        using var world = new ControlsWorld();
        var player = world.Tank("player", Vector3.Zero, CombatFixture.Stats(attackRange: 6), add: go => go.AddComponent<PlayerTurret>());
        // The teammate stands on the line between the player and the hidden enemy, both within the
        // range of 6, so the enemy is rejected for lack of a clear shot and not for distance.
        var mate = world.Tank("mate", new Vector3(0, 0, 2), CombatFixture.Stats(), source: player);
        var hidden = world.Tank("hidden", new Vector3(0, 0, 4), CombatFixture.Stats(), add: go => go.AddComponent<Attacker>());
        var box = world.Tank("box", new Vector3(2, 0, 0), CombatFixture.Stats(), agent: false);
        box.tag = "Box";
        var turret = player.GetComponent<PlayerTurret>()!;
        world.host.Step(3, Dt);
        Assert.Equal(box, turret.target);  // the teammate hides the enemy; only the box is left

        var far = world.Tank("enemy", new Vector3(0, 0, -5), CombatFixture.Stats(), add: go => go.AddComponent<Attacker>());
        world.host.Step(2, Dt);
        Assert.Equal(far, turret.target);  // a fighter beats a nearer box
        var barrel = ((TankAnimation)player.CharacterAnimation!).gunBarrel!;
        Assert.Equal(180f, Yaw(barrel), 1);

        // At 9 units the enemy is beyond the range of 6, and the box is destroyed as well so that
        // nothing is left to fall back on.
        far.transform.position = new Vector3(0, 0, -9);
        Object.Destroy(box.gameObject);
        world.host.Step(3, Dt);
        Assert.Null(turret.target);
    }

    [Fact]
    public void A_dead_nearest_candidate_leaves_the_target_as_it_was()
    {
        using var world = new ControlsWorld();
        var player = world.Tank("player", Vector3.Zero, CombatFixture.Stats(attackRange: 8), add: go => go.AddComponent<PlayerTurret>());
        var near = world.Tank("near", new Vector3(2, 0, 0), CombatFixture.Stats(), add: go => go.AddComponent<Attacker>());
        var turret = player.GetComponent<PlayerTurret>()!;
        world.host.Step(3, Dt);
        Assert.Equal(near, turret.target);
        world.Tank("farther", new Vector3(0, 0, 5), CombatFixture.Stats(), add: go => go.AddComponent<Attacker>());
        // Clearing the target by hand makes the outcome readable: null means the turret assigned
        // nothing this frame, neither the dead tank at 2 units nor the living one at 5.
        turret.target = null;
        near.TakeHit!.CurrentHp = 0;
        world.host.Step(1, Dt);
        Assert.Null(turret.target);
    }
}
