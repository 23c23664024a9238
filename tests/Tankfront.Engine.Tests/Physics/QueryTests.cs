/*
 * Checks the engine's physics queries (overlaps, raycasts, sphere casts) against shapes whose
 * reach can be worked out by hand. A test builds colliders through Shapes, which puts them in the
 * current physics world, and then asks the static Physics class about them; no collider is handed
 * to a query. The two tables feed Make for the target and, for overlaps, Query for the probing
 * shape. The later tests change colliders between queries and show which changes count at once and
 * which are checked only after a host step or SyncTransforms.
 */
using Tankfront.Engine.Physics;

namespace Tankfront.Engine.Tests.Physics;

using Physics = Tankfront.Engine.Physics.Physics;

public class QueryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so every table row starts with
    /// its own host and Dispose ends it before the next row. Without that, targets left by earlier
    /// rows would be counted by Query.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sizes are chosen so the plain sphere, box and upright capsule reach 0.5 from the centre
    /// along X and Z. A unit box turned by 45 degrees reaches half its diagonal, 0.7071, and
    /// capsuleX reaches 1.5 along X but 0.25 along Z.
    /// </summary>
    static Collider Make(string shape, Vector3 at)
    {
        return shape switch
        {
            "sphere" => Shapes.Sphere("target", at, 0.5f),
            "box" => Shapes.Box("target", at, new Vector3(1, 1, 1)),
            "box45" => Shapes.Box("target", at, new Vector3(1, 1, 1), yaw: 45),
            "longbox45" => Shapes.Box("target", at, new Vector3(4, 1, 0.5f), yaw: 45),
            "capsule" => Shapes.Capsule("target", at, 0.5f, 2f),
            "capsuleX" => Shapes.Capsule("target", at, 0.25f, 3f, direction: 0),
            _ => throw new ArgumentException(shape),
        };
    }

    /// <summary>
    /// Places a probe with the same reach as the matching shape in Make. OverlapBox takes half
    /// extents, so 0.5 here equals size 1 there, and the capsule is given by its cap centres: 0.5
    /// up and down plus radius 0.5 makes the height of 2.
    /// </summary>
    static bool Query(string query, Vector3 at)
    {
        var q = query switch
        {
            "sphere" => Physics.OverlapSphere(at, 0.5f),
            "box" => Physics.OverlapBox(at, new Vector3(0.5f)),
            "box45" => Physics.OverlapBox(at, new Vector3(0.5f), Rotation.Euler(0, 45, 0)),
            "capsule" => Physics.OverlapCapsule(at - new Vector3(0, 0.5f, 0), at + new Vector3(0, 0.5f, 0), 0.5f),
            _ => throw new ArgumentException(query),
        };
        // Exactly one result counts as a hit, so a collider reported twice would fail the rows
        // that expect true.
        return q.Length == 1;
    }

    // The target collider sits at the origin; the query shape is placed at x (and z).
    public static TheoryData<string, string, float, float, bool> Pairs => new()
    {
        { "sphere", "sphere", 0.99f, 0, true },
        { "sphere", "sphere", 1.01f, 0, false },
        { "sphere", "box", 0.99f, 0, true },
        { "sphere", "box", 1.01f, 0, false },
        { "sphere", "box", 0.86f, 0.86f, false },   // near the box corner, outside the rounded reach
        { "sphere", "box45", 1.15f, 0, true },      // the turned corner reaches 0.707
        { "sphere", "box45", 1.25f, 0, false },
        { "box", "box", 0.99f, 0, true },
        { "box", "box", 1.01f, 0, false },
        { "box", "box45", 1.15f, 0, true },
        { "box", "box45", 1.25f, 0, false },
        { "box45", "box45", 1.40f, 0, true },
        { "box45", "box45", 1.45f, 0, false },
        { "box", "longbox45", 1.2f, 1.2f, false },  // bounds overlap, the turned box does not
        { "box", "longbox45", 1.2f, -1.2f, true },  // +45° turns the long X side toward -Z
        { "sphere", "capsule", 0.99f, 0, true },
        { "sphere", "capsule", 1.01f, 0, false },
        { "capsule", "capsule", 0.99f, 0, true },
        { "capsule", "capsule", 1.01f, 0, false },
        { "capsule", "box", 0.99f, 0, true },
        { "capsule", "box", 1.01f, 0, false },
        { "box", "capsuleX", 1.74f, 0, true },      // capsule along X reaches 1.5
        { "box", "capsuleX", 0, 0.74f, true },
        { "box", "capsuleX", 0, 0.76f, false },
        { "sphere", "box", 0, 0, true },            // fully inside
    };

    /// <summary>
    /// Rows sit just inside and just outside the sum of both reaches: sphere against box45 is 0.5 +
    /// 0.707 = 1.207, between 1.15 and 1.25; two box45 give 1.414, between 1.40 and 1.45. For the
    /// sphere at (0.86, 0.86) the nearest box corner is (0.5, 0.5), a gap of 0.36 on both axes or
    /// 0.509, just over the radius.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlap_table(string query, string target, float x, float z, bool expected)
    {
        Make(target, Vector3.Zero);
        Assert.Equal(expected, Query(query, new Vector3(x, 0, z)));
    }

    // Rays from (-5, 0, z) toward +X at the target at the origin: distance to the first surface.
    public static TheoryData<string, float, float> RayHits => new()
    {
        { "sphere", 0, 4.5f },
        { "box", 0, 4.5f },
        { "box", 0.45f, 4.5f },
        { "box45", 0, 5f - 0.7071f },
        { "capsule", 0, 4.5f },
        { "capsuleX", 0, 3.5f },
        { "capsuleX", 0.2f, 3.75f - 0.15f }, // cap centre at -1.25: sqrt(0.25² - 0.2²) = 0.15
    };

    [Theory]
    [MemberData(nameof(RayHits))]
    public void Ray_hits_the_first_surface(string target, float z, float distance)
    {
        // The collider is kept because the hit must name this very object, not merely report a
        // distance.
        var c = Make(target, Vector3.Zero);
        Assert.True(Physics.Raycast(new Vector3(-5, 0, z), new Vector3(1, 0, 0), out var hit, 100f));
        Assert.Equal(distance, hit.distance, 3);
        Assert.Same(c, hit.collider);
        // The hit point must agree with the distance: start plus distance along +X, with z
        // unchanged because the ray runs parallel to the X axis.
        Assert.True(Vector3.Distance(new Vector3(-5 + distance, 0, z), hit.point) < 1e-3f, $"point {hit.point}");
        // Only the sign is checked, because the ray at box45 meets the edge where two faces join,
        // and the normal of either face would be a fair answer.
        Assert.True(hit.normal.X < 0, $"normal {hit.normal} should face the ray");
    }

    /// <summary>
    /// The z offsets lie just past each shape's reach: 0.51 against 0.5, and 0.72 against the
    /// 0.7071 of the turned box.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.51f)]
    [InlineData("box", 0.51f)]
    [InlineData("box45", 0.72f)]
    [InlineData("capsule", 0.51f)]
    public void Ray_that_passes_beside_misses(string target, float z)
    {
        Make(target, Vector3.Zero);
        Assert.False(Physics.Raycast(new Vector3(-5, 0, z), new Vector3(1, 0, 0), 100f));
    }

    [Fact]
    public void Ray_respects_distance_start_inside_and_layer_mask()
    {
        var box = Make("box", Vector3.Zero);
        // The near face is at x = -0.5, which is 4.5 from the start, so a limit of 4.4 ends just
        // short of it.
        Assert.False(Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, 4.4f));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f), "a ray from inside does not hit that collider");
        // The layer is changed with no step before the next query, so the mask test has to see the
        // new layer at once. The first mask holds every layer but 8, the second holds 8 alone.
        box.gameObject.layer = 8;
        Assert.False(Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, 10f, ~(1 << 8)));
        Assert.True(Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, 10f, 1 << 8));
        box.gameObject.layer = 2;
        Assert.False(Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX), "Ignore Raycast is out of the default mask");
    }

    [Fact]
    public void Ray_crosses_many_cells_and_finds_the_nearest_of_spread_colliders()
    {
        // Twenty boxes stand at x = 10, 13 and so on to 67, all at z = 7, so the ray's end region
        // is crowded while its start is nearly empty.
        for (int i = 0; i < 20; i++) Shapes.Box("b" + i, new Vector3(10 + i * 3, 0, 7), Vector3.One);
        var near = Shapes.Sphere("near", new Vector3(-20, 0, -13), 0.5f);
        // Aimed at the centre of b0, about 48.3 units away. The sphere centre lies about 0.21 off
        // this line, inside its radius of 0.5, so it is struck first.
        var dir = Vector3.Normalize(new Vector3(10, 0, 7) - new Vector3(-30, 0, -20));
        Assert.True(Physics.Raycast(new Vector3(-30, 0, -20), dir, out var hit));
        Assert.Same(near, hit.collider);
        // With the sphere disabled the same ray must run on to b0, which shows that the first
        // answer came from nearness and not from b0 being out of reach.
        near.enabled = false;
        Assert.True(Physics.Raycast(new Vector3(-30, 0, -20), dir, out hit));
        Assert.Equal("b0", hit.collider.name);
    }

    [Fact]
    public void RaycastAll_is_sorted_and_trigger_interaction_applies()
    {
        // Created farthest first, so results left in creation order would fail the check for near,
        // mid, far.
        Shapes.Box("far", new Vector3(9, 0, 0), Vector3.One);
        Shapes.Sphere("mid", new Vector3(6, 0, 0), 0.5f).Trigger();
        Shapes.Capsule("near", new Vector3(3, 0, 0), 0.5f, 2f);

        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f);
        Assert.Equal(["near", "mid", "far"], all.Select(h => h.collider.name));

        var solid = Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        Assert.Equal(["near", "far"], solid.Select(h => h.collider.name));

        // The global switch governs calls that name no trigger interaction, which drops "mid" and
        // leaves two hits. An explicit Collide overrides the switch and brings back the third; the
        // mask of -1 has every layer bit set.
        Physics.queriesHitTriggers = false;
        Assert.Equal(2, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f).Length);
        Assert.Equal(3, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f, -1, QueryTriggerInteraction.Collide).Length);
    }

    [Fact]
    public void A_downward_ray_finds_the_ground_under_a_point()
    {
        // Centre -0.5 and height 1 put the top of the ground at y = 0, so a ray from y = 10
        // travels 10.
        var ground = Shapes.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        Shapes.Box("wall", new Vector3(3, 1, 3), new Vector3(1, 2, 1));
        Assert.True(Physics.Raycast(new Vector3(-7, 10, 12), Vector3.UnitY * -1, out var hit, 15f));
        Assert.Same(ground, hit.collider);
        Assert.Equal(10f, hit.distance, 4);
        // The wall spans y from 0 to 2 at this spot, so its top is met after 8 units, before the
        // ground at 10.
        Assert.True(Physics.Raycast(new Vector3(3, 10, 3), -Vector3.UnitY, out hit, 15f));
        Assert.Equal("wall", hit.collider.name);
        Assert.Equal(Vector3.UnitY, hit.normal);
    }

    [Fact]
    public void SphereCast_hits_what_a_thin_ray_misses()
    {
        // The wall ends at z = 0.5 and the cast runs along z = 0.8. A ray therefore passes 0.3
        // beside it, while a sphere of radius 0.5 overlaps that gap and touches.
        Shapes.Box("wall", new Vector3(5, 0, 0), Vector3.One);
        Assert.False(Physics.Raycast(new Vector3(0, 0, 0.8f), Vector3.UnitX, 10f));
        Assert.True(Physics.SphereCast(new Vector3(0, 0, 0.8f), 0.5f, Vector3.UnitX, out var hit, 10f));
        Assert.Equal(4f, hit.distance, 2);
        Assert.Equal(4.5f, hit.point.X, 3);
    }

    [Fact]
    public void Moved_colliders_are_found_at_their_new_place_after_a_step()
    {
        var box = Make("box", Vector3.Zero);
        box.transform.position = new Vector3(20, 0, 20);
        host.Step(2, 0.02f);
        // The old place must be empty too; a collider filed at the new place but not removed from
        // the old one would fail here.
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 1f));
        Assert.Single(Physics.OverlapSphere(new Vector3(20, 0, 20), 1f));

        box.transform.position = new Vector3(-20, 0, 0);
        // Does the work of the step for moved transforms, so a query can follow a move without
        // advancing the simulation.
        Physics.SyncTransforms();
        Assert.Single(Physics.OverlapSphere(new Vector3(-20, 0, 0), 1f));
        Assert.Equal(new Vector3(-20.5f, 0, 0), box.ClosestPoint(new Vector3(-30, 0, 0)));
        Assert.Equal(new Vector3(-20, 0, 0), box.bounds.center);
    }

    [Fact]
    public void A_step_follows_moves_made_through_parents_and_bodies_that_come_and_go()
    {
        // Only moved transforms are re-filed: a move of the parent, a change of parent and a new or
        // removed body above the collider must each still reach it.
        var hull = Shapes.Box("hull", new Vector3(0, 0, 0), Vector3.One);
        var tank = new GameObject("tank");
        // Passing false keeps the local pose, so the hull, at local zero, lands on whatever parent
        // it is given. That is why the later checks look for it at the parent's own position.
        hull.transform.SetParent(tank.transform, false);
        var still = Shapes.Box("wall", new Vector3(10, 0, 0), Vector3.One);
        host.Step(1, 0.02f);

        tank.transform.position = new Vector3(0, 0, 30);
        host.Step(1, 0.02f);
        // The collider's own local position did not change, only its parent's did. The 0.6 probe
        // is small enough that Single also shows nothing else was filed here.
        Assert.Same(hull, Physics.OverlapSphere(new Vector3(0, 0, 30), 0.6f).Single());
        Assert.Same(still, Physics.OverlapSphere(new Vector3(10, 0, 0), 0.6f).Single());

        var carrier = new GameObject("carrier");
        carrier.transform.position = new Vector3(-30, 0, 0);
        // The body is on the carrier before the hull arrives, so the link has to come from the
        // change of parent.
        var body = carrier.AddComponent<Rigidbody>();
        body.isKinematic = true;
        hull.transform.SetParent(carrier.transform, false);
        host.Step(1, 0.02f);
        Assert.Same(hull, Physics.OverlapSphere(new Vector3(-30, 0, 0), 0.6f).Single());
        Assert.Same(body, hull.attachedRigidbody);

        // Disabling the body must cut the link even though the hull has neither moved nor changed
        // parent.
        body.enabled = false;
        host.Step(1, 0.02f);
        Assert.Null(hull.attachedRigidbody);
        // The reverse order of the carrier case: the tank gets its body while the hull still hangs
        // elsewhere. The tank stays at z = 30, so the hull must return there.
        var own = tank.AddComponent<Rigidbody>();
        hull.transform.SetParent(tank.transform, false);
        host.Step(1, 0.02f);
        Assert.Same(own, hull.attachedRigidbody);
        Assert.Same(hull, Physics.OverlapSphere(new Vector3(0, 0, 30), 0.6f).Single());
    }

    [Fact]
    public void Disabled_and_destroyed_colliders_are_out_of_queries()
    {
        var a = Make("sphere", Vector3.Zero);
        // Disabling, enabling and deactivating count from the next query, with no step in between.
        a.enabled = false;
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 1f));
        a.enabled = true;
        Assert.Single(Physics.OverlapSphere(Vector3.Zero, 1f));
        a.gameObject.SetActive(false);
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 1f));
        a.gameObject.SetActive(true);
        // Destroy is deferred, so the step is needed before the collider is expected to be gone.
        Object.Destroy(a.gameObject);
        host.Step();
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 1f));
    }

    [Fact]
    public void Copies_of_a_collider_object_are_in_the_world_on_their_own()
    {
        var original = Shapes.Box("crate", new Vector3(5, 0, 0), Vector3.One);
        original.Body(kinematic: true);
        var copy = Object.Instantiate(original.gameObject, new Vector3(-5, 0, 0), Quaternion.Identity);
        Assert.Single(Physics.OverlapSphere(new Vector3(-5, 0, 0), 0.6f));
        Assert.Single(Physics.OverlapSphere(new Vector3(5, 0, 0), 0.6f));
        // Unlike Destroy, this removes the object at once, so the next query needs no step.
        Object.DestroyImmediate(original.gameObject);
        Assert.Empty(Physics.OverlapSphere(new Vector3(5, 0, 0), 0.6f));
        // The copied collider must be tied to the copied body. A link carried over from the
        // original would now point at a destroyed one.
        Assert.Same(copy.GetComponent<Rigidbody>(), copy.GetComponent<BoxCollider>()!.attachedRigidbody);
    }
}
