/*
 * Tests the two ways enemies move. EnemyMover steers a navigation agent to patrol or chase points,
 * while BoxEnemyMover pushes a rigidbody along a heading and picks a new one when it hits
 * something. Both fixtures use a ControlsWorld and step it at a fixed rate. The chase test also
 * calls `OnUpdate` by hand after each frame, because the hull and the dust follow the agent there.
 */
using Tankfront.Characters;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Controls;

public class EnemyMoverTests : IDisposable
{
    const float Dt = ControlsWorld.Dt;
    readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The slab is one unit thick around `y`, so the ground at -0.5 has its top at 0, level with
    /// the navigation surface.
    /// </summary>
    static void Slab(string name, float y, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(0, y, 0);
        go.AddComponent<BoxCollider>().size = new Vector3(40, 1, 40);
    }

    (Character tank, EnemyMover mover) Enemy(float patrol = 4f)
    {
        // The patrol distance is set as the component is added, ahead of the mover's first frame.
        var tank = world.Tank("enemy", Vector3.Zero, CombatFixture.Stats(moveSpeed: 3), add: go => go.AddComponent<EnemyMover>().patrolDistance = patrol);
        world.host.Step(1, Dt);
        return (tank, tank.GetComponent<EnemyMover>()!);
    }

    [Fact]
    public void A_patrol_point_is_the_patrol_distance_away_and_the_tank_drives_there()
    {
        Slab("Ground", -0.5f);
        var (tank, mover) = Enemy();
        Assert.True(mover.SetRandomMove());
        var goal = mover.agent!.destination;
        // Height is dropped from the goal, since the patrol distance is measured on the ground
        // plane. A circle of 4 units lies well inside the 20 × 20 surface, so any angle drawn can
        // be reached.
        Assert.Equal(4f, Vector3.Distance(new Vector3(goal.X, 0, goal.Z), Vector3.Zero), 2);
        Assert.False(mover.HasEndMove());
        Assert.True(world.host.StepUntil(() => mover.HasEndMove(), 300, Dt));
        Assert.True(Vector3.Distance(tank.transform.position, goal) < 0.2f);
    }

    [Theory]
    [InlineData(false, false)] // nothing below the point
    [InlineData(true, true)]   // the first collider below is a limit
    public void A_patrol_point_failing_the_ground_test_keeps_the_old_destination(bool ground, bool limit)
    {
        if (ground) Slab("Ground", -0.5f);
        // Hung above the ground, so a look straight down meets the limit before the ground that
        // would have been accepted.
        if (limit) Slab("Limit", 3f, "Limit");
        var (_, mover) = Enemy();
        var before = mover.agent!.destination;
        world.host.Step(1, Dt);
        // A refused point must leave the agent as it was: same destination, no path and a false
        // result, so the caller can try again later.
        Assert.False(mover.SetRandomMove());
        Assert.Equal(before, mover.agent.destination);
        Assert.False(mover.agent.hasPath);
    }

    /// <summary>
    /// With a radius of 0.1 no point on the circle is far enough away to count as a move. The
    /// search has to end by itself with false, or this test would hang.
    /// </summary>
    [Fact]
    public void A_patrol_circle_too_small_to_leave_gives_up_instead_of_drawing_forever()
    {
        Slab("Ground", -0.5f);
        var (_, mover) = Enemy(patrol: 0.1f);
        Assert.False(mover.SetRandomMove());
        Assert.False(mover.agent!.hasPath);
    }

    [Fact]
    public void Chasing_turns_the_hull_along_the_way_and_the_dust_runs_only_while_moving()
    {
        var (tank, mover) = Enemy();
        var model = (TankAnimation)tank.CharacterAnimation!;
        model.dust = model.gameObject.AddComponent<ParticleSystem>();
        // Stopped first, so that dust seen playing later was started by the mover.
        model.dust.Stop();
        var prey = new Vector3(6, 0, 0);

        // No ground slab exists in this test: unlike a patrol point, a chase point is taken
        // without the ground test.
        mover.MoveTo(prey, mover.Speed);
        for (int i = 0; i < 20; i++) { world.host.Step(1, Dt); mover.OnUpdate(); }
        Assert.True(model.dust.isPlaying);
        // A dot product above 0.99 means the hull is within about 8 degrees of the way to the
        // prey.
        Assert.True(Vector3.Dot(model.body!.forward, Vector3.UnitX) > 0.99f, $"hull faces {model.body.forward}");

        for (int i = 0; i < 300 && !mover.HasEndMove(); i++) { world.host.Step(1, Dt); mover.OnUpdate(); }
        Assert.True(mover.HasEndMove());
        for (int i = 0; i < 5; i++) { world.host.Step(1, Dt); mover.OnUpdate(); }
        Assert.False(model.dust.isPlaying);
        // Arriving ends the move but keeps the destination, so these two questions have different
        // answers here.
        Assert.True(mover.HasDestination());

        // Stopped, a repeat of the same chase point changes only the speed.
        mover.Stopping();
        mover.MoveTo(mover.agent!.destination, 1.5f);
        // A mover that was told to stop isn't set going again by an order for the place it already
        // has.
        Assert.True(mover.agent.isStopped);
        Assert.Equal(1.5f, mover.agent.speed);
    }
}

public class BoxEnemyMoverTests : IDisposable
{
    const float Dt = ControlsWorld.Dt;
    readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    BoxEnemyMover Box(Vector3 at)
    {
        var character = CombatFixture.Make("box", CombatFixture.Stats(moveSpeed: 4), at, addComponents: go =>
        {
            go.AddComponent<BoxCollider>().size = Vector3.One;
            // There is no floor in these scenes, so gravity would pull the box down out of its
            // flat movement.
            go.AddComponent<Rigidbody>().useGravity = false;
            go.AddComponent<BoxEnemyMover>();
        });
        return character.GetComponent<BoxEnemyMover>()!;
    }

    static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("Wall");
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// A move speed of 4 gives a velocity of 2. Heading and velocity are compared as well, since
    /// the box must travel the way it says it is heading.
    /// </summary>
    [Fact]
    public void The_box_settles_at_half_its_move_speed_on_a_flat_heading()
    {
        var box = Box(Vector3.Zero);
        world.host.Step(3, Dt);
        Assert.Equal(1f, box.currentDirection.Length(), 3);
        Assert.Equal(0f, box.currentDirection.Y);
        var v = box.rigidbody!.velocity;
        Assert.Equal(2f, v.Length(), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(v), box.currentDirection) > 0.99f);
    }

    /// <summary>
    /// The inner wall faces are at ±2.5 and the box is one unit wide, so its centre should turn at
    /// about ±2; the limit of 2.6 leaves room for overlap at a contact. In 600 frames, or 10 s, it
    /// covers about 20 units.
    /// </summary>
    [Fact]
    public void Between_walls_every_contact_draws_a_new_heading_and_the_box_never_stalls()
    {
        Wall(new Vector3(0, 0, 3), new Vector3(12, 2, 1));
        Wall(new Vector3(0, 0, -3), new Vector3(12, 2, 1));
        Wall(new Vector3(3, 0, 0), new Vector3(1, 2, 12));
        Wall(new Vector3(-3, 0, 0), new Vector3(1, 2, 12));
        var box = Box(Vector3.Zero);
        world.host.Step(3, Dt);
        int turns = 0, slow = 0, longestSlow = 0;
        var heading = box.currentDirection;
        for (int i = 0; i < 600; i++)
        {
            world.host.Step(1, Dt);
            if (box.currentDirection != heading) turns++;
            heading = box.currentDirection;
            // Counts frames in a row below full speed and starts over once the speed is back, so
            // short dips at a contact pass and a lasting stall fails.
            slow = box.rigidbody!.velocity.Length() < 1.99f ? slow + 1 : 0;
            longestSlow = Math.Max(longestSlow, slow);
            Assert.InRange(box.transform.position.X, -2.6f, 2.6f);
            Assert.InRange(box.transform.position.Z, -2.6f, 2.6f);
        }
        Assert.True(turns >= 3, $"{turns} turns in 10 s between walls 5 units apart");
        Assert.True(longestSlow <= 8, $"below its speed for {longestSlow} frames in a row");
    }

    [Fact]
    public void A_heading_pressed_straight_into_a_wall_is_drawn_again_instead_of_leaving_the_box_stuck()
    {
        // The wall's near face is at z = 0.5, exactly where the front of the box is, so they touch
        // from the start.
        Wall(new Vector3(0, 0, 1), new Vector3(6, 2, 1));
        var box = Box(Vector3.Zero);
        // Held pressed into the wall until the contact has begun and settled.
        for (int i = 0; i < 10; i++)
        {
            box.rigidbody!.velocity = Vector3.Zero;
            box.AddForce(Vector3.UnitZ);
            world.host.Step(1, Dt);
        }
        // Left alone for 8 frames, the longest slow spell the test above allows, the box must have
        // a new heading and its full speed back.
        world.host.Step(8, Dt);
        Assert.NotEqual(Vector3.UnitZ, box.currentDirection);
        Assert.Equal(2f, box.rigidbody!.velocity.Length(), 2);
    }

    /// <summary>
    /// A velocity of 0.5 stays at 0.5 instead of being raised to 2, so the mover leaves the body
    /// alone while its collider is off. Switching the object off then clears the velocity, so
    /// nothing is left over for its next use.
    /// </summary>
    [Fact]
    public void With_its_collider_off_the_speed_is_no_longer_kept()
    {
        var box = Box(Vector3.Zero);
        world.host.Step(2, Dt);
        box.ActiveCollider(false);
        box.rigidbody!.velocity = new Vector3(0.5f, 0, 0);
        world.host.Step(5, Dt);
        Assert.Equal(0.5f, box.rigidbody.velocity.Length(), 3);
        box.gameObject.SetActive(false);
        Assert.Equal(Vector3.Zero, box.rigidbody.velocity);
    }
}
