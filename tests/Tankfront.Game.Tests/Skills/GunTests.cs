/*
 * Fires guns held as skills and checks the number, direction, owner and piercing of the bullets.
 * Gun makes a skill whose template carries a ShootSkill, TwoMountTank makes a tank with a left and
 * a right mount, and OnAttack on its attacker triggers the shots. The bullets are ProbeBullets,
 * which add themselves to the static Shots list that the tests read. A gun given as a default
 * needs a host step before it fires, while one added through AddSkill fires at once.
 */
using Tankfront.Characters;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

public class GunTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 11);

    /// <summary>
    /// Shots is static and outlives a test, so it is emptied here; xUnit builds a new instance for
    /// each test, which makes this run before each one.
    /// </summary>
    public GunTests() => ProbeBullet.Shots.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The offset is set on the template, before any copy is made from it. The types decide which
    /// mounts get a copy, and so how many bullets one attack fires.
    /// </summary>
    static ObjectSkillResource Gun(float angleOffset, params ModelPosition.Type[] types)
    {
        var template = SkillFixture.Template<ShootSkill>("gun");
        template.GetComponent<ShootSkill>()!.angleOffset = angleOffset;
        return SkillFixture.Skill(template, 10, types);
    }

    static Character TwoMountTank(ObjectSkillResource? gun = null) =>
        SkillFixture.Tank("tank", CombatFixture.Stats(), model: SkillFixture.Model((ModelPosition.Type.AttackLeft, -90), (ModelPosition.Type.AttackRight, 90)),
            bullet: SkillFixture.ProbeTemplate(), setUp: s => { if (gun is not null) s.skillDefaultResources.Add(gun); });

    [Fact]
    public void A_default_gun_on_two_mounts_fires_two_bullets_per_attack_from_the_next_frame()
    {
        var tank = TwoMountTank(Gun(0, ModelPosition.Type.AttackLeft, ModelPosition.Type.AttackRight));
        // The default gun has not arrived yet, so this attack fires nothing.
        tank.Attacker!.OnAttack();
        Assert.Empty(ProbeBullet.Shots);

        host.Step();
        tank.Attacker.OnAttack();
        Assert.Equal(2, ProbeBullet.Shots.Count);
        // Shots follow the order of the gun's types: left first, whose yaw of -90 points along -X,
        // then right along +X.
        AssertClose(new Vector3(-1, 0, 0), ProbeBullet.Shots[0].direction);
        AssertClose(new Vector3(1, 0, 0), ProbeBullet.Shots[1].direction);
        Assert.All(ProbeBullet.Shots, s => Assert.Same(tank, s.shooter));
        Assert.All(ProbeBullet.Shots, s => Assert.Same(tank, s.owner));

        tank.Attacker.OnAttack();
        Assert.Equal(4, ProbeBullet.Shots.Count);
    }

    [Fact]
    public void Each_shot_spreads_by_its_own_draw_within_the_offset()
    {
        var tank = TwoMountTank();
        tank.characterInfo.skiller!.AddSkill(Gun(5, ModelPosition.Type.AttackRight));
        for (int i = 0; i < 40; i++) tank.Attacker!.OnAttack();
        // The right mount points along +X, so a straight shot has angle 0 and Atan2(Z, X) gives
        // the deviation itself in degrees.
        var angles = ProbeBullet.Shots.ConvertAll(s => MathF.Atan2(s.direction.Z, s.direction.X) * 180f / MathF.PI);
        Assert.All(angles, a => Assert.InRange(a, -5.001f, 5.001f));
        Assert.All(ProbeBullet.Shots, s => Assert.Equal(1f, s.direction.Length(), 4));
        // The allowed band is 10 degrees wide, so 40 separate draws should cover more than half of
        // it. One draw shared by the shots would give a width of 0.
        Assert.True(angles.Max() - angles.Min() > 5f);
    }

    [Fact]
    public void A_removed_gun_falls_silent()
    {
        var tank = TwoMountTank();
        var skiller = tank.characterInfo.skiller!;
        var skill = skiller.AddSkill(Gun(0, ModelPosition.Type.AttackRight));
        skiller.RemoveSkill(skill);
        host.Step();
        tank.Attacker!.OnAttack();
        Assert.Empty(ProbeBullet.Shots);
    }

    [Fact]
    public void Piercing_reaches_guns_gained_later_and_twice_is_as_once()
    {
        var tank = TwoMountTank();
        var skiller = tank.characterInfo.skiller!;
        // One gun is added before piercing and one after it, so both orders are covered. The
        // second piercing must neither add bullets nor undo the effect.
        skiller.AddSkill(Gun(0, ModelPosition.Type.AttackLeft));
        var piercing = SkillFixture.Skill(SkillFixture.Template<PiercingBulletSkillActive>("piercing"), 0, ModelPosition.Type.AttackLeft);
        skiller.AddSkill(piercing);
        skiller.AddSkill(Gun(0, ModelPosition.Type.AttackRight));
        skiller.AddSkill(piercing);

        tank.Attacker!.OnAttack();
        Assert.Equal(2, ProbeBullet.Shots.Count);
        Assert.All(ProbeBullet.Shots, s => Assert.True(s.bullet.piercing));

        // Without the skill the same pooled bullets fly plain again.
        var plain = TwoMountTank();
        plain.characterInfo.skiller!.AddSkill(Gun(0, ModelPosition.Type.AttackLeft));
        ProbeBullet.Shots.Clear();
        plain.Attacker!.OnAttack();
        Assert.False(ProbeBullet.Shots[0].bullet.piercing);
    }

    /// <summary>
    /// Directions come out of rotations and carry small rounding errors, so exact equality would
    /// fail.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
