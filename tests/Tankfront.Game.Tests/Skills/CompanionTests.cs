/*
 * Checks the companions that skills bring to a tank: how drones come by their skills, how teammate
 * skills reach them, and how mine bots are replaced. A test builds an owner with Owner, gives it a
 * skill through Companion, and reads the result from the active's Teammates list and from Held.
 * Much of the behaviour is deferred, so the host has to be stepped between an action and its
 * check; where a test asserts without stepping, it pins the effect as immediate. The host belongs
 * to the test instance and is disposed after each test.
 */
using Tankfront.Ai;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

public class CompanionTests : IDisposable
{
    /// <summary>
    /// A power of two, so summing steps gives no rounding drift: 32 steps make exactly one second.
    /// </summary>
    const float Dt = 1f / 32;
    readonly EngineHost host = EngineHost.Create(seed: 4);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The range of 6 matters to the hover test, where reach is 1.2 x 6 = 7.2: an enemy at 3 is
    /// inside it and one at 20 is outside.
    /// </summary>
    static Character Owner() => SkillFixture.Tank("owner", CombatFixture.Stats(attackRange: 6));

    /// <summary>
    /// The owner has no model, so the skill makes a single copy on the tank itself and index 0 is
    /// that copy. The casts throw if the named asset is of another kind.
    /// </summary>
    static AddTeammateSkillActive Companion(Character owner, string skill)
    {
        var objectSkill = (ObjectSkill)owner.characterInfo.skiller!.AddSkill(Resources.Load<SkillResource>(skill)!);
        return (AddTeammateSkillActive)objectSkill.ObjectSkillActives[0];
    }

    /// <summary>
    /// Ids come back in the order held, with duplicates kept, so comparing with a list checks order
    /// and count as well.
    /// </summary>
    static List<string> Held(Character c) => c.characterInfo.skiller!.Skills.ConvertAll(s => s.skillResource.id);

    [Fact]
    public void The_first_drone_starts_with_its_own_gun_and_the_second_copies_what_the_first_holds()
    {
        var owner = Owner();
        var first = Companion(owner, "Skills/Drone").Teammates.Single();
        Assert.Same(owner, first.source);
        Assert.True(CharacterExtention.IsTeammate(first, owner));
        // Nothing is held yet because a default skill arrives a frame after the tank is
        // initialised.
        Assert.Empty(Held(first));
        host.Step(2);
        Assert.Equal(["gun"], Held(first));
        first.characterInfo.skiller!.AddSkill(Resources.Load<SkillResource>("Skills/DamageUp")!);

        var second = Companion(owner, "Skills/Drone").Teammates.Single();
        // Checked before any step: the copy is taken as the second drone is created, so it
        // includes the damage_up just given to the first.
        Assert.Equal(["gun", "damage_up"], Held(second));
        host.Step(2);
        // Its own default gun follows a frame later, so it holds two.
        Assert.Equal(["gun", "damage_up", "gun"], Held(second));
    }

    [Fact]
    public void A_teammate_skill_reaches_every_drone_of_its_owner_and_no_mine_bot()
    {
        var owner = Owner();
        var drones = new[] { Companion(owner, "Skills/Drone"), Companion(owner, "Skills/Drone") };
        var bot = Companion(owner, "Skills/MineBot").Teammates.Single();
        host.Step(2);
        var upgrade = (TeammateApplySkill)owner.characterInfo.skiller!.AddSkill(Resources.Load<SkillResource>("Skills/DroneUpgrade")!);
        // Gaining the upgrade does not touch the drones at once; its list fills during the
        // following steps.
        Assert.Empty(upgrade.skillBases);
        host.Step(2);

        foreach (var d in drones) Assert.Contains("damage_up", Held(d.Teammates.Single()));
        Assert.DoesNotContain("damage_up", Held(bot));
        // One entry for each of the two drones, which also shows that the mine bot got none.
        Assert.Equal(2, upgrade.skillBases.Count);

        // Removal needs no step: the drones have lost the skill by the time RemoveSkill returns.
        owner.characterInfo.skiller.RemoveSkill(upgrade);
        foreach (var d in drones) Assert.DoesNotContain("damage_up", Held(d.Teammates.Single()));
    }

    [Fact]
    public void A_teammate_skill_gained_with_no_companion_adds_nothing_later()
    {
        var owner = Owner();
        var upgrade = (TeammateApplySkill)owner.characterInfo.skiller!.AddSkill(Resources.Load<SkillResource>("Skills/DroneUpgrade")!);
        // These steps let the upgrade look for companions and find none before the drone exists.
        host.Step(3);
        var drone = Companion(owner, "Skills/Drone").Teammates.Single();
        host.Step(3);
        Assert.Empty(upgrade.skillBases);
        Assert.DoesNotContain("damage_up", Held(drone));
    }

    [Theory]
    [InlineData("blows itself up")]
    [InlineData("is destroyed")]
    public void A_mine_bot_that_is_gone_is_replaced_once_after_ten_seconds(string how)
    {
        var owner = Owner();
        var skill = (AddMineBotSkillActive)Companion(owner, "Skills/MineBot");
        var bot = skill.Teammates.Single();
        Assert.NotNull(bot.GetComponent<MineBotStateManager>());
        host.Step(2, Dt);

        if (how == "blows itself up") bot.characterInfo.takeHit!.AutoDestroy();
        else Object.Destroy(bot.gameObject);
        // One second is enough for either kind of loss to show, and too short for a replacement,
        // so the list must be empty here.
        host.StepSeconds(1f, Dt);
        Assert.False(bot.IsAlive());
        Assert.Empty(skill.Teammates);

        // Brings the total to 10.2 seconds since the loss, just past the ten-second wait.
        host.StepSeconds(9.2f, Dt);
        var next = skill.Teammates.Single();
        Assert.NotSame(bot, next);
        // The bound is the diagonal of a square: an offset of up to randomRange on each of two
        // axes gives at most sqrt(2) times that, and 0.01 allows for rounding.
        Assert.InRange(Vector3.Distance(next.transform.position, skill.transform.position), 0f, MathF.Sqrt(2) * skill.randomRange + 0.01f);

        // Long enough for two more ten-second waits, so a timer that kept running would have
        // changed or added a bot.
        host.StepSeconds(25f, Dt);
        Assert.Same(next, skill.Teammates.Single());
    }

    [Fact]
    public void Companions_are_switched_off_with_their_owners_death_and_on_with_its_revive()
    {
        var owner = Owner();
        var drone = Companion(owner, "Skills/Drone").Teammates.Single();
        var hit = owner.characterInfo.takeHit!;
        hit.AutoDestroy();
        Assert.False(drone.gameObject.activeSelf);
        hit.Revive();
        Assert.True(drone.gameObject.activeSelf);
    }

    [Fact]
    public void A_drone_hovers_by_its_owner_and_fires_only_while_the_owner_fires_at_a_target_in_reach()
    {
        var owner = Owner();
        var drone = Companion(owner, "Skills/Drone").Teammates.Single();
        var brain = drone.GetComponent<DroneStateManager>()!;
        var gun = drone.characterInfo.attacker!;
        host.StepSeconds(4f, Dt);
        Assert.IsType<DroneRandomMoveState>(brain.currentState);
        Assert.False(gun.canAttack);
        var flat = drone.transform.position - owner.transform.position;
        // Height is dropped so that hovering above the owner does not count as drift. The limit
        // below comes to about 3.54 + 0.5 = 4.04.
        flat.Y = 0;
        Assert.True(flat.Length() < 2.5f * MathF.Sqrt(2) + 0.5f, $"the drone drifted {flat.Length()} from its owner");

        var enemy = SkillFixture.Tank("enemy", CombatFixture.Stats(), new Vector3(3, 0, 0), more: go => go.AddComponent<Mover>());
        owner.SetTarget(enemy, false);
        owner.characterInfo.attacker!.canAttack = true;
        host.Step(2, Dt);
        Assert.IsType<DroneAttackState>(brain.currentState);
        Assert.True(gun.canAttack);

        // Beyond 1.2 x the owner's range of 6 it turns back to hovering (the owner firing on, it would try again next frame).
        enemy.transform.position = new Vector3(20, 0, 0);
        host.Step(1, Dt);
        Assert.IsType<DroneRandomMoveState>(brain.currentState);
        Assert.False(gun.canAttack);
        // With the owner no longer firing the drone has no reason to try again, so the hovering
        // state has to hold over further steps.
        owner.characterInfo.attacker.canAttack = false;
        host.Step(2, Dt);
        Assert.IsType<DroneRandomMoveState>(brain.currentState);
    }
}
