/*
 * Tests the skills that fire by themselves, on fighters in a stepped engine. AttackSkill builds an
 * inactive prefab with its own fighter and stats, Copy gives the skill to an owner and returns the
 * running active part, and the probe bullets record each shot in the shared list
 * ProbeBullet.Shots. The checks follow two roles for a shot: the shooter it is credited to and the
 * owner of its damage, which may be the tank or the skill's own fighter. The last test uses the
 * game's real rocket assets instead of probes.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

public class AttackSkillTests : IDisposable
{
    /// <summary>
    /// A power of two, so adding up frame times is exact in floating point and the period checks do
    /// not drift.
    /// </summary>
    const float Dt = 1f / 64;
    readonly EngineHost host = EngineHost.Create(seed: 21);

    /// <summary>
    /// The list is static and still holds the shots of earlier tests until it is cleared.
    /// </summary>
    public AttackSkillTests() => ProbeBullet.Shots.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the skill with base damage 3 and the given attack speed, which acts as a period in
    /// seconds. Without a bullet of its own it fires the recording probe.
    /// </summary>
    static AttackSkillResource AttackSkill<T>(double attackSpeed, double range = 8, Action<T>? tune = null, GameObject? bullet = null)
        where T : AttackSkillActive, new()
    {
        var template = new GameObject(typeof(T).Name);
        template.SetActive(false);
        var fighter = template.AddComponent<Character>();
        var active = template.AddComponent<T>();
        active.mainCharacter = fighter;
        // Tuning works on the template, before Copy has the skiller make the running instance, so
        // the settings are there from its first frame.
        tune?.Invoke(active);
        var r = ScriptableObject.CreateInstance<AttackSkillResource>();
        r.id = typeof(T).Name;
        r.skillPrefab = template;
        r.characterResource = CombatFixture.Asset(CombatFixture.Stats(damage: 3, attackSpeed: attackSpeed, attackRange: range));
        r.characterResource.bulletPrefab = bullet ?? SkillFixture.ProbeTemplate();
        return r;
    }

    static Character Owner(double attackSpeed = 1) => SkillFixture.Tank("owner", CombatFixture.Stats(attackSpeed: attackSpeed));

    /// <summary>A big-bodied fighter, so that several rays of any fan meet it.</summary>
    static Character Body(string name, Vector3 at, Character? source = null, bool tank = true, string tag = "Untagged")
    {
        var c = SkillFixture.Tank(name, CombatFixture.Stats(), at, source: source, more: go =>
        {
            go.tag = tag;
            go.AddComponent<BoxCollider>().size = new Vector3(3, 2, 3);
            if (tank) go.AddComponent<Mover>();
        });
        // A box must not pass for a tank, so it loses the attacker component as well as the
        // reference cached in its character info.
        if (!tank) Object.DestroyImmediate(c.GetComponent<Attacker>()!);
        c.characterInfo.attacker = tank ? c.characterInfo.attacker : null;
        return c;
    }

    /// <summary>
    /// The cast fails if the prefab's active part is not a T, so a wrongly wired skill shows up
    /// here.
    /// </summary>
    static T Copy<T>(Character owner, AttackSkillResource skill) where T : AttackSkillActive =>
        (T)((ObjectSkill)owner.characterInfo.skiller!.AddSkill(skill)).ObjectSkillActives[0];

    [Fact]
    public void The_base_attack_fires_on_the_skill_characters_own_period_for_the_owners_side()
    {
        var owner = Owner();
        owner.characterInfo.CharacterData!.Buff(BuffData.Type.Damage, new StatModifier(1, StatModType.PercentMult));
        var copy = Copy<AttackSkillActive>(owner, AttackSkill<AttackSkillActive>(attackSpeed: 1));
        // The owner's attack-speed buffs leave the period alone.
        owner.characterInfo.CharacterData.BuffAttackSpeed(new StatModifier(-0.5, StatModType.PercentMult));
        var fighter = copy.mainCharacter!;
        Assert.Same(owner, fighter.source);
        Assert.Same(owner, fighter.MainSource);
        Assert.True(CharacterExtention.IsTeammate(fighter, owner));
        // The owner's damage buff carries over to the skill's fighter: base 3 with +100 percent
        // gives 6.
        Assert.Equal(6, fighter.characterInfo.CharacterData!.damage.Value.Value);

        // With a period of one second there is no shot at 0.9, one at 1.1 and two at 2.1. Had the
        // owner's halved attack time counted, a shot would have come by 0.9.
        host.StepSeconds(0.9f, Dt);
        Assert.Empty(ProbeBullet.Shots);
        host.StepSeconds(0.2f, Dt);
        Assert.Single(ProbeBullet.Shots);
        host.StepSeconds(1f, Dt);
        Assert.Equal(2, ProbeBullet.Shots.Count);
        // The owner gets the credit for the shot while the damage belongs to the skill's fighter.
        Assert.All(ProbeBullet.Shots, s => Assert.Same(owner, s.shooter));
        Assert.All(ProbeBullet.Shots, s => Assert.Same(fighter, s.owner));
        Assert.All(ProbeBullet.Shots, s => Assert.Equal(Vector3.Zero, s.direction));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    public void A_period_of_zero_or_less_fires_once_a_frame(double attackSpeed)
    {
        var owner = Owner();
        Copy<AttackSkillActive>(owner, AttackSkill<AttackSkillActive>(attackSpeed));
        // Eleven frames give ten shots, so one frame passes before the firing starts, and a period
        // of zero or less still yields between shots.
        host.Step(11, Dt);
        Assert.Equal(10, ProbeBullet.Shots.Count);
    }

    [Fact]
    public void Sky_strikes_follow_the_owners_buffed_pace_and_a_buff_to_zero_still_waits_a_frame()
    {
        var owner = Owner(attackSpeed: 1);
        // A multiplier of -100 percent brings the owner's period to 0. The skill's own period of 5
        // plays no part in the pace checked below.
        owner.characterInfo.CharacterData!.BuffAttackSpeed(new StatModifier(-1, StatModType.PercentMult));
        var copy = Copy<RocketRadarSkillActive>(owner, AttackSkill<RocketRadarSkillActive>(attackSpeed: 5));
        Assert.Equal(0f, copy.AttackSpeed);
        // Coming back from these frames is the real check: a firing loop that did not yield at
        // zero would hang here.
        host.Step(30, Dt);
        Assert.True(owner.gameObject.activeSelf);
    }

    [Fact]
    public void A_ring_of_seven_turns_by_whole_degrees_and_repeats_after_its_gap()
    {
        var owner = Owner();
        var copy = Copy<BulletsAroundSkillActive>(owner, AttackSkill<BulletsAroundSkillActive>(1, tune: r => { r.bulletCount = 7; r.loopCount = 2; r.timeLoop = 0.25f; }));
        host.StepSeconds(1.1f, Dt);
        Assert.Equal(7, ProbeBullet.Shots.Count);
        // Measures each direction as a heading from +Z towards +X and folds negative angles into 0
        // to 360. Rounding removes the noise of the trigonometry.
        var angles = ProbeBullet.Shots.ConvertAll(s => (int)MathF.Round((MathF.Atan2(s.direction.X, s.direction.Z) * 180f / MathF.PI + 360f) % 360f));
        // The step is 360 / 7 = 51.43 degrees and each multiple is cut to a whole degree: 102.86
        // becomes 102 and 308.57 becomes 308.
        Assert.Equal([0, 51, 102, 154, 205, 257, 308], angles);
        Assert.All(ProbeBullet.Shots, s => Assert.Same(copy.mainCharacter, s.shooter));
        Assert.All(ProbeBullet.Shots, s => Assert.Same(copy.mainCharacter, s.owner));
        // The second ring of the same attack follows after the 0.25 second gap, well before the
        // next period, bringing the total to 14.
        host.StepSeconds(0.25f, Dt);
        Assert.Equal(14, ProbeBullet.Shots.Count);
    }

    [Fact]
    public void Aimed_shots_go_to_an_enemy_found_by_the_scan_never_a_teammate()
    {
        var owner = Owner();
        var enemy = Body("enemy", new Vector3(0, 0, 4));
        // The friend is as far away as the enemy, so distance cannot explain which one is chosen.
        Body("friend", new Vector3(0, 0, -4), source: owner);
        var copy = Copy<RandomAttackSkillActive>(owner, AttackSkill<RandomAttackSkillActive>(1, tune: r => r.attackCount = 2));
        host.StepSeconds(1.5f, Dt);
        Assert.Same(enemy, copy.target);
        Assert.Equal(2, ProbeBullet.Shots.Count);
        Assert.All(ProbeBullet.Shots, s => Assert.Same(copy.mainCharacter, s.shooter));
        // The direction is the plain offset from the skill to the target; it is not normalised.
        Assert.All(ProbeBullet.Shots, s => Assert.Equal(enemy.transform.position - copy.transform.position, s.direction));
    }

    [Fact]
    public void A_box_is_shot_only_when_no_tank_is_in_sight_and_an_empty_scan_fires_nothing()
    {
        var owner = Owner();
        var box = Body("crate", new Vector3(4, 0, 0), tank: false, tag: "Box");
        var copy = Copy<RandomAttackSkillActive>(owner, AttackSkill<RandomAttackSkillActive>(1));
        host.StepSeconds(1.5f, Dt);
        Assert.Same(box, copy.target);
        Assert.Single(ProbeBullet.Shots);

        // The tank is as far off as the crate, which is still there, so the switch of target comes
        // from preferring tanks.
        var enemy = Body("enemy", new Vector3(-4, 0, 0));
        host.StepSeconds(1f, Dt);
        Assert.Same(enemy, copy.target);

        // Both are destroyed at once so that the next scan finds nothing; the old target must then
        // be cleared, not kept.
        Object.DestroyImmediate(enemy.gameObject);
        Object.DestroyImmediate(box.gameObject);
        ProbeBullet.Shots.Clear();
        host.StepSeconds(1f, Dt);
        Assert.Null(copy.target);
        Assert.Empty(ProbeBullet.Shots);
    }

    [Fact]
    public void The_battery_holds_fire_while_its_owner_may_not_attack()
    {
        var owner = Owner();
        var copy = Copy<TurretAheadSkillActive>(owner, AttackSkill<TurretAheadSkillActive>(1, tune: t =>
        {
            // The muzzles are children of the template, so they come along when it is copied; each
            // one fires a shot per volley.
            for (int i = 0; i < 2; i++)
            {
                var muzzle = new GameObject("muzzle");
                muzzle.transform.SetParent(t.transform, false);
                t.turrets.Add(muzzle.transform);
            }
        }));
        // Two periods pass without fire because the owner's attacker does not yet allow attacks.
        host.StepSeconds(2.1f, Dt);
        Assert.Empty(ProbeBullet.Shots);
        owner.Attacker!.canAttack = true;
        host.StepSeconds(1f, Dt);
        // One volley from two muzzles: the volleys held back earlier are not made up for.
        Assert.Equal(2, ProbeBullet.Shots.Count);
        Assert.All(ProbeBullet.Shots, s => Assert.Same(copy.mainCharacter, s.shooter));
    }

    [Theory]
    [InlineData("Skills/Rocket", true, false)]
    [InlineData("Skills/RocketRadar", true, true)]
    [InlineData("Skills/RocketToPoints", true, false)]
    public void Rockets_count_for_the_owner_with_the_damage_of_their_kind(string asset, bool ownerShoots, bool ownerOwns)
    {
        var owner = Owner();
        Body("enemy", new Vector3(0, 0, 5));
        // The cast to RocketSkillActive in Copy must hold for all three assets, and an asset of
        // another resource type fails with its name.
        var copy = Copy<RocketSkillActive>(owner, Resources.Load<SkillResource>(asset)!as AttackSkillResource ?? throw new InvalidOperationException(asset));
        host.StepSeconds(6f, Dt);
        // Passing true includes inactive objects, so rockets that have been switched off are
        // checked too.
        var rockets = Object.FindObjectsOfType<BaseBullet>(true);
        Assert.NotEmpty(rockets);
        foreach (var rocket in rockets)
        {
            Assert.Same(ownerShoots ? owner : copy.mainCharacter, rocket.character);
            Assert.Same(ownerOwns ? owner : copy.mainCharacter, rocket.damage!.owner);
        }
    }
}
