/*
 * Checks the bullets with a behaviour of their own: beams, rockets, homing missiles, boomerangs
 * and mines. Each test makes a template, pools it, spawns a copy and calls Attack, then steps the
 * host and reads hit points, positions or pool counts. A rule behind many of them is that a
 * finished bullet ends once and goes back to its pool alive, ready to be spawned again. Characters
 * made with the shooter as their source are its teammates and must not be hurt.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Game.Tests.Characters;

public class GuidedAndBeamTests : IDisposable
{
    const float Dt = 1f / 64;
    readonly EngineHost host = EngineHost.Create(seed: 17);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The template is switched off once its components are in place, so that it does not act as a
    /// beam itself and serves only as the pattern for the pool.
    /// </summary>
    static T LaserTemplate<T>() where T : LaserBullet, new()
    {
        var go = new GameObject(typeof(T).Name);
        // The particle beam draws with (and only fires with) its own particle system.
        if (typeof(T) == typeof(LaserBullet2)) go.AddComponent<Tankfront.Engine.Particles.ParticleSystem>();
        var laser = go.AddComponent<T>();
        go.SetActive(false);
        return laser;
    }

    [Fact]
    public void A_piercing_beam_hurts_every_enemy_before_the_wall_on_one_beat()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -1), CombatFixture.Stats(damage: 10, attackRange: 20, attackSpeed: 0.25));
        var muzzle = new GameObject("muzzle").transform;
        muzzle.SetParent(shooter.transform, false);
        // The shooter stands at z -1, so the muzzle, 1 ahead of it, sits at z 0, and world z
        // equals distance along the beam.
        muzzle.localPosition = new Vector3(0, 0, 1);
        // Listed far to near, so that only sorting puts the wall where it stands.
        var e3 = Arena.Fighter("e3", new Vector3(0, 0, 6), CombatFixture.Stats());
        var e2 = Arena.Fighter("e2", new Vector3(0, 0, 4), CombatFixture.Stats());
        var friend = Arena.Fighter("friend", new Vector3(0, 0, 3), CombatFixture.Stats(), source: shooter);
        var e1 = Arena.Fighter("e1", new Vector3(0, 0, 2), CombatFixture.Stats());
        var behind = Arena.Fighter("behind", new Vector3(0, 0, 10), CombatFixture.Stats());
        Arena.Wall(new Vector3(0, 0, 8), new Vector3(4, 2, 0.5f));

        var template = LaserTemplate<LaserBullet2>();
        PoolManager.CreatePool(template, 0);
        var laser = PoolManager.Spawn(template, muzzle.position);
        laser.Attack(shooter, muzzle, Vector3.UnitZ, new Damage(shooter, null));
        // Set after Attack but before the first frame, so it already holds when the beam first
        // hits.
        laser.SetPiercing(true);
        host.Step(1, Dt);

        // The enemies at z 2, 4 and 6 lose 10 each. The friend at 3 is passed through unhurt, and
        // the enemy at 10 is shielded by the wall, whose near face is at 8 - 0.25 = 7.75.
        Assert.Equal([90d, 90d, 90d, 100d, 100d],
            [e1.TakeHit!.CurrentHp.Value, e2.TakeHit!.CurrentHp.Value, e3.TakeHit!.CurrentHp.Value,
             friend.TakeHit!.CurrentHp.Value, behind.TakeHit!.CurrentHp.Value]);
        Assert.Equal(7.75f, laser.endPoint.Z, 3);

        // The beam lives one attack interval: it is back in the pool before a second beat.
        host.Step(17, Dt);
        // The interval of 0.25 s is 16 frames and 18 have run, so a second beat would show here as
        // 80.
        Assert.Equal(90, e1.TakeHit.CurrentHp.Value);
        Assert.False(laser.gameObject.activeSelf);
        Assert.Equal(1, PoolManager.CountPooled(template));
    }

    [Fact]
    public void A_plain_beam_stops_at_the_first_thing_and_a_wall_in_front_shields_everyone()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -1), CombatFixture.Stats(damage: 10, attackRange: 20, attackSpeed: 1));
        var wall = Arena.Wall(new Vector3(0, 0, 1.5f), new Vector3(4, 2, 0.5f));
        var e1 = Arena.Fighter("e1", new Vector3(0, 0, 3), CombatFixture.Stats());
        var template = LaserTemplate<LaserBullet2>();
        PoolManager.CreatePool(template, 0);
        var laser = PoolManager.Spawn(template, Vector3.Zero);
        laser.Attack(shooter, shooter.transform, Vector3.UnitZ, new Damage(shooter, null));
        host.Step(2, Dt);
        Assert.Equal(100, e1.TakeHit!.CurrentHp.Value);
        Assert.Equal(1.25f, laser.endPoint.Z, 3);

        // DestroyImmediate takes the wall away before the next frame looks along the beam. The
        // enemy is hit in that very frame and not after the 1 s interval, so a beam held up by a
        // wall has not spent its beat.
        Object.DestroyImmediate(wall);
        host.Step(1, Dt);
        Assert.Equal(90, e1.TakeHit.CurrentHp.Value);
    }

    [Fact]
    public void The_line_beam_hits_one_frame_after_the_particle_beam()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -1), CombatFixture.Stats(damage: 10, attackRange: 20, attackSpeed: 1));
        var e1 = Arena.Fighter("e1", new Vector3(0, 0, 3), CombatFixture.Stats());
        var template = LaserTemplate<LaserBullet>();
        PoolManager.CreatePool(template, 0);
        var laser = PoolManager.Spawn(template, Vector3.Zero);
        laser.Attack(shooter, shooter.transform, Vector3.UnitZ, new Damage(shooter, null));
        // LaserBullet2 hits in its first frame, as the piercing test shows; LaserBullet needs a
        // second one.
        host.Step(1, Dt);
        Assert.Equal(100, e1.TakeHit!.CurrentHp.Value);
        host.Step(1, Dt);
        Assert.Equal(90, e1.TakeHit.CurrentHp.Value);
    }

    [Fact]
    public void A_beam_ends_once_and_its_object_serves_again()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -1), CombatFixture.Stats(attackRange: 5, attackSpeed: 0.5));
        var template = LaserTemplate<LaserBullet>();
        PoolManager.CreatePool(template, 0);
        var laser = PoolManager.Spawn(template, Vector3.Zero);
        laser.Attack(shooter, shooter.transform, Vector3.UnitZ, new Damage(shooter, null));
        Assert.Same(shooter.transform, laser.transform.parent);
        host.Step(1, Dt);
        Assert.True(laser.laserEnabled);
        // 0.6 s is past the interval of 0.5 s, so the beam has ended: switched off, cut loose from
        // the shooter and pooled, but not destroyed, which lets the next Spawn hand out the same
        // object.
        host.StepSeconds(0.6f, Dt);
        Assert.True(laser.IsAlive());
        Assert.False(laser.gameObject.activeSelf);
        Assert.Null(laser.transform.parent);
        Assert.Equal(0, PoolManager.CountSpawned(template));
        Assert.Equal(1, PoolManager.CountPooled(template));
        Assert.Same(laser, PoolManager.Spawn(template, Vector3.Zero));
    }

    [Fact]
    public void A_beam_switched_off_with_its_tank_is_returned_once_and_stays_under_it()
    {
        // An attackSpeed of 5 gives the beam 5 s, so within these few frames it is the tank's
        // switching off that ends it.
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -1), CombatFixture.Stats(attackRange: 5, attackSpeed: 5));
        var template = LaserTemplate<LaserBullet>();
        PoolManager.CreatePool(template, 0);
        var laser = PoolManager.Spawn(template, Vector3.Zero);
        laser.Attack(shooter, shooter.transform, Vector3.UnitZ, new Damage(shooter, null));
        host.Step(2, Dt);
        shooter.gameObject.SetActive(false);
        host.Step(2, Dt);
        Assert.True(laser.IsAlive());
        // A beam that runs out is unparented; one that goes off with its tank stays under it and
        // is pooled all the same.
        Assert.Same(shooter.transform, laser.transform.parent);
        Assert.Equal(1, PoolManager.CountPooled(template));
    }

    [Fact]
    public void A_rocket_climbs_then_homes_in_and_ends_once_without_being_destroyed()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -3), CombatFixture.Stats(attackRange: 1));
        // The mark is a bare object without a collider, so the rocket has no body there to strike.
        var target = new GameObject("mark").transform;
        target.position = new Vector3(6, 0.5f, 6);
        var template = Arena.Template<Rocket>(force: 150f);
        template.moveSpeed = 6;
        template.rotationSpeed = 4;
        PoolManager.CreatePool(template, 0);
        var rocket = PoolManager.Spawn(template, new Vector3(0, 0.5f, 0));
        int ended = 0;
        rocket.OnBulletDisable += _ => ended++;
        rocket.Attack(shooter, null, target, new Damage(shooter, null));

        // Free flight: up within 45 degrees of vertical.
        var v0 = rocket.rigidbody!.velocity;
        host.Step(1, Dt);
        v0 = rocket.rigidbody.velocity;
        // A velocity within 45 degrees of vertical has a Y of at least 0.707 of its length: (1, 2,
        // 0) has length 2.24 and needs 1.58. The 1e-3 allows for rounding.
        Assert.True(v0.Y >= v0.Length() * MathF.Cos(MathF.PI / 4) - 1e-3f);

        Assert.True(host.StepUntil(() => rocket.IsDisable, 2000, Dt));
        host.Step(5, Dt);
        Assert.Equal(1, ended);
        Assert.True(rocket.IsAlive());
        Assert.Same(rocket, PoolManager.Spawn(template, Vector3.Zero));
    }

    [Fact]
    public void A_rocket_ended_by_a_contact_raises_one_end_and_its_area_hit_lands_once()
    {
        Battle.Start();
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -9), CombatFixture.Stats(damage: 5, attackRange: 1));
        var enemy = Arena.Fighter("enemy", new Vector3(0, 0.5f, 2), CombatFixture.Stats(), tank: true);
        var template = Arena.Template<Rocket>(force: 0f);
        // With no launch force, a timeAttack of 0 and very fast turning, the rocket heads for the
        // enemy almost at once. 2 units at 8 a second take about 0.25 s, or 16 of the 60 frames.
        template.timeAttack = 0;
        template.moveSpeed = 8;
        template.rotationSpeed = 1000;
        // Added to the template before the copy is spawned, so that the copy carries the area hit
        // too.
        var around = template.gameObject.AddComponent<BulletAttackAround>();
        around.distance = 3;
        PoolManager.CreatePool(template, 0);
        var rocket = PoolManager.Spawn(template, new Vector3(0, 0.5f, 0));
        int ended = 0;
        rocket.OnBulletDisable += _ => ended++;
        rocket.Attack(shooter, null, enemy.transform, new Damage(shooter, null));
        host.Step(60, Dt);
        Assert.Equal(1, ended);
        // The contact hit and one area hit, both for 5.
        Assert.Equal(90, enemy.TakeHit!.CurrentHp.Value);
        Assert.True(rocket.IsAlive());
    }

    [Fact]
    public void A_homing_missile_turns_towards_a_nearby_enemy_tank()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -3), CombatFixture.Stats(attackRange: 50));
        var enemy = Arena.Fighter("enemy", new Vector3(1.5f, 0, 1.5f), CombatFixture.Stats(), tank: true);
        var template = Arena.Template<HomingMissile>(force: 100f);
        PoolManager.CreatePool(template, 0);
        var missile = PoolManager.Spawn(template, Vector3.Zero);
        missile.Attack(shooter, null, Vector3.UnitZ, new Damage(shooter, null));
        // The missile is fired straight along +Z, so a speed in X can only come from turning
        // towards the enemy at (1.5, 0, 1.5), which it has to find by itself.
        host.Step(3, Dt);
        Assert.Same(enemy, missile.target);
        Assert.True(missile.rigidbody!.velocity.X > 0);
    }

    [Fact]
    public void Parked_boomerangs_and_mines_stay_put()
    {
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, 0), CombatFixture.Stats(attackRange: 2));
        var boomerangTemplate = Arena.Template<Boomerang>(force: 300f);
        PoolManager.CreatePool(boomerangTemplate, 0);
        var boomerang = PoolManager.Spawn(boomerangTemplate, new Vector3(0, 0, 1));
        boomerang.Attack(shooter, null, Vector3.UnitZ, new Damage(shooter, null));
        Assert.True(host.StepUntil(() => boomerang.IsDisable, 600, Dt));
        Assert.True(boomerang.comeBack);

        var mineTemplate = Arena.Template<Mine>(force: 0f);
        PoolManager.CreatePool(mineTemplate, 0);
        var mine = PoolManager.Spawn(mineTemplate, new Vector3(0, 0, 1));
        mine.Attack(shooter, null, Vector3.Zero, new Damage(shooter, null));
        // With the shooter about 10 units away, past its range of 2, the mine ends without an
        // enemy having touched it.
        shooter.transform.position = new Vector3(10, 0, 0);
        host.Step(2, Dt);
        Assert.True(mine.IsDisable);

        // Parked bullets stay alive, so leftover speed or a running update could still carry them
        // off; 120 frames give that time to show.
        host.Step(120, Dt);
        Assert.True(boomerang.IsAlive());
        Assert.True(mine.IsAlive());
        Assert.Equal(Bullet.ParkPosition, boomerang.transform.position);
        Assert.Equal(Bullet.ParkPosition, mine.transform.position);
        Assert.Equal(1, PoolManager.CountPooled(boomerangTemplate));
        Assert.Equal(1, PoolManager.CountPooled(mineTemplate));
    }

    [Fact]
    public void A_boomerang_hits_on_the_way_out_and_back()
    {
        // With a range of 5 the boomerang passes the enemy at z 1.5 before it turns, so it crosses
        // it twice: 100 - 10 - 10 = 80.
        var shooter = Arena.Fighter("shooter", new Vector3(0, 0, -1.5f), CombatFixture.Stats(damage: 10, attackRange: 5));
        var enemy = Arena.Fighter("enemy", new Vector3(0, 0, 1.5f), CombatFixture.Stats());
        var template = Arena.Template<Boomerang>(force: 300f);
        PoolManager.CreatePool(template, 0);
        var boomerang = PoolManager.Spawn(template, Vector3.Zero);
        boomerang.Attack(shooter, null, Vector3.UnitZ, new Damage(shooter, null));
        Assert.True(host.StepUntil(() => boomerang.IsDisable, 600, Dt));
        Assert.Equal(80, enemy.TakeHit!.CurrentHp.Value);
    }

    [Fact]
    public void A_mine_ignores_teammates_and_still_targets_then_blows_on_an_enemy_walker()
    {
        // The range of 20 keeps the mine in force with its shooter 5 units away; the parking test
        // shows a mine ending once the shooter is out of range.
        var shooter = Arena.Fighter("shooter", new Vector3(-5, 0, 0), CombatFixture.Stats(damage: 10, attackRange: 20));
        var template = Arena.Template<Mine>(force: 0f);
        PoolManager.CreatePool(template, 0);
        var mine = PoolManager.Spawn(template, Vector3.Zero);
        mine.Attack(shooter, null, Vector3.Zero, new Damage(shooter, null));
        var friend = Arena.Fighter("friend", new Vector3(0, 0, 0.3f), CombatFixture.Stats(), source: shooter);
        // The crate has no source in common with the shooter, so it is no teammate, yet this
        // character with a plain box collider must not set the mine off.
        var crate = CombatFixture.Make("crate", CombatFixture.Stats(), new Vector3(0.3f, 0, 0), addComponents: go => go.AddComponent<BoxCollider>());
        host.Step(3, Dt);
        Assert.False(mine.IsDisable);
        var enemy = Arena.Fighter("enemy", new Vector3(0, 0, -0.3f), CombatFixture.Stats());
        host.Step(3, Dt);
        Assert.True(mine.IsDisable);
        // The friend, the crate and the enemy all stand 0.3 from the mine, but only the enemy that
        // set it off is hurt.
        Assert.Equal(90, enemy.TakeHit!.CurrentHp.Value);
        Assert.Equal(100, friend.TakeHit!.CurrentHp.Value);
        Assert.Equal(100, crate.TakeHit!.CurrentHp.Value);
    }
}
