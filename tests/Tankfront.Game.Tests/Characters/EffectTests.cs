/*
 * Checks what a shot looks and sounds like, and that its objects come back to their pools. A
 * RecordingDevice takes the place of the audio output and notes clip names, while particles,
 * positions and pool counts are read straight from the engine. Single bullets go through Fire,
 * which pools the template, spawns a copy and attacks with it; the beam tests do these steps
 * themselves. Tests that compare sounds call StartSound first, which builds the sound controller
 * and empties the list.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Dev;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Particles;

namespace Tankfront.Game.Tests.Characters;

public class EffectTests : IDisposable
{
    const float Dt = 1f / 60;
    readonly EngineHost host = EngineHost.Create(seed: 29);
    readonly RecordingDevice device = new();

    /// <summary>
    /// The audio device is static, so Dispose has to take it out again, or later tests would play
    /// into this one's list.
    /// </summary>
    public EffectTests() => AudioSystem.Device = device;

    public void Dispose()
    {
        AudioSystem.Device = null;
        host.Dispose();
    }

    /// <summary>The effect clips that reached the speakers (the background music left out).</summary>
    sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<string> plays = new();

        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float fromTime)
        {
            if (!loop) plays.Add(clip.name);
        }

        public void Stop(int voice) { }
        public void SetPaused(int voice, bool paused) { }
        public void SetVolume(int voice, float volume, float pitch) { }
    }

    void StartSound()
    {
        // One frame lets the controller start; whatever that frame plays is then cleared, so a
        // test sees only its own sounds.
        SoundController.Build();
        host.Step(1, Dt);
        device.plays.Clear();
    }

    static Bullet Fire(GameObject template, Character shooter, Vector3 at, Vector3 direction)
    {
        // This runs for every shot with the same template, and the small pool counts in the wall
        // test depend on a repeated CreatePool keeping the pool it already has.
        PoolManager.CreatePool(template, 0);
        var bullet = PoolManager.Spawn(template, at).GetComponent<Bullet>()!;
        bullet.Attack(shooter, null, direction, new Damage(shooter, null));
        return bullet;
    }

    [Fact]
    public void Many_shots_at_a_wall_reuse_a_few_bullets_flashes_and_sparks_and_leave_nothing_out()
    {
        var shooter = Arena.Fighter("shooter", Vector3.Zero, CombatFixture.Stats(attackRange: 30));
        Arena.Wall(new Vector3(0, 0, 4), new Vector3(4, 2, 0.5f));
        var template = BulletTemplates.Load(BulletTemplates.Bullet);
        var bulletPrefab = template.GetComponent<Bullet>()!;
        var muzzle = bulletPrefab.muzzle!;
        var hit = bulletPrefab.hit!;
        int sparks = 0;

        // A shot every 6 frames is one each 0.1 s, 15 s of firing in all. The wall's near face is
        // at z 3.75, so a bullet flies about 2.75 units, far below its range of 30, and it is the
        // wall that ends it.
        for (int shot = 0; shot < 150; shot++)
        {
            Fire(template, shooter, new Vector3(0, 0, 1), Vector3.UnitZ);
            host.Step(6, Dt);
            sparks = Math.Max(sparks, PoolManager.CountSpawned(hit));
        }
        // 1.5 s without a shot lets the last flash and spark run out before the counts are taken.
        host.Step(90, Dt);

        Assert.True(sparks > 0, "the wall shows hit sparks");
        Assert.Equal(0, PoolManager.CountSpawned(template));
        Assert.Equal(0, PoolManager.CountSpawned(muzzle));
        Assert.Equal(0, PoolManager.CountSpawned(hit));
        // Three or four in flight at a time: the pools stay that small however long the firing goes on.
        Assert.InRange(PoolManager.CountPooled(template), 1, 5);
        Assert.InRange(PoolManager.CountPooled(muzzle), 1, 5);
        Assert.InRange(PoolManager.CountPooled(hit), 1, 5);
        int effects = PoolManager.CountPooled(muzzle) + PoolManager.CountPooled(hit);
        // An effect object beyond those in the two pools would be one that was made and then lost.
        Assert.Equal(effects, Object.FindObjectsOfType<DelayRecycle>().Length);
    }

    [Fact]
    public void A_pooled_effect_replays_its_particles_where_it_is_handed_out_again()
    {
        var template = EffectTemplates.Load(EffectTemplates.HitSpark);
        PoolManager.CreatePool(template, 0);
        var first = PoolManager.Spawn(template, new Vector3(1, 0, 1)).GetComponent<DelayRecycle>()!;
        host.Step(1, Dt);
        Assert.Equal(2, first.particleSystems.Count);
        Assert.All(first.particleSystems, ps => Assert.True(ps.particleCount > 0));

        // IsDisable turns true when the effect's time is over: it is then moved to ParkPosition
        // and stops emitting, but is not destroyed.
        host.StepUntil(() => first.IsDisable, 60, Dt);
        Assert.Equal(DelayRecycle.ParkPosition, first.transform.position);
        Assert.All(first.particleSystems, ps => Assert.False(ps.isEmitting));

        host.Step(30, Dt);
        var again = PoolManager.Spawn(template, new Vector3(-3, 0, 2)).GetComponent<DelayRecycle>()!;
        Assert.Same(first, again);
        host.Step(1, Dt);
        var flash = again.transform.Find("Flash")!.GetComponent<ParticleSystem>()!.LiveParticles;
        // Exactly one flash particle, at the new place, shows that nothing is left over from the
        // first spot at (1, 0, 1).
        Assert.Equal(1, flash.Length);
        Assert.Equal(new Vector3(-3, 0, 2), flash[0].position);
    }

    /// <summary>
    /// Null starts no battle, and effects then count as near. Otherwise the number is how far
    /// behind the shooter the camera stands: 8 puts it 11 units from the enemy at z 3, and 30 puts
    /// it 33 units away.
    /// </summary>
    public static TheoryData<float?, bool> CameraDistances => new() { { null, true }, { 8f, true }, { 30f, false } };

    [Theory]
    [MemberData(nameof(CameraDistances))]
    public void Shot_and_hit_sounds_and_effects_appear_only_near_the_camera_but_the_hit_always_counts(float? cameraBehind, bool near)
    {
        StartSound();
        if (cameraBehind is float d) Battle.Start(new Vector3(0, 0, -d));
        var shooter = Arena.Fighter("shooter", Vector3.Zero, CombatFixture.Stats(damage: 10, attackRange: 30));
        var enemy = Arena.Fighter("enemy", new Vector3(0, 0, 3), CombatFixture.Stats());
        var template = BulletTemplates.Load(BulletTemplates.Bullet);
        var hit = template.GetComponent<Bullet>()!.hit!;

        Fire(template, shooter, new Vector3(0, 0, 1), Vector3.UnitZ);
        bool sparked = false;
        // The spark is sampled inside the condition, frame by frame, since one look at the end
        // could miss it. Stepping stops in the frame where the hit points fall below 100.
        host.StepUntil(() => { sparked |= PoolManager.CountSpawned(hit) > 0; return enemy.TakeHit!.CurrentHp.Value < 100; }, 60, Dt);
        host.Step(1, Dt);

        Assert.Equal(90, enemy.TakeHit!.CurrentHp.Value);
        if (near)
        {
            Assert.Equal(["shot", "hit"], device.plays);
            Assert.True(sparked || PoolManager.CountSpawned(hit) > 0);
        }
        else
        {
            Assert.Empty(device.plays);
            Assert.False(sparked);
            Assert.Equal(0, PoolManager.CountSpawned(template.GetComponent<Bullet>()!.muzzle!));
        }
    }

    [Fact]
    public void A_particle_beam_lays_its_particles_to_the_wall_and_feeds_its_end_points_to_its_material()
    {
        StartSound();
        var shooter = Arena.Fighter("shooter", Vector3.Zero, CombatFixture.Stats(attackRange: 20, attackSpeed: 1));
        var muzzle = new GameObject("muzzle").transform;
        muzzle.SetParent(shooter.transform, false);
        muzzle.localPosition = new Vector3(0, 0, 1);
        Arena.Wall(new Vector3(0, 0, 5.25f), new Vector3(4, 2, 0.5f));
        var template = BulletTemplates.Load(BulletTemplates.LaserBeam);
        PoolManager.CreatePool(template, 0);

        var laser = PoolManager.Spawn(template, muzzle.position).GetComponent<LaserBullet2>()!;
        laser.Attack(shooter, muzzle, Vector3.UnitZ, new Damage(shooter, null));
        host.Step(1, Dt);

        float step = 2 * laser.laserScale;
        // The beam runs from the muzzle at z 1 to the wall's face at 5.25 - 0.25 = 5, so 4 units.
        // Particles stand one step apart and the count is rounded up: a laserScale of 0.25 would
        // give a step of 0.5 and 8 particles, the last at 7 * 0.5 = 3.5, measured from the muzzle.
        int expected = (int)MathF.Ceiling(4f / step);
        Assert.Equal(expected, laser.particleCount);
        var live = laser.laserPS!.LiveParticles;
        Assert.Equal(expected, live.Length);
        Assert.Equal(step * (expected - 1), live[^1].position.Z, 4);
        var m = laser.laserMat!;
        Assert.Equal(laser.laserScale, m.GetFloat("_Scale"));
        Assert.Equal(4f, m.GetFloat("_Distance"), 4);
        Assert.Equal(new Vector4(0, 0, 1, 0), m.GetVector("_StartPoint"));
        Assert.Equal(new Vector4(0, 0, 5, 0), m.GetVector("_EndPoint"));
        Assert.Equal(new Vector3(0, 0, 5), laser.hitObject!.transform.position);
        Assert.Equal(["laser"], device.plays);

        // A second beam from the same object within 0.1 s is not heard again; after it, it is.
        laser.Attack(shooter, muzzle, Vector3.UnitZ, new Damage(shooter, null));
        // The attack just before came 1 frame after the first and stays silent. Seven more frames
        // make 8/60 = 0.13 s since the first, past the 0.1 s limit.
        host.Step(7, Dt);
        laser.Attack(shooter, muzzle, Vector3.UnitZ, new Damage(shooter, null));
        Assert.Equal(["laser", "laser"], device.plays);
    }

    [Fact]
    public void A_reused_beam_starts_at_its_new_muzzle_even_when_it_was_parked_under_the_old_one()
    {
        var shooter = Arena.Fighter("shooter", Vector3.Zero, CombatFixture.Stats(attackRange: 10, attackSpeed: 0.2));
        var muzzle = new GameObject("muzzle").transform;
        muzzle.SetParent(shooter.transform, false);
        // The height of 0.7 makes a wrong offset visible: applied twice, it would put the beam at
        // y 1.4.
        muzzle.localPosition = new Vector3(0, 0.7f, 1);
        var template = BulletTemplates.Load(BulletTemplates.LaserBeam);
        PoolManager.CreatePool(template, 0);

        var first = PoolManager.Spawn(template, muzzle.position).GetComponent<LaserBullet2>()!;
        first.Attack(shooter, muzzle, Vector3.UnitZ, new Damage(shooter, null));
        // 20 frames are 0.33 s, past the beam's life of 0.2 s.
        host.Step(20, Dt);
        Assert.False(first.gameObject.activeSelf);

        var again = PoolManager.Spawn(template, muzzle.position).GetComponent<LaserBullet2>()!;
        Assert.Same(first, again);
        again.Attack(shooter, muzzle, Vector3.UnitZ, new Damage(shooter, null));
        host.Step(1, Dt);
        Assert.Same(muzzle, again.transform.parent);
        Assert.Equal(muzzle.position, again.transform.position);
    }

    [Fact]
    public void The_explosion_throws_debris_that_hops_lower_each_time_fades_and_the_copy_goes_away()
    {
        StartSound();
        // Placed the way a dying tank places it: a plain copy, not from the pool.
        var copy = Object.Instantiate(EffectTemplates.Load(EffectTemplates.Explosion));
        copy.transform.position = new Vector3(2, 0, 2);
        var debris = copy.transform.Find("Debris")!.GetComponent<ParticleSystem>()!;
        host.Step(1, Dt);
        Assert.True(debris.particleCount > 0);
        Assert.Equal(["explosion"], device.plays);

        // These start values fail the checks if nothing is seen: with no particle past 95% of its
        // life, faded stays 1.
        float highest = 0, lowest = float.MaxValue, faded = 1;
        var heights = new List<float>();
        for (int f = 0; f < 70; f++)
        {
            host.Step(1, Dt);
            var live = debris.LiveParticles;
            if (live.Length == 0) break;
            heights.Add(live[0].position.Y);
            for (int i = 0; i < live.Length; i++)
            {
                highest = MathF.Max(highest, live[i].position.Y);
                lowest = MathF.Min(lowest, live[i].position.Y);
                if (live[i].NormalizedAge > 0.95f) faded = MathF.Min(faded, live[i].color.a);
            }
        }
        Assert.InRange(highest, 1f, 1.3f);
        Assert.True(lowest > 0.1f, $"debris sank to {lowest}");
        Assert.True(faded < 0.3f, $"debris still at alpha {faded} at the end of its life");
        // Three landings: the height falls back to the start between hops, each peak lower than the last.
        var peaks = new List<float>();
        // A peak is higher than the frame before and not lower than the next, so a flat top counts
        // once: 0.9, 1.0, 1.0, 0.9 gives one peak, at the first 1.0.
        for (int i = 1; i + 1 < heights.Count; i++)
            if (heights[i] > heights[i - 1] && heights[i] >= heights[i + 1]) peaks.Add(heights[i]);
        Assert.Equal(3, peaks.Count);
        Assert.True(peaks[0] > peaks[1] && peaks[1] > peaks[2]);

        host.StepSeconds(0.5f, Dt);
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void A_steady_fight_with_every_effect_and_sound_allocates_nothing_per_frame()
    {
        StartSound();
        DevGunner.Fighters.Clear();
        var asset = DevCombatScene.Asset(BulletTemplates.Load(BulletTemplates.Bullet), damage: 5, hpmax: 100, armor: 0,
            attackSpeed: 0.3, attackRange: 26, armorPiercing: 0);
        Character? blue = null, red = null;
        // The first tank of each side is handed to the other seven as their common source. The
        // rows stand 16 apart and are 11.2 wide, so even the farthest pair, about 19.5 units, is
        // within the range of 26.
        for (int i = 0; i < 8; i++)
        {
            var b = DevCombatScene.Tank("blue", new Vector3(i * 1.6f - 6f, 0, -8f), 0f, asset, blue, immortal: true);
            blue ??= b;
            var r = DevCombatScene.Tank("red", new Vector3(i * 1.6f - 6f, 0, 8f), 180f, asset, red, immortal: true);
            red ??= r;
        }
        // 12 s of fighting come first, so that pools and lists have grown to the size the fight
        // needs before the measuring starts.
        host.Step(600, 0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300, 0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(device.plays.Count > 50, "the fight is heard");
        // The limit is under 14 bytes a frame. The smallest .NET object takes 24 bytes on a 64-bit
        // runtime, so even one object per frame, 7200 bytes in all, would fail.
        Assert.True(allocated < 4096, $"{allocated} bytes over 300 frames");
    }
}
