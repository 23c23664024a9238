/*
 * Checks how particle systems emit, move, age, stop and get copied, by stepping a host in fixed
 * slices and counting live particles. Make builds each system while its object is inactive and
 * then activates it, so the settings are in place before play begins. Tests that need exact
 * control set the rate to zero and use Emit or bursts instead. Expected counts follow from elapsed
 * time, so step counts and Dt must change together.
 */
using Tankfront.Engine.Particles;

namespace Tankfront.Engine.Tests.Particles;

public class ParticleTests : IDisposable
{
    /// <summary>
    /// One eighth is exact in binary, so eight steps add up to exactly one second and events on a
    /// boundary are not shifted by rounding.
    /// </summary>
    const float Dt = 0.125f;
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>A system built switched off, so its settings are in place before it first plays.</summary>
    static ParticleSystem Make(Action<ParticleSystem> setup, string name = "fx", Transform? parent = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent);
        var ps = go.AddComponent<ParticleSystem>();
        // These values are set before the setup callback so that a test can override them. The
        // long life keeps particles from dying during short counts, and zero speed keeps them
        // where they were emitted.
        ps.main.startLifetime = 5;
        ps.main.startSpeed = 0;
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void Rate_over_time_emits_that_many_per_second()
    {
        // Eight steps are one second, so 10 particles appear per block; with a life of 5 seconds
        // none dies before the second count.
        var ps = Make(p => p.emission.rateOverTime = 10);
        host.Step(8, Dt);
        Assert.Equal(10, ps.particleCount);
        host.Step(8, Dt);
        Assert.Equal(20, ps.particleCount);
    }

    [Fact]
    public void Bursts_fire_at_their_times_and_repeat_their_cycles()
    {
        var ps = Make(p =>
        {
            p.emission.rateOverTime = 0;
            // The second burst emits 3 particles in 3 cycles, 0.25 apart: at 0.5, 0.75 and 1.0.
            // The total is 5 + 3 * 3 = 14.
            p.emission.SetBursts([new ParticleSystem.Burst(0, 5), new ParticleSystem.Burst(0.5f, new ParticleSystem.MinMaxCurve(3), 3, 0.25f)]);
            // The test runs for 13 steps, or 1.625 seconds, so a duration of 2 keeps the bursts
            // from starting over.
            p.main.duration = 2;
        });
        host.Step(1, Dt);
        Assert.Equal(5, ps.particleCount);
        host.Step(4, Dt); // t = 0.625: first repeat at 0.5
        Assert.Equal(8, ps.particleCount);
        host.Step(4, Dt); // t = 1.125: repeats at 0.75 and 1.0, then no more cycles
        Assert.Equal(14, ps.particleCount);
        host.Step(4, Dt);
        Assert.Equal(14, ps.particleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_the_pool_caps_the_count()
    {
        var ps = Make(p =>
        {
            p.main.startLifetime = 0.5f;
            p.main.maxParticles = 3;
            p.emission.rateOverTime = 0;
        });
        // Ten are asked for, but the pool holds 3 and the rest are dropped.
        ps.Emit(10);
        Assert.Equal(3, ps.particleCount);
        // Three steps reach 0.375 seconds, short of the 0.5 lifetime; the fourth reaches it and
        // the particles die.
        host.Step(3, Dt);
        Assert.Equal(3, ps.particleCount);
        host.Step(1, Dt);
        Assert.Equal(0, ps.particleCount);
    }

    [Theory]
    [InlineData(ParticleSystemStopAction.Disable)]
    [InlineData(ParticleSystemStopAction.Destroy)]
    [InlineData(ParticleSystemStopAction.Callback)]
    public void A_finished_one_shot_runs_its_stop_action_after_its_last_particle(ParticleSystemStopAction action)
    {
        var ps = Make(p =>
        {
            p.main.loop = false;
            p.main.duration = 0.5f;
            p.main.startLifetime = 0.5f;
            p.main.stopAction = action;
            p.emission.rateOverTime = 0;
            p.emission.SetBursts([new ParticleSystem.Burst(0, 4)]);
        });
        int callbacks = 0;
        ps.stopped += _ => callbacks++;
        // After 0.5 seconds the duration is over but the burst's particles are still alive, so
        // neither the stop nor its action may have happened yet.
        host.Step(4, Dt);
        Assert.True(ps.isPlaying);
        Assert.True(ps.gameObject.activeSelf);
        host.Step(4, Dt);
        Assert.False(ps.isPlaying);
        switch (action)
        {
            case ParticleSystemStopAction.Disable: Assert.False(ps.gameObject.activeSelf); break;
            case ParticleSystemStopAction.Destroy: Assert.False(ps.gameObject.IsAlive()); break;
            default: Assert.Equal(1, callbacks); break;
        }
        // A further second shows that the stop is not reported again.
        host.Step(8, Dt);
        Assert.True(callbacks <= 1);
    }

    [Fact]
    public void Stop_ends_emission_and_optionally_clears_and_play_reaches_child_systems()
    {
        var parent = Make(p => p.main.playOnAwake = false, "parent");
        // The parent is passed to Make so that the child is attached before it is activated.
        var child = Make(p => p.main.playOnAwake = false, "child", parent.transform);
        Assert.Equal(2, parent.GetComponentsInChildren<ParticleSystem>().Length);
        parent.Play();
        Assert.True(child.isPlaying);
        host.Step(8, Dt);
        // Neither system sets a rate, so this relies on the default giving 10 in one second.
        Assert.Equal(10, child.particleCount);
        parent.Stop();
        Assert.True(parent.isStopped);
        host.Step(8, Dt);
        // Stop ends emission only: at 2 seconds the ten particles are still within their 5-second
        // life.
        Assert.Equal(10, child.particleCount);
        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, child.particleCount);
        Assert.Equal(0, parent.particleCount);
        parent.Play();
        parent.Pause();
        host.Step(8, Dt);
        // The pause comes before any step, so a second of stepping must emit nothing.
        Assert.Equal(0, parent.particleCount);
        Assert.True(parent.isPaused);
    }

    [Fact]
    public void Gravity_and_over_lifetime_modules_shape_each_particle()
    {
        var ps = Make(p =>
        {
            p.main.startLifetime = 1;
            p.main.gravityModifier = 1;
            p.main.startColor = Color.red;
            p.main.startSize = 2;
            p.emission.rateOverTime = 0;
            p.sizeOverLifetime.enabled = true;
            p.colorOverLifetime.enabled = true;
            p.velocityOverLifetime.enabled = true;
            p.velocityOverLifetime.x = 4;
            // With no shape the particle starts at the emitter's origin, which the position checks
            // below count on.
            p.shape.enabled = false;
        });
        ps.Emit(1);
        host.Step(4, Dt);
        var p = ps.LiveParticles[0];
        Assert.Equal(1f, p.size, 3); // halfway: linear fall from 2 to 0
        // Alpha has halved while red stays at 1, so the default gradient fades opacity and leaves
        // the colour alone.
        Assert.Equal(0.5f, p.color.a, 3);
        Assert.Equal(1f, p.color.r, 3);
        Assert.True(p.position.Y < -0.5f, "gravity pulls down");
        // A velocity of 4 for half a second moves it 2.
        Assert.Equal(2f, p.position.X, 3);
    }

    [Fact]
    public void Local_particles_follow_the_emitter_and_world_ones_stay_behind()
    {
        var local = Make(p => { p.emission.rateOverTime = 0; p.shape.enabled = false; }, "local");
        var world = Make(p => { p.emission.rateOverTime = 0; p.shape.enabled = false; p.main.simulationSpace = ParticleSystemSimulationSpace.World; }, "world");
        local.Emit(1);
        world.Emit(1);
        // The emitters move only after emitting, so the two simulation spaces give different
        // results.
        local.transform.position = new Vector3(5, 0, 0);
        world.transform.position = new Vector3(5, 0, 0);
        host.Step(1, Dt);
        // A local particle stores its position relative to the emitter, so it has to be
        // transformed before comparing; the world one is compared directly.
        Assert.Equal(new Vector3(5, 0, 0), local.transform.TransformPoint(local.LiveParticles[0].position));
        Assert.Equal(Vector3.Zero, world.LiveParticles[0].position);
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Sphere)]
    [InlineData(ParticleSystemShapeType.Hemisphere)]
    [InlineData(ParticleSystemShapeType.Cone)]
    [InlineData(ParticleSystemShapeType.Box)]
    [InlineData(ParticleSystemShapeType.Circle)]
    [InlineData(ParticleSystemShapeType.Edge)]
    public void Shapes_emit_inside_their_bounds(ParticleSystemShapeType type)
    {
        var ps = Make(p =>
        {
            p.emission.rateOverTime = 0;
            p.shape.shapeType = type;
            p.shape.radius = 2;
            p.shape.scale = new Vector3(2);
            p.main.startSpeed = 1;
        });
        ps.Emit(200);
        foreach (var p in ps.LiveParticles)
        {
            // The limit is radius 2 times scale 2, plus a little for rounding.
            Assert.True(p.position.Length() <= 4.01f, $"{type} at {p.position}");
            Assert.Equal(1f, p.velocity.Length(), 3);
            // Hemisphere and cone open along +Z, so no particle may head backwards; the small
            // negative limit absorbs rounding.
            if (type == ParticleSystemShapeType.Hemisphere || type == ParticleSystemShapeType.Cone) Assert.True(p.velocity.Z >= -1e-4f);
        }
    }

    [Fact]
    public void Start_colour_can_be_random_between_two_colours()
    {
        var ps = Make(p =>
        {
            p.emission.rateOverTime = 0;
            p.main.startColor = new ParticleSystem.MinMaxGradient(Color.black, Color.white);
            p.main.startSize = new ParticleSystem.MinMaxCurve(1, 3);
        });
        ps.Emit(50);
        // The limits start at the wrong ends so that the first particle replaces them.
        float min = 1, max = 0;
        foreach (var p in ps.LiveParticles)
        {
            min = MathF.Min(min, p.startColor.r);
            max = MathF.Max(max, p.startColor.r);
            Assert.InRange(p.startSize, 1f, 3f);
        }
        // One shared colour would give a spread of 0; fifty separate draws between 0 and 1 are all
        // but certain to exceed 0.5.
        Assert.True(max - min > 0.5f);
    }

    [Fact]
    public void Copies_of_an_effect_template_emit_on_their_own()
    {
        var template = Make(p =>
        {
            p.emission.rateOverTime = 0;
            p.emission.SetBursts([new ParticleSystem.Burst(0, 6)]);
            p.main.loop = false;
            p.main.duration = 1;
        });
        // Switched off before the first step, so the template never emits and its count stays 0.
        template.gameObject.SetActive(false);
        var a = Object.Instantiate(template.gameObject);
        a.SetActive(true);
        host.Step(1, Dt);
        // The second copy is made after the first has fired, so its own 6 particles show that the
        // two do not share a clock or a pool.
        var b = Object.Instantiate(template.gameObject);
        b.SetActive(true);
        host.Step(1, Dt);
        Assert.Equal(6, a.GetComponent<ParticleSystem>()!.particleCount);
        Assert.Equal(6, b.GetComponent<ParticleSystem>()!.particleCount);
        Assert.Equal(0, template.particleCount);
        Assert.Equal(1, template.emission.burstCount);
    }
}
