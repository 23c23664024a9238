/*
 * Checks path finding, agents, carving obstacles and baking on one small board with a wall across
 * it. Most tests bake the board first, then query NavMesh directly or place an agent and step the
 * host so that it moves. Changes to obstacles, and rebuild requests, are checked after a further
 * host step, so that step must stay between the change and the assertion. Each test has its own
 * host, disposed of at the end.
 */
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Physics;

namespace Tankfront.Engine.Tests.Navigation;

public class NavigationTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    // A 20 × 12 board from (0, 0, 0); a wall along x = 10 from z = 0 to z = 9 leaves a gap at the top.
    static readonly Bounds Ground = new(new Vector3(10, -0.5f, 6), new Vector3(20, 1, 12));
    /// <summary>
    /// Covers x 9.5 to 10.5 and z 0 to 9. The ground ends at z = 12, so the gap is 3 wide.
    /// </summary>
    static readonly Bounds Wall = new(new Vector3(10, 1, 4.5f), new Vector3(1, 2, 9));

    public void Dispose() => host.Dispose();

    static void BakeBoard() => NavMesh.Bake([Ground], [Wall]);

    /// <summary>
    /// Positions the object before adding the component, so the agent starts out at the given
    /// point.
    /// </summary>
    static NavMeshAgent Agent(Vector3 at, string name = "tank")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    /// <summary>
    /// Samples 51 points on each leg, so a 14-unit leg is tested every 0.28 units. The clearance is
    /// doubled because a size grows on both sides of its centre, and the extra 10 in height keeps a
    /// corner's Y from making it miss the box. Fewer than two corners give no leg and return false.
    /// </summary>
    static bool CrossesWall(IReadOnlyList<Vector3> corners, float clearance)
    {
        var grown = new Bounds(Wall.center, Wall.size + new Vector3(clearance * 2, 10, clearance * 2));
        for (int i = 1; i < corners.Count; i++)
            for (int k = 0; k <= 50; k++)
                if (grown.Contains(Vector3.Lerp(corners[i - 1], corners[i], k / 50f))) return true;
        return false;
    }

    [Fact]
    public void A_path_goes_round_the_wall_through_the_gap()
    {
        BakeBoard();
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(3, 0, 2), new Vector3(17, 0, 2), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var corners = path.corners;
        Assert.False(CrossesWall(corners, 0.2f), string.Join(" ", corners));
        Assert.True(corners.Length <= 5, $"smoothing keeps few corners: {string.Join(" ", corners)}");
        // The wall ends at z = 9, so a real detour must have a corner beyond it.
        Assert.Contains(corners, c => c.Z > 9f);
        Assert.Equal(new Vector3(17, 0, 2), corners[^1]);
        // The direct distance is 14. Hugging the wall's end costs about 9.55 + 1 + 9.55 = 20.1, so
        // a length over 20 fits only a way round.
        Assert.True(path.length > 20f, $"length {path.length}");
    }

    [Fact]
    public void An_agent_walks_round_the_wall_and_stops_at_the_destination()
    {
        BakeBoard();
        var agent = Agent(new Vector3(3, 0, 2));
        agent.speed = 5;
        agent.acceleration = 20;
        Assert.True(agent.isOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(17, 0, 2)));
        Assert.True(agent.hasPath);
        Assert.False(agent.pathPending);
        Assert.True(agent.remainingDistance > 20f);

        // Adding 0.4 to the size leaves 0.2 on each side. The position is tested after each frame,
        // because an agent could cut a corner even when its path is clear.
        var grown = new Bounds(Wall.center, Wall.size + new Vector3(0.4f, 10, 0.4f));
        // The cap of 720 frames makes an agent that never arrives fail the distance check below
        // instead of looping for ever.
        for (int i = 0; i < 60 * 12 && agent.remainingDistance > 0.01f; i++)
        {
            host.Step();
            Assert.False(grown.Contains(agent.transform.position), $"inside the wall at {agent.transform.position}");
        }
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(17, 0, 2)) < 0.05f, $"{agent.transform.position}");
        // The loop can end on the very frame of arrival, so one more frame runs before the
        // velocity must be exactly zero.
        host.Step();
        Assert.Equal(Vector3.Zero, agent.velocity);
        // A dot product above 0.5 means the agent faces within 60 degrees of -Z.
        Assert.True(Vector3.Dot(agent.transform.forward, new Vector3(0, 0, -1)) > 0.5f, "faces its last leg (down the far side)");
    }

    [Fact]
    public void Carving_closes_and_opens_the_gap()
    {
        BakeBoard();
        var plug = new GameObject("plug");
        plug.transform.position = new Vector3(10, 0, 10.5f);
        var obstacle = plug.AddComponent<NavMeshObstacle>();
        // Centred at z = 10.5 with a depth of 3, the plug covers z 9 to 12, which is the whole
        // gap.
        obstacle.size = new Vector3(1, 2, 3);
        obstacle.carving = true;
        var agent = Agent(new Vector3(3, 0, 2));
        host.Step();

        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(3, 0, 2), new Vector3(17, 0, 2), NavMesh.AllAreas, path);
        // With the gap shut the goal cannot be reached, so the path is partial, and the agent's
        // next target stays on the near side of the wall.
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        agent.SetDestination(new Vector3(17, 0, 2));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.pathStatus);
        Assert.True(agent.steeringTarget.X < 10f);

        obstacle.enabled = false;
        host.Step();
        // The agent gets no new SetDestination here: it has to replan by itself once the surface
        // changes. The separate path object is only brought up to date by calling CalculatePath
        // again.
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        NavMesh.CalculatePath(new Vector3(3, 0, 2), new Vector3(17, 0, 2), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);

        obstacle.enabled = true;
        host.Step();
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.pathStatus);
        // The plug is still carving, but at x = 4 it no longer blocks the gap, so moving it must
        // free the old cells as well as cut the new ones.
        plug.transform.position = new Vector3(4, 0, 10.5f);
        host.Step();
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
    }

    [Fact]
    public void SamplePosition_finds_the_nearest_walkable_point()
    {
        BakeBoard();
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0.3f, 5), out var hit, 1f, NavMesh.AllAreas));
        Assert.Equal(new Vector3(5, 0, 5), hit.position);
        // The height difference counts towards the distance: the point is 0.3 above the ground.
        Assert.Equal(0.3f, hit.distance, 4);

        Assert.True(NavMesh.SamplePosition(new Vector3(10.2f, 0, 4), out hit, 2f, NavMesh.AllAreas));
        // The query point lies inside the wall, whose right face is at x = 10.5. A hit beyond
        // 10.95 is at least 0.75 away from 10.2, which agrees with the range below.
        Assert.True(hit.position.X > 10.5f + 0.45f, $"kept an agent radius off the wall: {hit.position}");
        Assert.InRange(hit.distance, 0.7f, 1.0f);

        // From the wall's centre line the face alone is 0.5 away, and the agent radius comes on
        // top, so a search range of 0.5 finds nothing.
        Assert.False(NavMesh.SamplePosition(new Vector3(10, 0, 4), out _, 0.5f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(40, 0, 40), out _, 5f, NavMesh.AllAreas));
        // The point is walkable, but an area mask of 0 admits no area.
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 1f, 0));
    }

    [Fact]
    public void Stopping_distance_and_an_empty_path()
    {
        BakeBoard();
        var agent = Agent(new Vector3(2, 0, 2));
        // Without a path the remaining distance reads as 0, so callers need hasPath to tell that
        // from having arrived.
        Assert.Equal(0f, agent.remainingDistance);
        Assert.False(agent.hasPath);

        agent.stoppingDistance = 2f;
        agent.SetDestination(new Vector3(8, 0, 2));
        host.StepSeconds(5f);
        float left = Vector3.Distance(agent.transform.position, new Vector3(8, 0, 2));
        // The walk is 6 long and should end with 2 left; the range allows a small overshoot.
        Assert.InRange(left, 1.9f, 2.05f);
        Assert.True(agent.remainingDistance <= agent.stoppingDistance);
        Assert.Equal(Vector3.Zero, agent.velocity);

        agent.ResetPath();
        Assert.Equal(0f, agent.remainingDistance);
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void Stopped_agents_hold_still_but_Move_and_Warp_still_work()
    {
        BakeBoard();
        var agent = Agent(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(8, 0, 2));
        // Set after the destination, so the agent has a path and still must not follow it.
        agent.isStopped = true;
        host.Step(30);
        Assert.Equal(new Vector3(2, 0, 2), agent.transform.position);

        // Move acts at once: the new position is checked without a host step.
        agent.Move(new Vector3(1, 0, 0));
        Assert.Equal(new Vector3(3, 0, 2), agent.transform.position);
        agent.Move(new Vector3(20, 0, 0)); // into the wall: it stays on its side
        Assert.True(agent.transform.position.X < 10f);

        // Warp crosses the wall, which Move could not do, and drops the path set earlier.
        Assert.True(agent.Warp(new Vector3(15, 0, 6)));
        Assert.Equal(new Vector3(15, 0, 6), agent.transform.position);
        Assert.False(agent.hasPath);
        Assert.False(agent.Warp(new Vector3(60, 0, 60)));
    }

    [Fact]
    public void Off_the_surface_an_agent_does_nothing()
    {
        // Created before anything is baked, so this agent starts off the surface and must join it
        // on a later step.
        var agent = Agent(new Vector3(2, 0, 2));
        Assert.False(agent.isOnNavMesh);
        BakeBoard();
        var far = Agent(new Vector3(50, 0, 50), "far");
        host.Step();
        Assert.True(agent.isOnNavMesh);
        Assert.False(far.isOnNavMesh);
        Assert.False(far.SetDestination(new Vector3(5, 0, 5)));
        // Off the surface Move changes nothing, just as SetDestination returns false.
        far.Move(Vector3.UnitX);
        Assert.Equal(new Vector3(50, 0, 50), far.transform.position);
    }

    [Fact]
    public void Crowding_agents_keep_apart()
    {
        BakeBoard();
        var a = Agent(new Vector3(2, 0, 2), "a");
        var b = Agent(new Vector3(2, 0, 5), "b");
        // Both agents head for the same point from equal distances, so without avoidance they
        // would end up on top of each other.
        a.SetDestination(new Vector3(6, 0, 3.5f));
        b.SetDestination(new Vector3(6, 0, 3.5f));
        host.StepSeconds(4f);
        var d = a.transform.position - b.transform.position;
        // Only X and Z are measured, so a height difference cannot pass for separation.
        Assert.True(new Vector2(d.X, d.Z).Length() > 0.8f, $"{a.transform.position} {b.transform.position}");
    }

    [Fact]
    public void A_surface_bakes_from_colliders_and_rebuilds_on_request()
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(10, -0.5f, 6);
        ground.AddComponent<BoxCollider>().size = new Vector3(20, 1, 12);
        var wall = new GameObject("wall");
        wall.transform.position = Wall.center;
        wall.AddComponent<BoxCollider>().size = Wall.size;
        var tank = Agent(new Vector3(3, 0.5f, 2));
        // The offset matches the spawn height of 0.5, so the tank stands above a surface at height
        // 0.
        tank.baseOffset = 0.5f;
        tank.gameObject.AddComponent<BoxCollider>();
        var surface = new GameObject("surface").AddComponent<NavMeshSurface>();
        surface.BuildNavMesh();

        // The tank stands over this point, so baking its collider would leave a hole here.
        Assert.True(NavMesh.SamplePosition(new Vector3(3, 0, 2), out var hit, 0.1f, NavMesh.AllAreas), "the tank's own box is no obstacle");
        Assert.Equal(0f, hit.position.Y, 4);
        Assert.False(NavMesh.SamplePosition(new Vector3(10, 0, 4), out _, 0.5f, NavMesh.AllAreas));
        host.Step();
        Assert.True(tank.isOnNavMesh);
        Assert.True(tank.SetDestination(new Vector3(17, 0, 2)));
        Assert.Contains(tank.path.corners, c => c.Z > 9f);

        // The wall moves away: after a rebuild the straight way is open.
        wall.transform.position = new Vector3(10, 1, 40);
        // At z = 40 the wall is off the ground, which ends at z = 12. The rebuild is read after
        // the next step, and the agent must replan without a new SetDestination.
        NavMesh.RequestRebuild();
        host.Step();
        // Just the start and the goal remain, so the path is one straight leg.
        Assert.Equal(2, tank.path.corners.Length);
        Assert.Equal(0.5f, tank.transform.position.Y, 3);
    }

    [Fact]
    public void A_carving_obstacle_is_not_baked_so_switching_it_off_gives_its_cells_back()
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(10, -0.5f, 6);
        ground.AddComponent<BoxCollider>().size = new Vector3(20, 1, 12);
        var crate = new GameObject("crate");
        crate.transform.position = new Vector3(10, 0.5f, 6);
        crate.AddComponent<BoxCollider>().size = Vector3.One;
        var carve = crate.AddComponent<NavMeshObstacle>();
        carve.carving = true;
        var still = Agent(new Vector3(3, 0, 2), "still");
        new GameObject("surface").AddComponent<NavMeshSurface>().BuildNavMesh();
        host.Step();
        Assert.False(NavMesh.SamplePosition(new Vector3(10, 0, 6), out _, 0.2f, NavMesh.AllAreas), "carved while it stands");
        Assert.True(still.SetDestination(new Vector3(17, 0, 2)));
        var before = still.path.corners;

        crate.SetActive(false);
        host.Step();

        Assert.True(NavMesh.SamplePosition(new Vector3(10, 0, 6), out _, 0.2f, NavMesh.AllAreas), "its cells are walkable again");
        // The crate spans z 5.5 to 6.5, clear of the straight line at z = 2, so giving its cells
        // back must leave this path as it was.
        Assert.Equal(before, still.path.corners);
    }

    [Fact]
    public void BuildFromGrid_takes_the_agent_radius_off_blocked_cells()
    {
        var cells = new bool[10 * 10];
        // Cells are stored row by row as z * 10 + x, so i % 10 is the x column.
        for (int i = 0; i < cells.Length; i++) cells[i] = i % 10 != 5; // one blocked column at x = 5
        for (int z = 7; z < 10; z++) cells[z * 10 + 5] = true;        // open at the top
        NavMesh.BuildFromGrid(Vector3.Zero, 10, 10, 1f, cells, agentRadius: 0.6f);
        // The centre 4.5 is only 0.5 from the blocked column's edge at x = 5, less than the radius
        // of 0.6. The next centre, 3.5, is 1.5 away and stays walkable.
        Assert.False(NavMesh.SamplePosition(new Vector3(4.5f, 0, 2), out _, 0.01f, NavMesh.AllAreas), "next to the block");
        Assert.True(NavMesh.SamplePosition(new Vector3(3.5f, 0, 2), out _, 0.01f, NavMesh.AllAreas));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(8, 0, 2), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Contains(path.corners, c => c.Z >= 7f);
    }
}
