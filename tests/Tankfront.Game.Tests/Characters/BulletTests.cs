/*
 * Checks how a pooled bullet is launched, hits and ends, and how an area hit and a timed effect do
 * the same. The tests place fighters, launch through Fire or straight through Attack, advance the
 * engine in fixed steps of Dt, and then read hit points, positions or pool counts. Nothing moves
 * between calls to host.Step or host.StepUntil, so code between them sees one frozen moment. xUnit
 * makes a new instance of the class for each test case, so each case gets its own EngineHost, and
 * Dispose ends it.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Game.Tests.Characters;

public class BulletTests : IDisposable
{
    const float Dt = 0.02f;
    readonly EngineHost host = EngineHost.Create(seed: 13);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The shooter is both the launcher, whose range and life bound the flight, and the owner of
    /// the damage. A test that needs those two to differ, or a starting rotation, has to spawn the
    /// bullet and call Attack itself.
    /// </summary>
    static T Fire<T>(T template, Character shooter, Vector3 at, Vector3 direction) where T : Bullet, new()
    {
        PoolManager.CreatePool(template, 0);
        var bullet = PoolManager.Spawn(template, at);
        bullet.Attack(shooter, null, direction, new Damage(shooter, null));
        return bullet;
    }

    /// <summary>
    /// The direction has length 3, yet the expected speed has no factor of 3, so only its heading
    /// counts. With a fixed step of 0.02, force 50 and mass 2 give 50 * 0.02 / 2 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(50f, 2f)]
    [InlineData(0.5f, 0.01f)]
    public void Launch_speed_is_force_times_fixed_step_over_mass(float force, float mass)
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -20), CombatFixture.Stats(attackRange: 1000));
        var bullet = Fire(Arena.Template<Bullet>(force, mass), shooter, Vector3.Zero, new Vector3(0, 0, 3));
        host.Step(1, Dt);
        Assert.Equal(force * Time.fixedDeltaTime / mass, bullet.rigidbody!.velocity.Z, 4);
        Assert.Equal(Vector3.UnitZ, bullet.transform.forward);
    }

    /// <summary>
    /// A zero vector has no heading to normalise or turn towards. The bullet therefore keeps the 90
    /// degree yaw it was spawned with and stays at rest, while pointStart is still set to the spawn
    /// position.
    /// </summary>
    [Fact]
    public void A_zero_direction_gives_no_push_and_keeps_the_facing()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -20), CombatFixture.Stats(attackRange: 1000));
        var template = Arena.Template<Bullet>();
        PoolManager.CreatePool(template, 0);
        var bullet = PoolManager.Spawn(template, new Vector3(1, 0, 0), Rotation.Euler(0, 90, 0));
        bullet.Attack(shooter, null, Vector3.Zero, new Damage(shooter, null));
        host.Step(3, Dt);
        Assert.Equal(Vector3.Zero, bullet.rigidbody!.velocity);
        Assert.Equal(90, bullet.transform.eulerAngles.Y, 3);
        Assert.Equal(new Vector3(1, 0, 0), bullet.pointStart);
    }

    /// <summary>
    /// The range is measured from where the bullet starts, not from the shooter, who stands one
    /// unit behind. The last position in flight must lie within one step of 3, which at speed 10 is
    /// 10 * 0.02 = 0.2, so between 2.8 and 3.
    /// </summary>
    [Fact]
    public void A_bullet_ends_once_at_its_launchers_range_and_is_reused()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -1), CombatFixture.Stats(attackRange: 3));
        var template = Arena.Template<Bullet>(force: 500f);
        var bullet = Fire(template, shooter, Vector3.Zero, Vector3.UnitZ);
        int ended = 0;
        bullet.OnBulletDisable += c => { ended++; Assert.Same(shooter, c); };
        float last = 0;
        // The position is sampled only while the bullet is live, because ending moves it to
        // ParkPosition and the flight's last point would be lost.
        host.StepUntil(() => { if (!bullet.IsDisable) last = bullet.transform.position.Z; return bullet.IsDisable; }, 200, Dt);
        Assert.InRange(last, 3f - 10f * Dt, 3f);
        Assert.Equal(Bullet.ParkPosition, bullet.transform.position);
        host.Step(10, Dt);
        Assert.Equal(1, ended);
        Assert.True(bullet.IsAlive());
        // Getting the same instance back shows that the ended bullet went into the pool and was
        // not destroyed.
        Assert.Same(bullet, PoolManager.Spawn(template, Vector3.Zero));
    }

    [Fact]
    public void Bullets_hit_enemies_pass_teammates_and_stop_at_walls()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -2), CombatFixture.Stats(damage: 10, attackRange: 30));
        // Taking the shooter as source puts this fighter on the shooter's side, so the bullet
        // flies through it without harm.
        var friend = Arena.Fighter("friend", new Vector3(0, 0, 2), CombatFixture.Stats(), source: shooter);
        var enemy1 = Arena.Fighter("enemy 1", new Vector3(0, 0, 4), CombatFixture.Stats());
        var enemy2 = Arena.Fighter("enemy 2", new Vector3(0, 0, 6), CombatFixture.Stats());
        // The wall stands between enemy 2 and enemy 3. Enemy 3 at z 10 is well within the range of
        // 30, so only the wall can keep it at 100, and it stops even a piercing bullet.
        Arena.Wall(new Vector3(0, 0, 8), new Vector3(4, 2, 0.5f));
        var enemy3 = Arena.Fighter("enemy 3", new Vector3(0, 0, 10), CombatFixture.Stats());

        var bullet = Fire(Arena.Template<Bullet>(force: 400f), shooter, Vector3.Zero, Vector3.UnitZ);
        bullet.SetPiercing(true);
        int ended = 0;
        bullet.OnBulletDisable += _ => ended++;
        host.Step(60, Dt);

        Assert.Equal(100, friend.TakeHit!.CurrentHp.Value);
        Assert.Equal(90, enemy1.TakeHit!.CurrentHp.Value);
        Assert.Equal(90, enemy2.TakeHit!.CurrentHp.Value);
        Assert.Equal(100, enemy3.TakeHit!.CurrentHp.Value);
        Assert.Equal(1, ended);

        // Not piercing: the first enemy takes it and the bullet is gone.
        var second = Fire(Arena.Template<Bullet>(force: 400f), shooter, Vector3.Zero, Vector3.UnitZ);
        host.Step(60, Dt);
        Assert.Equal(80, enemy1.TakeHit.CurrentHp.Value);
        Assert.Equal(90, enemy2.TakeHit.CurrentHp.Value);
        Assert.True(second.IsDisable);
    }

    /// <summary>
    /// Both enemies sit at z 3, 0.3 to either side of the path, so their contacts arrive together.
    /// One hit of 10 leaves 200 - 10 = 190 in total, whichever enemy takes it; two hits would leave
    /// 180. The pool count of 1 shows that the second contact does not return the bullet again.
    /// </summary>
    [Fact]
    public void A_plain_bullet_touching_two_enemies_in_one_step_hits_one_and_stays_pooled()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -2), CombatFixture.Stats(damage: 10, attackRange: 30));
        var a = Arena.Fighter("a", new Vector3(0.3f, 0, 3), CombatFixture.Stats());
        var b = Arena.Fighter("b", new Vector3(-0.3f, 0, 3), CombatFixture.Stats());
        var template = Arena.Template<Bullet>(force: 400f);
        var bullet = Fire(template, shooter, Vector3.Zero, Vector3.UnitZ);
        int ended = 0;
        bullet.OnBulletDisable += _ => ended++;
        host.Step(40, Dt);
        Assert.Equal(190, a.TakeHit!.CurrentHp.Value + b.TakeHit!.CurrentHp.Value);
        Assert.Equal(1, ended);
        Assert.True(bullet.IsAlive());
        Assert.Equal(1, PoolManager.CountPooled(template));
    }

    [Fact]
    public void A_bullet_whose_owner_is_gone_ignores_contacts_and_ends_when_its_launcher_dies()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -2), CombatFixture.Stats(attackRange: 30, hpmax: 1));
        var ghost = Arena.Fighter("ghost", new Vector3(5, 0, -2), CombatFixture.Stats());
        var enemy = Arena.Fighter("enemy", new Vector3(0, 0, 3), CombatFixture.Stats());
        var template = Arena.Template<Bullet>(force: 100f);
        PoolManager.CreatePool(template, 0);
        var bullet = PoolManager.Spawn(template, Vector3.Zero);
        // Launcher and damage owner differ here: the shooter launches, but the damage belongs to
        // the ghost, which is destroyed before the bullet's first step.
        bullet.Attack(shooter, null, Vector3.UnitZ, new Damage(ghost, null));
        Object.Destroy(ghost.gameObject);
        host.Step(40, Dt);
        Assert.Equal(100, enemy.TakeHit!.CurrentHp.Value);

        // This one starts aside and flies along x, away from the enemy, and its range of 30 is far
        // from used up after two steps. The launcher's death is what ends it.
        var late = Fire(template, shooter, new Vector3(3, 0, 0), Vector3.UnitX);
        host.Step(1, Dt);
        shooter.TakeHit!.AutoDestroy();
        host.Step(1, Dt);
        Assert.True(late.IsDisable);
    }

    [Fact]
    public void A_range_buff_in_flight_lengthens_the_flight()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -1), CombatFixture.Stats(attackRange: 2));
        var bullet = Fire(Arena.Template<Bullet>(force: 250f), shooter, Vector3.Zero, Vector3.UnitZ);
        host.Step(3, Dt);
        // PercentAdd with 1 adds a full 100 percent, so the launcher's range goes from 2 to 4
        // while the bullet is already under way.
        shooter.characterInfo.CharacterData!.BuffAttackRange(new Brenn.CharacterStats.StatModifier(1, Brenn.CharacterStats.StatModType.PercentAdd));
        host.StepUntil(() => bullet.IsDisable, 200, Dt);
        Assert.True(bullet.pointStart.Z == 0);
        Assert.True(Time.time > 0.3f);
    }

    [Fact]
    public void Parked_effects_return_after_their_life_time_in_fixed_steps()
    {
        var go = new GameObject("spark");
        // Between the ninth and the tenth fixed step, clear of float rounding.
        go.AddComponent<DelayRecycle>().lifeTime = 0.19f;
        // An inactive template gets no updates, so only the spawned copy counts down its life
        // time.
        go.SetActive(false);
        PoolManager.CreatePool(go, 0);
        var spark = PoolManager.Spawn(go, Vector3.One).GetComponent<DelayRecycle>()!;
        host.Step(9, Dt);
        Assert.False(spark.IsDisable);
        host.Step(1, Dt);
        Assert.True(spark.IsDisable);
        Assert.Equal(DelayRecycle.ParkPosition, spark.transform.position);
        // The pool hands out the same object again, and spawning must clear IsDisable, or the
        // reused effect would count as already ended.
        Assert.Same(spark, PoolManager.Spawn(go, Vector3.One).GetComponent<DelayRecycle>());
        Assert.False(spark.IsDisable);
    }

    /// <summary>
    /// No step runs here, so the bullet is still at the origin when it ends. The near fighter is
    /// about 2.9 away, beyond the shooter's range of 2 but within the component's distance of 5, so
    /// distance sets the reach. The far one at about 8 is missed.
    /// </summary>
    [Fact]
    public void Area_hit_counts_for_the_launcher_once_and_skips_when_it_is_gone()
    {
        var (subGame, _) = Battle.Start();
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -8), CombatFixture.Stats(damage: 7, attackRange: 2));
        var near = Arena.Fighter("near", new Vector3(2, 0.5f, 2), CombatFixture.Stats());
        var far = Arena.Fighter("far", new Vector3(8, 0.5f, 0), CombatFixture.Stats());
        var template = Arena.Template<Bullet>(force: 0f);
        // The component goes onto the template before Fire creates the pool, so that the spawned
        // copies carry it.
        var around = template.gameObject.AddComponent<BulletAttackAround>();
        around.distance = 5;

        var bullet = Fire(template, shooter, Vector3.Zero, Vector3.UnitZ);
        bullet.BulletDisable();
        // The second call must do nothing: one hit of 7 leaves 93, two would leave 86.
        bullet.BulletDisable();
        Assert.Equal(93, near.TakeHit!.CurrentHp.Value);
        Assert.Equal(100, far.TakeHit!.CurrentHp.Value);

        var orphan = Fire(template, shooter, Vector3.Zero, Vector3.UnitZ);
        // DestroyImmediate removes the shooter at once, whereas Destroy would leave the object in
        // place until the end of the frame.
        Object.DestroyImmediate(shooter.gameObject);
        orphan.BulletDisable();
        Assert.Equal(93, near.TakeHit.CurrentHp.Value);
        Assert.NotNull(subGame);
    }
}
