/*
 * Tests pick-ups at two levels. PickupContactTests places bare items beside collector tanks and
 * steps the host until physics reports the contact, then checks the item and the skill count.
 * BattlePickupTests starts a whole arena and checks what enemies and crates drop, how the battle
 * keeps its list of items, and that the player's contact opens the offer. PickupFixture.Catalogue
 * replaces the game's skill list, so the contact tests set it before anything is touched.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;
using Tankfront.Game.Tests.Battles;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

public class PickupContactTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 2);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The position is set before SetActive(true), so whatever runs on that activation finds the
    /// item in its place.
    /// </summary>
    static GameObject Item(Vector3 at)
    {
        var item = Object.Instantiate(Resources.Load<GameObject>(SkillTemplates.SkillItemTemplate)!);
        item.transform.position = at;
        item.SetActive(true);
        return item;
    }

    /// <summary>
    /// SkillFixture.Tank runs the callback before it initialises the character, so the collider and
    /// trigger are there in time and the returned trigger is not null.
    /// </summary>
    static SkillItemTrigger Collector(Vector3 at)
    {
        SkillItemTrigger? trigger = null;
        SkillFixture.Tank("collector", CombatFixture.Stats(), at, more: go =>
        {
            go.AddComponent<BoxCollider>().size = new Vector3(1.1f, 1f, 1.3f);
            trigger = go.AddComponent<SkillItemTrigger>();
        });
        return trigger!;
    }

    [Fact]
    public void A_touched_pick_up_gives_one_skill_and_is_gone_and_a_dead_collector_takes_nothing()
    {
        // With a single skill in the catalogue, the count of 1 below does not depend on the random
        // draw.
        PickupFixture.Catalogue(PickupFixture.Skill("A"));
        var taker = Collector(Vector3.Zero);
        // The two collectors stand 20 apart so that each item can touch just one of them. Both
        // items lie 0.6 from their tank, which makes the collector's death the difference between
        // the cases.
        var corpse = Collector(new Vector3(20, 0, 0));
        corpse.character!.characterInfo.takeHit!.AutoDestroy();
        var first = Item(new Vector3(0.6f, 0, 0));
        var second = Item(new Vector3(20.6f, 0, 0));

        host.Step(3);

        Assert.False(first.IsAlive());
        Assert.Equal(1, taker.Skiller!.SkillCount);
        Assert.True(second.IsAlive());
        Assert.Equal(0, corpse.Skiller!.SkillCount);
    }

    [Fact]
    public void An_empty_pool_still_uses_the_pick_up_up()
    {
        // With no skills to draw from, the draw yields null; the item must still be consumed and
        // the count stay at 0.
        PickupFixture.Catalogue();
        var taker = Collector(Vector3.Zero);
        var item = Item(new Vector3(0.6f, 0, 0));
        host.Step(3);
        Assert.False(item.IsAlive());
        Assert.Equal(0, taker.Skiller!.SkillCount);
    }
}

/// <summary>Pick-ups in a real battle: what drops them, who collects them, and the player's offer.</summary>
public class BattlePickupTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_destroyed_enemy_or_crate_may_leave_a_pick_up_that_joins_the_battle_and_the_player_is_offered_skills_for_it()
    {
        f.StartArena();
        var battle = BattleFixture.Battle;
        var player = battle.Player!;
        Assert.NotNull(player.GetComponent<PlayerSkillItemTrigger>());
        var enemy = battle.Enemies[0];
        Assert.NotNull(enemy.GetComponent<SkillItemTrigger>());
        var drop = enemy.GetComponent<RandomSpawnerWhenDie>()!;
        // Assert.Single also returns the element, and it guarantees that the prefabs[0] used below
        // exists.
        Assert.Equal(SkillItem.Tag, Assert.Single(drop.prefabs).tag);
        // First throws if the arena has no crate, so the test relies on StartArena building at
        // least one.
        var crate = Object.FindObjectsOfType<Character>().First(c => c.CompareTag(TileTemplates.BoxTag));
        Assert.Equal(SkillItem.Tag, Assert.Single(crate.GetComponent<RandomSpawnerWhenDie>()!.prefabs).tag);

        // A pick-up beside the player: listed with the battle, taken, and the battle stops on the offer.
        var item = Object.Instantiate(drop.prefabs[0]);
        item.transform.position = player.transform.position + new Vector3(1.2f, 0, 0);
        item.SetActive(true);
        // Checked before any step: the item joins the battle's list as it is switched on, not on a
        // later frame.
        Assert.Contains(item, battle.SkillItems);
        f.Host.Step(3);
        Assert.False(item.IsAlive());
        Assert.DoesNotContain(item, battle.SkillItems);
        Assert.IsType<SkillSelectPopup>(StackUI.Instance!.Current);
        // The open offer stops game time, so anything measured in scaled time waits until the
        // popup is dealt with.
        Assert.Equal(0f, Time.timeScale);
        Assert.Empty(f.Errors);
    }
}
