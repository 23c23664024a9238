/*
 * Drives the components that trade looks for speed and checks when they act and what they change.
 * StartGuard builds a small scene with a frame-rate guard, Play feeds it simulated seconds at a
 * good or bad frame rate, and Level reads the step reached from the visible results. Two further
 * tests cover the collider that is switched off after touching a limit and the effect that is
 * hidden far from the battle camera. Time comes from the simulated steps of the host, so the
 * results do not depend on the speed of the machine.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;

namespace Tankfront.Game.Tests.Core;

/// <summary>The frame-rate guard's three steps and the limit-touch collider switch-off.</summary>
public sealed class PerformanceGuardTests : IDisposable
{
    // Powers of two keep game time exact, so each simulated second ends on its sampled frame.
    const float Slow = 1f / 16f; // 16 frames per second: a bad sample
    /// <summary>
    /// 64 frames per second: a good sample.
    /// </summary>
    const float Fast = 1f / 64f;

    readonly EngineHost host = EngineHost.Create();
    readonly Material cheap = new() { name = "Cheap limit" };
    readonly Material wall = new() { name = "Wall" };
    /// <summary>
    /// Filled by StartGuard, so Level and the checks on these objects work only after it has been
    /// called.
    /// </summary>
    MeshRenderer ground = null!;
    MeshRenderer limit = null!;
    GameObject bareLimit = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The scene has to exist before the guard starts. The starting values differ from what the
    /// steps produce: a textured ground of brightness 0.8, the wall material, full shadows and
    /// fourfold antialiasing.
    /// </summary>
    FixFps StartGuard()
    {
        var g = new GameObject("Ground");
        g.AddComponent<MeshFilter>().sharedMesh = Primitives.Get(PrimitiveType.Plane);
        ground = g.AddComponent<MeshRenderer>();
        ground.sharedMaterial = new Material { color = Color.HSVToRGB(0.3f, 0.5f, 0.8f), mainTexture = new Texture2D(2, 2) };

        var l = new GameObject("Limit") { tag = "Limit" };
        l.AddComponent<MeshFilter>().sharedMesh = Primitives.Get(PrimitiveType.Cube);
        limit = l.AddComponent<MeshRenderer>();
        limit.sharedMaterial = wall;
        // Has the tag but no renderer, to show that the guard's search copes with such an object.
        bareLimit = new GameObject("Bare limit") { tag = "Limit" };

        QualitySettings.shadows = ShadowQuality.All;
        QualitySettings.antiAliasing = 4;
        var go = new GameObject("Guard");
        var guard = go.AddComponent<FixFps>();
        guard.ground = ground;
        guard.limitOptimaze = cheap;
        host.Step(1, Fast); // Start runs and the routine's first wait begins
        return guard;
    }

    /// <summary>Plays seconds, bad ('x') or good ('.'), one sample each.</summary>
    void Play(string seconds)
    {
        foreach (char c in seconds)
        {
            // Both branches last one second: 16 x 1/16 and 64 x 1/64.
            if (c == 'x') host.Step(16, Slow);
            else host.Step(64, Fast);
        }
    }

    /// <summary>
    /// Reads the step from its effects, latest first: a missing ground texture means step 2, or 3
    /// if shadows are off too; otherwise the cheap limit material means step 1.
    /// </summary>
    int Level => ground.material.mainTexture is null ? 2 + (QualitySettings.shadows == ShadowQuality.Disable ? 1 : 0)
        : limit.sharedMaterial == cheap ? 1 : 0;

    [Fact]
    public void Starting_sets_hard_shadows_and_a_steady_slow_rate_reaches_the_first_step_on_the_fourth_second()
    {
        StartGuard();
        Assert.Equal(ShadowQuality.HardOnly, QualitySettings.shadows);

        // Three bad seconds stay just below the threshold, and the next one crosses it.
        Play("xxx");
        Assert.Equal(0, Level);
        Play("x");
        Assert.Equal(1, Level);
        Assert.Same(cheap, limit.sharedMaterial);
    }

    /// <summary>
    /// A good second takes back less than a bad one adds; if they cancelled out, "x.x.x.x.x" would
    /// never get above one. With bad seconds alone the steps come after 4, 8 and 13 seconds, so
    /// twelve still give level 2.
    /// </summary>
    [Theory]
    [InlineData("xxx........................", 0)] // three bad seconds are slowly forgiven
    [InlineData("x.x.x.x.", 0)]
    [InlineData("x.x.x.x.x", 1)] // more bad than forgiven: the ninth second tips it
    [InlineData("xxxxxxxx", 2)]
    [InlineData("xxxxxxxxxxxx", 2)] // the count restarts after each step
    [InlineData("xxxxxxxxxxxxx", 3)]
    public void Bad_seconds_outnumbering_the_forgiven_ones_step_the_quality_down(string seconds, int level)
    {
        StartGuard();
        Play(seconds);
        Assert.Equal(level, Level);
    }

    [Fact]
    public void The_steps_change_limits_ground_and_quality_and_nothing_more_after_the_third()
    {
        var guard = StartGuard();
        var before = ground.sharedMaterial!.color;
        Play("xxxxxxxx");

        Assert.Equal(new List<MeshRenderer> { limit }, guard.limits); // the limit without a renderer is skipped
        Assert.Null(ground.material.mainTexture);
        // The second step lowers the HSV brightness by 0.1, from 0.8 to 0.7, and leaves hue,
        // saturation and alpha alone.
        var expected = Color.HSVToRGB(0.3f, 0.5f, 0.7f);
        var after = ground.material.color;
        Assert.Equal(expected.r, after.r, 4);
        Assert.Equal(expected.g, after.g, 4);
        Assert.Equal(expected.b, after.b, 4);
        Assert.Equal(before.a, after.a);
        Assert.Equal(ShadowQuality.HardOnly, QualitySettings.shadows);

        // Five more bad seconds make thirteen, which brings the third step.
        Play("xxxxx");
        Assert.Equal(ShadowQuality.Disable, QualitySettings.shadows);
        Assert.Equal(0, QualitySettings.antiAliasing);

        // The routine has ended: settings put back by hand stay, and the ground is not darkened again.
        QualitySettings.shadows = ShadowQuality.All;
        var dark = ground.material.color;
        // Twelve bad seconds are more than any step needed, so a routine still running would have
        // acted again.
        Play("xxxxxxxxxxxx");
        Assert.Equal(ShadowQuality.All, QualitySettings.shadows);
        Assert.Equal(dark, ground.material.color);
    }

    [Fact]
    public void A_darkened_ground_is_not_clamped_at_black()
    {
        var guard = StartGuard();
        ground.material.color = new Color(0.05f, 0.05f, 0.05f, 1f);
        // Called directly to skip the sampling. Grey has its brightness in each channel, so 0.05 -
        // 0.1 leaves red at about -0.05.
        guard.Optimaze2();
        Assert.True(ground.material.color.r < 0f, $"got {ground.material.color}");
    }

    [Fact]
    public void A_paused_game_takes_no_samples()
    {
        StartGuard();
        // The frames still run but game time stands still. Unpaused, these eight seconds would
        // reach level 2.
        Time.timeScale = 0f;
        Play("xxxxxxxx");
        // The time scale is static, so it is reset before the assertion, which could end the test
        // early.
        Time.timeScale = 1f;
        Assert.Equal(0, Level);
    }

    [Fact]
    public void Touching_a_limit_switches_the_collider_off_three_seconds_later_and_other_contacts_do_nothing()
    {
        var wallLimit = new GameObject("Arena wall") { tag = "Limit" };
        var wallBox = wallLimit.AddComponent<BoxCollider>();
        wallBox.isTrigger = true;
        wallBox.size = new Vector3(4, 2, 1);
        wallLimit.transform.position = new Vector3(0, 0, 5);
        var crate = new GameObject("Crate") { tag = "Box" };
        var crateBox = crate.AddComponent<BoxCollider>();
        crateBox.isTrigger = true;
        // Crate and wall lie on opposite sides of the origin, so the debris touches one at a time.
        crate.transform.position = new Vector3(0, 0, -5);

        var debris = new GameObject("Debris");
        var collider = debris.AddComponent<BoxCollider>();
        var body = debris.AddComponent<Rigidbody>();
        // Kinematic, so that the debris stays where the test puts it while still taking part in
        // trigger contacts.
        body.isKinematic = true;
        debris.AddComponent<OptimazeCollision>();

        debris.transform.position = crate.transform.position;
        // Longer than the three-second delay, so a countdown wrongly started by the crate would
        // have run out by now.
        host.StepSeconds(4f);
        Assert.True(collider.enabled, "a crate is no limit");

        debris.transform.position = wallLimit.transform.position;
        // The checks at 2.8 s and 3.2 s enclose the three-second delay from both sides.
        host.StepSeconds(2.8f);
        Assert.True(collider.enabled);
        host.StepSeconds(0.4f);
        Assert.False(collider.enabled);
    }

    [Fact]
    public void An_effect_shows_only_near_the_battle_camera_and_always_outside_a_battle()
    {
        var holder = new GameObject("Effect holder");
        var effect = new GameObject("Smoke");
        var guard = holder.AddComponent<EffectOptimaze>();
        guard.main = effect;
        holder.transform.position = new Vector3(0, 0, 30);

        // The stages below add one link at a time, from game manager to battle manager to running
        // battle with its camera; while a link is missing, the effect stays visible.
        host.Step();
        Assert.True(effect.activeSelf, "no game manager: everything counts as near");

        var managers = new GameObject("managers");
        var manager = managers.AddComponent<GameManager>();
        host.Step();
        Assert.True(effect.activeSelf, "no battle manager");
        var game = managers.AddComponent<Tankfront.Battles.Game>();
        manager.managers.Add(game);
        host.Step();
        Assert.True(effect.activeSelf, "no running battle");

        var subGame = new GameObject("battle").AddComponent<SubGame>();
        var camera = new GameObject("camera").AddComponent<CameraController>();
        // The camera is set before the battle is handed over, so no frame sees a battle without
        // one.
        subGame.camera = camera;
        game.subGame = subGame;
        host.Step();
        Assert.False(effect.activeSelf, "30 units from the camera");

        // The distance drops from 30 to 30 - 12 = 18, so the switching distance lies between the
        // two, and a hidden effect has to come back.
        camera.transform.position = new Vector3(0, 0, 12);
        host.Step();
        Assert.True(effect.activeSelf, "18 units from the camera");
    }
}
