/*
 * Checks trigger and collision messages, layer filtering and rigidbody motion by stepping the host
 * in slices of 0.02 seconds. Shapes builds the colliders, and those marked Listening write their
 * messages to the shared ContactLog. Many tests compare that log exactly, so the order of messages
 * matters as well as their presence. Tests that look at a later phase clear the log first, so that
 * only new messages remain.
 */
using Tankfront.Engine.Physics;

namespace Tankfront.Engine.Tests.Physics;

using Physics = Tankfront.Engine.Physics.Physics;

public class ContactTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public ContactTests()
    {
        // The log is static, so lines from an earlier test would otherwise break the exact
        // comparisons.
        ContactLog.Log.Clear();
        ContactLog.LastCollision = null;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Moves the object along X by <paramref name="step"/> in every fixed step.</summary>
    sealed class Slide : Behaviour
    {
        public float step;
        /// <summary>
        /// Writes the position directly, so the object moves without a velocity of its own.
        /// </summary>
        public override void FixedUpdate() => transform.position += new Vector3(step, 0, 0);
    }

    [Fact]
    public void Trigger_enter_stay_exit_reach_both_objects_in_order()
    {
        var wall = Shapes.Box("gate", Vector3.Zero, new Vector3(1, 2, 1)).Trigger().Listening();
        var bullet = Shapes.Sphere("bullet", new Vector3(-2, 0, 0), 0.25f).Listening();
        bullet.Body(kinematic: true);
        // A step of 0.25 carries the bullet from x = -2 right through the gate, which ends at x =
        // 0.5, well within the 60 steps.
        bullet.gameObject.AddComponent<Slide>().step = 0.25f;

        host.Step(60, 0.02f);

        // During the overlap the two stay lines alternate, so folding neighbours cannot merge
        // them; Distinct reduces them to one pair while keeping first-seen order.
        Assert.Equal(
            ["bullet.TriggerEnter(gate)", "gate.TriggerEnter(bullet)",
             "bullet.TriggerStay(gate)", "gate.TriggerStay(bullet)",
             "bullet.TriggerExit(gate)", "gate.TriggerExit(bullet)"],
            ContactLog.Folded().Distinct());
        Assert.Equal("bullet.TriggerEnter(gate)", ContactLog.Log[0]);
        Assert.Equal("gate.TriggerExit(bullet)", ContactLog.Log[^1]);
        Assert.Equal(1, ContactLog.Log.Count(e => e.Contains("Enter")) / 2);
        _ = wall;
    }

    [Fact]
    public void A_trigger_needs_a_rigidbody_on_one_side()
    {
        var a = Shapes.Sphere("a", Vector3.Zero, 0.5f).Trigger().Listening();
        Shapes.Box("b", new Vector3(0.5f, 0, 0), Vector3.One).Listening();
        // The shapes overlap from the start, yet neither has a body, so nothing is reported.
        host.Step(5, 0.02f);
        Assert.Empty(ContactLog.Log);

        a.Body(kinematic: true);
        // Adding a body is enough to start the contact on the next step, although nothing has
        // moved.
        host.Step(1, 0.02f);
        Assert.Equal(["a.TriggerEnter(b)", "b.TriggerEnter(a)"], ContactLog.Log);
    }

    [Fact]
    public void Child_colliders_also_report_to_the_body_object()
    {
        var tank = new GameObject("tank");
        tank.AddComponent<ContactLog>();
        var rb = tank.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var hull = Shapes.Box("hull", Vector3.Zero, Vector3.One).Trigger().Listening();
        // The hull has no body of its own, so it has to find the one on its parent.
        hull.transform.SetParent(tank.transform);
        // The item spans x 0.3 to 0.9 and the hull ends at 0.5, so they overlap.
        var item = Shapes.Sphere("item", new Vector3(0.6f, 0, 0), 0.3f);

        host.Step(1, 0.02f);

        Assert.Same(rb, hull.attachedRigidbody);
        Assert.Contains("hull.TriggerEnter(item)", ContactLog.Log);
        // The body's object hears the message as well as the child that was touched.
        Assert.Contains("tank.TriggerEnter(item)", ContactLog.Log);
        _ = item;
    }

    [Fact]
    public void Switching_a_collider_off_ends_the_contact_for_the_other_side_only()
    {
        var zone = Shapes.Box("zone", Vector3.Zero, new Vector3(2, 2, 2)).Trigger().Listening();
        var tank = Shapes.Sphere("tank", Vector3.Zero, 0.5f).Listening();
        tank.Body(kinematic: true);
        host.Step(2, 0.02f);
        ContactLog.Log.Clear();

        // The collider that is switched off gets no exit itself. Three steps also show that the
        // other side hears its exit only once.
        tank.enabled = false;
        host.Step(3, 0.02f);
        Assert.Equal(["zone.TriggerExit(tank)"], ContactLog.Log);

        ContactLog.Log.Clear();
        tank.enabled = true;
        host.Step(1, 0.02f);
        Assert.Equal(["tank.TriggerEnter(zone)", "zone.TriggerEnter(tank)"], ContactLog.Log);

        ContactLog.Log.Clear();
        // Destroying an object ends the touch in the same way: just the surviving side is told.
        Object.Destroy(zone.gameObject);
        host.Step(3, 0.02f);
        Assert.Equal(["tank.TriggerExit(zone)"], ContactLog.Log);
    }

    /// <summary>
    /// A pooled object recycled on its enter and spawned again where it stood, before the next step:
    /// the old touch ends for the other side and the new one starts with its own enter.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_switched_off_and_on_between_steps_touches_anew(bool wholeObject)
    {
        Shapes.Box("zone", Vector3.Zero, new Vector3(2, 2, 2)).Trigger().Listening();
        var tank = Shapes.Sphere("tank", Vector3.Zero, 0.5f).Listening();
        tank.Body(kinematic: true);
        host.Step(2, 0.02f);
        ContactLog.Log.Clear();

        if (wholeObject) tank.gameObject.SetActive(false);
        else tank.enabled = false;
        // The tank still overlaps the zone here, so only the switch off and on can break the
        // touch, not the move.
        tank.transform.position = new Vector3(0.3f, 0, 0);
        if (wholeObject) tank.gameObject.SetActive(true);
        else tank.enabled = true;
        host.Step(1, 0.02f);

        Assert.Equal(["zone.TriggerExit(tank)", "tank.TriggerEnter(zone)", "zone.TriggerEnter(tank)"], ContactLog.Log);
        ContactLog.Log.Clear();
        // One step later the touch has settled into ordinary stays, with no second enter.
        host.Step(1, 0.02f);
        Assert.Equal(["tank.TriggerStay(zone)", "zone.TriggerStay(tank)"], ContactLog.Log);
    }

    [Fact]
    public void Ignored_layer_pairs_make_no_contact()
    {
        LayerMask.SetLayerName(9, "Bullet");
        LayerMask.SetLayerName(10, "Wall");
        var bullet = Shapes.Sphere("bullet", Vector3.Zero, 0.5f).Trigger().Listening();
        bullet.gameObject.layer = LayerMask.NameToLayer("Bullet");
        bullet.Body(kinematic: true);
        var wall = Shapes.Box("wall", Vector3.Zero, Vector3.One);
        wall.gameObject.layer = LayerMask.NameToLayer("Wall");

        Physics.IgnoreLayerCollision(9, 10);
        // Asked with the layers swapped, because the rule holds for the pair in either order.
        Assert.True(Physics.GetIgnoreLayerCollision(10, 9));
        host.Step(2, 0.02f);
        Assert.Empty(ContactLog.Log);

        Physics.IgnoreLayerCollision(9, 10, false);
        host.Step(1, 0.02f);
        // Only the bullet listens, so a single line is expected.
        Assert.Equal(["bullet.TriggerEnter(wall)"], ContactLog.Log);
        // A name that belongs to no layer adds no bit, so the mask is 512 + 1024 = 1536.
        Assert.Equal((1 << 9) | (1 << 10), LayerMask.GetMask("Bullet", "Wall", "NoSuchLayer"));
    }

    [Fact]
    public void Debris_falls_and_rests_on_the_ground()
    {
        Shapes.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var debris = Shapes.Box("debris", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f)).Listening();
        var rb = debris.Body();
        // VelocityChange ignores mass and sets off a sideways speed of 2, so the box also has to
        // slide to a halt.
        rb.AddForce(new Vector3(2, 0, 0), ForceMode.VelocityChange);

        host.StepSeconds(3f, 0.02f);

        var p = debris.transform.position;
        // The ground's top is at y = 0 and the box is 0.5 high, so its centre rests at 0.25.
        Assert.True(p.Y > 0.24f && p.Y < 0.26f, $"rests at {p}");
        Assert.True(rb.velocity.Length() < 0.05f, $"velocity {rb.velocity}");
        Assert.InRange(p.X, 0.5f, 6f);
        Assert.Equal("debris.CollisionEnter(ground)", ContactLog.Log[0]);
        Assert.Contains("debris.CollisionStay(ground)", ContactLog.Log);
        var c = ContactLog.LastCollision!;
        Assert.Equal("ground", c.gameObject.name);
        Assert.True(c.contacts[0].normal.Y > 0.99f);
        // The relative velocity must still be that of the fall, not what is left once the contact
        // has stopped the box.
        Assert.True(ContactLog.EnterVelocity.Y < -1f, "the fall speed shows in the first contact");
    }

    [Fact]
    public void A_wall_stops_a_kinematic_tank_and_a_dynamic_one()
    {
        Shapes.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var wall = Shapes.Box("wall", new Vector3(3, 1, 0), new Vector3(1, 2, 30), yaw: 20).transform;
        var driven = Shapes.Box("driven", new Vector3(0, 0.5f, -1), Vector3.One);
        driven.Body(kinematic: true);
        driven.gameObject.AddComponent<Slide>().step = 0.1f;
        var pushed = Shapes.Sphere("pushed", new Vector3(0, 0.5f, 1), 0.5f);
        var rb = pushed.Body();
        rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        for (int i = 0; i < 100; i++)
        {
            // Set again before each step, because the wall takes the speed away and the sphere has
            // to keep pressing.
            rb.velocity = new Vector3(5, 0, 0);
            host.Step(1, 0.02f);
        }

        // Both end up pressed against the near face (they may slide along it), never through.
        float drivenSide = wall.InverseTransformPoint(driven.transform.position).X;
        float pushedSide = wall.InverseTransformPoint(pushed.transform.position).X;
        // The wall's half thickness is 0.5. The sphere's radius adds 0.5, giving -1.0; the cube
        // meets the face at an angle and adds about 0.64, giving -1.14, hence the wider range.
        Assert.InRange(drivenSide, -1.3f, -0.9f);
        Assert.InRange(pushedSide, -1.05f, -0.95f);
        Assert.Equal(0.5f, driven.transform.position.Y, 3);
        Assert.Equal(0.5f, pushed.transform.position.Y, 3);
    }

    [Fact]
    public void Impulses_divide_by_mass_and_constraints_hold_axes()
    {
        var a = Shapes.Sphere("a", new Vector3(0, 10, 0), 0.5f);
        var rb = a.Body(gravity: false);
        rb.mass = 2f;
        rb.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        rb.AddForce(new Vector3(0, 0, 10), ForceMode.Force);
        host.Step(1, 0.02f);
        // An impulse of 4 on mass 2 gives a speed of 2, whatever the step length.
        Assert.Equal(2f, rb.velocity.X, 4);
        // A force acts over the step: 10 * 0.02 / 2 = 0.1.
        Assert.Equal(0.1f, rb.velocity.Z, 4);

        // Freezing the axis must also remove the speed of 2 it already has, while gravity still
        // acts on Y.
        rb.constraints = RigidbodyConstraints.FreezePositionX;
        rb.useGravity = true;
        host.Step(10, 0.02f);
        Assert.Equal(0f, rb.velocity.X);
        Assert.True(rb.velocity.Y < 0);
    }

    [Fact]
    public void Explosion_pushes_away_and_fades_with_distance()
    {
        var near = Shapes.Sphere("near", new Vector3(1, 0, 0), 0.2f).Body(gravity: false);
        var far = Shapes.Sphere("far", new Vector3(-3, 0, 0), 0.2f).Body(gravity: false);
        var outside = Shapes.Sphere("outside", new Vector3(0, 0, 6), 0.2f).Body(gravity: false);
        // The distances are 1, 3 and 6 against a radius of 5, so the last body must stay at rest.
        // The upward lift is 0, which leaves a push straight away from the centre.
        foreach (var rb in new[] { near, far, outside }) rb.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        host.Step(1, 0.02f);
        Assert.True(near.velocity.X > 0 && far.velocity.X < 0);
        Assert.True(near.velocity.Length() > far.velocity.Length());
        Assert.Equal(Vector3.Zero, outside.velocity);
    }

    [Fact]
    public void Collision_messages_go_both_ways_between_two_bodies()
    {
        var a = Shapes.Sphere("a", new Vector3(-1, 0, 0), 0.5f).Listening();
        var b = Shapes.Sphere("b", new Vector3(1, 0, 0), 0.5f).Listening();
        var ra = a.Body(gravity: false);
        var rb = b.Body(gravity: false);
        ra.velocity = new Vector3(2, 0, 0);
        rb.velocity = new Vector3(-2, 0, 0);
        // The surfaces are 1 apart and close at 4 per second, so they meet after about 0.25
        // seconds, well within the 0.6 simulated.
        host.Step(30, 0.02f);
        Assert.Contains("a.CollisionEnter(b)", ContactLog.Log);
        Assert.Contains("b.CollisionEnter(a)", ContactLog.Log);
        // The radii add up to 1; the 0.01 allows for slight overlap in the contact.
        Assert.True(Vector3.Distance(a.transform.position, b.transform.position) >= 0.99f);
    }
}
