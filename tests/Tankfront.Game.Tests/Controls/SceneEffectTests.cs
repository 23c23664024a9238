/*
 * Covers the scene effects around the tanks: shield cycle, camera shake, grass, range ring and
 * dotted path. Timed effects are stepped through the shared world and sampled on either side of a
 * switch. Drawn ones are checked by the points and material values they leave on the line
 * renderer. Grass contacts are raised by calling the trigger method directly, so no physics
 * overlap has to be arranged.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Controls;

public class SceneEffectTests : IDisposable
{
    const float Dt = ControlsWorld.Dt;
    readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_shield_stays_off_for_the_rate_then_cycles_on_for_its_active_time()
    {
        var main = new GameObject("Bubble");
        main.SetActive(false);
        var shield = new GameObject("Shielded").AddComponent<Shield>();
        shield.main = main;
        // The first argument is the active time and the second the wait before it, so a cycle
        // lasts 13 s: on at 10, off at 13, on again at 23. The samples sit just before and after
        // those moments.
        shield.Active(3, 10);
        (float at, bool on)[] timeline = [(9.9f, false), (10.2f, true), (12.9f, true), (13.2f, false), (22.9f, false), (23.2f, true)];
        float now = 0;
        foreach (var (at, on) in timeline)
        {
            // The times in the table are absolute, so only the difference from the previous sample
            // is stepped.
            world.host.StepSeconds(at - now, Dt);
            now = at;
            Assert.True(on == main.activeSelf, $"at {at} s the shield should be {(on ? "on" : "off")}");
        }
        // The bubble is a separate object, so switching off the shield's owner doesn't hide it. It
        // was on at 23.2 s and would have gone off at 26 s had the cycle kept running.
        shield.gameObject.SetActive(false);
        world.host.StepSeconds(15f, Dt);
        Assert.True(main.activeSelf, "a stopped cycle leaves the shield as it was");
    }

    [Fact]
    public void Every_attack_of_the_character_asks_for_one_camera_shake()
    {
        int shakes = 0;
        Action<object?> count = _ => shakes++;
        // The dispatcher is shared beyond this test, so the listener is removed in the finally
        // block even if an assertion fails.
        EventDispatcher.Instance.AddListener(EventKey.CAMERA_SHAKE, count);
        try
        {
            var tank = world.Tank("gunner", Vector3.Zero, CombatFixture.Stats(attackSpeed: 0.5), add: go =>
            {
                go.AddComponent<Attacker>();
                go.AddComponent<ShootShake>();
            });
            tank.Attacker!.OnAttack();
            tank.Attacker.OnAttack();
            Assert.Equal(2, shakes);
            tank.Attacker.SetAttackActive(true);
            world.host.StepSeconds(1.1f, Dt);
            // Two shakes came from the direct calls. Attacks 0.5 s apart add two or three in 1.1
            // s, depending on whether one fires at the start.
            Assert.InRange(shakes, 4, 5);

            // A character without an attacker binds quietly and never shakes.
            world.Tank("quiet", new Vector3(3, 0, 0), CombatFixture.Stats(), add: go => go.AddComponent<ShootShake>());
        }
        finally
        {
            EventDispatcher.Instance.RemoveListener(EventKey.CAMERA_SHAKE, count);
        }
    }

    GrassTrigger Grass(Vector3 at, bool bladesShown = true)
    {
        var go = new GameObject("Grass");
        go.transform.position = at;
        // The blades are made before the trigger component is added, so they are there for it to
        // collect.
        for (int i = 0; i < 2; i++)
        {
            var blade = new GameObject("Blade");
            blade.transform.SetParent(go.transform, false);
            blade.AddComponent<MeshFilter>().sharedMesh = Primitives.Get(PrimitiveType.Cube);
            blade.AddComponent<MeshRenderer>().enabled = bladesShown;
        }
        var grass = go.AddComponent<GrassTrigger>();
        world.host.Step(1, Dt);
        return grass;
    }

    static Collider Passer() => new GameObject("Passer").AddComponent<SphereCollider>();

    [Fact]
    public void Grass_shakes_once_per_pass_and_contacts_during_the_shake_start_nothing()
    {
        var grass = Grass(Vector3.Zero);
        Assert.Equal(2, grass.grass.Count);
        var blade = grass.grass[0].transform;
        grass.OnTriggerEnter(Passer());
        Assert.False(grass.canTrigger);
        world.host.Step(3, Dt);
        Assert.NotEqual(Quaternion.Identity, blade.localRotation);

        world.host.StepSeconds(0.5f, Dt);
        // This contact comes about 0.55 s into the shake. It must not prolong it: 0.6 s later the
        // grass is armed again and the blade is back at its rest rotation.
        grass.OnTriggerEnter(Passer());
        world.host.StepSeconds(0.6f, Dt);
        Assert.True(grass.canTrigger);
        Assert.Equal(Quaternion.Identity, blade.localRotation);
    }

    [Fact]
    public void Grass_with_no_blade_in_view_stays_armed_for_the_next_pass()
    {
        var hidden = Grass(Vector3.Zero, bladesShown: false);
        hidden.OnTriggerEnter(Passer());
        Assert.True(hidden.canTrigger);
        // One visible blade of the two is enough for a pass to start the shake and use up the
        // trigger.
        hidden.grass[0].enabled = true;
        hidden.OnTriggerEnter(Passer());
        Assert.False(hidden.canTrigger);

        // These blades are enabled but 30 units away, and distance alone must also leave the
        // trigger armed.
        var far = Grass(new Vector3(30, 0, 0));
        far.OnTriggerEnter(Passer());
        Assert.True(far.canTrigger);
        world.host.Step(3, Dt);
        Assert.Equal(Quaternion.Identity, far.grass[0].transform.localRotation);
    }

    static LineRenderer Line(string name)
    {
        var go = new GameObject(name);
        return go.AddComponent<LineRenderer>();
    }

    [Fact]
    public void A_ring_of_radius_three_has_one_point_per_segment_on_the_circle()
    {
        var line = Line("Ring");
        var ring = line.gameObject.AddComponent<CircleDrawer>();
        ring.useWorldSpace = false;
        ring.DrawCircle(3);
        Assert.Equal(100, line.positionCount);
        Assert.True(line.loop);
        Assert.False(line.useWorldSpace);
        AssertNear(new Vector3(3, 0.1f, 0), line.GetPosition(0));
        // Point i sits at 360 × i / 100 degrees, so 25 is a quarter turn, on +Z, and 50 is
        // opposite the start. The last point doesn't repeat the first, because the loop flag
        // closes the ring.
        AssertNear(new Vector3(0, 0.1f, 3), line.GetPosition(25));
        AssertNear(new Vector3(-3, 0.1f, 0), line.GetPosition(50));
        Assert.Equal(new Vector2(6, 1), line.material.mainTextureScale);

        // No segments must empty the line, including the 100 points already drawn.
        ring.segments = 0;
        ring.DrawCircle(3);
        Assert.Equal(0, line.positionCount);
    }

    /// <summary>
    /// Sine and cosine don't give exact zeros on the axes, so the points are compared by distance.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The tiling is 0.8 per unit of length: 10 gives 8, and the bent line gives (3 + 4) × 0.8 =
    /// 5.6, measured along its corners and not straight between its ends. Null means the material
    /// must stay untouched.
    /// </summary>
    public static TheoryData<Vector3[], float?> DottedLines => new()
    {
        { [new(0, 0, 0), new(10, 0, 0)], 8f },
        { [new(0, 0, 0), new(3, 0, 0), new(3, 0, 4)], 5.6f },
        { [new(1, 0, 1)], null },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(DottedLines))]
    public void Dots_tile_by_the_line_length_and_a_line_of_one_point_is_left_alone(Vector3[] points, float? tiling)
    {
        var line = Line("Path");
        line.positionCount = points.Length;
        for (int i = 0; i < points.Length; i++) line.SetPosition(i, points[i]);
        var dots = line.gameObject.AddComponent<DotsLineRenderer>();
        // This frame lets the component find its line renderer; the update is then called
        // directly.
        world.host.Step(1, Dt);
        Assert.Same(line, dots.lineRenderer);
        dots.OnUpdate();
        if (tiling is float t)
        {
            var v = line.material.GetVector(DotsLineRenderer.Tiling);
            Assert.Equal(t, v.X, 4);
            Assert.Equal(new Vector3(1, 1, 1), new Vector3(v.Y, v.Z, v.W));
        }
        else
        {
            Assert.False(line.material.HasProperty(DotsLineRenderer.Tiling));
        }
    }
}
