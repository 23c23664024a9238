/*
 * Checks that the skill popup and the shop badges follow the player's progress without being told
 * to refresh. The tests open the popup through the fixture, collect its visible cells with Shown,
 * then write to Settings or unlock a tank and look at the same cells again. Those writes are the
 * only trigger, so the checks also prove that the views are listening. Animations need Host.Step
 * to move forward, and the number of steps decides which phase is seen.
 */
using Orvane.Common;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Metagame;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The skill screen: the lists, the level rule's unlocks, the random unlock that has nothing to give, and the badges.</summary>
public class SkillScreenTests : MetaScreenFixture
{
    [Fact]
    public void The_upgrade_skills_are_listed_by_unlock_level_locked_until_the_level_and_pop_once_when_it_is_reached()
    {
        var popup = Open<RandomSkillUnlockPopup>();
        var cells = Shown<SkillItemView>(popup.GetComponentInChildren<SkillUIViews>()!);
        var priced = GameResource.Instance.SkillUpgradeResources;
        Assert.Equal(priced.Count, cells.Count);
        // Skills that cost nothing are left out of the list, which is why its length is compared
        // with SkillUpgradeResources.
        Assert.DoesNotContain(cells, c => c.skillResource!.cost.Value == 0);
        // Comparing the sequence with its own sorted copy proves the order without fixing the
        // levels in the test.
        Assert.Equal(cells.Select(c => c.skillResource!.levelUnlock).Order(), cells.Select(c => c.skillResource!.levelUnlock));
        var first = cells[0];
        int level = first.skillResource!.levelUnlock;
        // levelUnlock counts from zero while the label counts from one, so a stored 4 reads
        // "Lv.5".
        Assert.Equal("Lv." + (level + 1), first.levelUnlock!.text);
        Assert.True(first.lockIcon!.activeSelf && first.levelLockIcon!.activeSelf);
        Assert.False(first.glow!.activeSelf);
        Assert.Equal(first.lockColor, first.icon!.color);

        // Nothing else is called here: the setter alone has to reach the cell and swap its lock
        // for the glow.
        Settings.PlayerLevel = level;
        Assert.False(first.lockIcon.activeSelf);
        Assert.True(first.glow.activeSelf);
        // Ten steps land inside the pop, while the cell is larger than at rest; thirty more let it
        // settle back to exactly scaleFirst.
        Host.Step(10);
        Assert.True(first.transform.localScale.X > first.scaleFirst.X);
        Host.Step(30);
        Assert.Equal(first.scaleFirst, first.transform.localScale);
        // Once unlocked it does not pop again.
        Settings.PlayerLevel = level;
        Host.Step(10);
        Assert.Equal(first.scaleFirst, first.transform.localScale);
    }

    [Fact]
    public void With_the_level_rule_no_skill_is_left_to_draw_so_the_unlock_stays_hidden_and_spends_nothing()
    {
        // Plenty of coins rules out a lack of money as the reason the button is hidden.
        Settings.Coin = 99999;
        var popup = Open<RandomSkillUnlockPopup>();
        // The two lists differ on purpose: at the starting level there are still locked skills,
        // but none of them may be bought by a random draw.
        Assert.Empty(RandomSkillUnlockPopup.SkillResourcesCanUnlock);
        Assert.NotEmpty(RandomSkillUnlockPopup.SkillResources);
        Assert.False(popup.unlockButton!.gameObject.activeSelf);
        Assert.Equal(GameResource.Instance.randomSkillUnlockCost.ToString(), popup.cost!.text);
        // Calling the method directly goes round the hidden button, so the method itself must
        // refuse to spend.
        popup.UnlockRandom();
        Assert.Equal(99999, Settings.Coin);
        Settings.PlayerLevel = 20;
        Assert.Empty(RandomSkillUnlockPopup.SkillResources);
        Assert.False(popup.unlockButton.gameObject.activeSelf);

        var badge = new GameObject("Badge").AddComponent<SkillShopButton>();
        badge.notification = new GameObject("Dot");
        // The component was enabled before its notification object was assigned. Switching it off
        // and on makes it look again with the object in place.
        badge.enabled = false;
        badge.enabled = true;
        Assert.False(badge.notification.activeSelf);
    }

    [Fact]
    public void The_tank_skills_follow_the_used_tank_and_say_so_when_it_has_none()
    {
        var popup = Open<RandomSkillUnlockPopup>();
        var view = popup.GetComponentInChildren<DefaultSkillsView>()!;
        // The tank in use at the start has no default skills, so the note is shown in place of
        // cells.
        Assert.Empty(Shown<SkillDefaultItem>(view));
        Assert.True(view.emptyNote!.activeSelf);

        var twin = TanksResource.Instance.characterResources.First(t => t.skillResourceDefaults.Count > 0);
        // Unlocking also puts the tank in use, so the view must switch to it without a separate
        // call to Use.
        twin.Unlock();
        Host.Step();
        var cell = Assert.Single(Shown<SkillDefaultItem>(view));
        Assert.Same(twin.skillResourceDefaults[0], cell.skillResource);
        Assert.Equal(twin.skillResourceDefaults[0].name, cell.description!.text);
        Assert.False(view.emptyNote.activeSelf);
    }

    [Fact]
    public void A_badge_looks_once_when_enabled_on_every_key_after_and_never_doubles_its_subscriptions()
    {
        var badge = new GameObject("Shop").AddComponent<ShopButtonNotification>();
        badge.notification = new GameObject("Dot");
        // The badge is off while the chest is added, so it can't hear the change and must read the
        // current count when enabled.
        badge.enabled = false;
        Settings.Chest = 1;
        badge.enabled = true;
        Assert.True(badge.notification.activeSelf);
        Settings.Chest = 0;
        Assert.False(badge.notification.activeSelf);
        Settings.SpecialChest = 2;
        Assert.True(badge.notification.activeSelf);

        int[] keys = [(int)EventKey.OnChestChanged, (int)EventKey.OnSpecialChanged];
        // The baseline is taken while the badge is enabled. After two off and on cycles the counts
        // must match it; a subscription left behind on disable would raise them.
        var before = keys.Select(k => IntEventObserver.Instance.ListenerCount(k)).ToArray();
        badge.enabled = false;
        badge.enabled = true;
        badge.enabled = false;
        badge.enabled = true;
        Assert.Equal(before, keys.Select(k => IntEventObserver.Instance.ListenerCount(k)));
        badge.enabled = false;
        Settings.SpecialChest = 0;
        // A disabled badge keeps its last state.
        Assert.True(badge.notification.activeSelf);
    }
}
