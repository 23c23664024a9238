/*
 * Runs the equipment screen as a player sees it and checks that its parts follow the inventory.
 * OpenScreen fills the three fields with the popup, its grid and its slot view, so it must come
 * before any use of them. The tests then change slots, coins, gems or level through the game's own
 * classes and read the cells, usually after a stepped frame. The badge test needs no screen: it
 * builds the component on a bare object and watches its events directly.
 */
using Orvane.Common;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The equipment screen on a real screen: its grid, filters, slots, combat power, notices and badge.</summary>
public class EquipmentScreenTests : MetaScreenFixture
{
    EquipmentPopup screen = null!;
    InventoryView grid = null!;
    EquipmentView slots = null!;

    void OpenScreen()
    {
        screen = Open<EquipmentPopup>();
        grid = screen.GetComponentInChildren<InventoryView>()!;
        slots = screen.GetComponentInChildren<EquipmentView>()!;
    }

    /// <summary>
    /// Writes the cells as one string so that content and order are compared together. Equipment
    /// reads id/tier and a material only its id. An unexpected kind of cell becomes "?" and fails
    /// the comparison.
    /// </summary>
    static string Ids(IEnumerable<Item> cells) => string.Join(" ", cells.Select(c => c switch
    {
        InventoryItem i => i.inventoryData!.equipmentId + "/" + i.inventoryData.type,
        EquipmentMaterialItem m => m.inventoryData!.equipmentId,
        _ => "?",
    }));

    [Fact]
    public void The_grid_sorts_the_unworn_items_filters_by_kind_and_follows_every_equip()
    {
        // Items are given out of order on purpose, so the expected string can only come from the
        // sorting: armor, damage, chip, then the materials, with lower tiers first among the
        // platings.
        var chip = Give("chip_target");
        var rare = Give("armor_plating", 1);
        var first = Give("armor_plating");
        var second = Give("armor_plating");
        Give("damage_shell");
        InventoryManager.AddEquipmentCount(Item("material_scrap"), 1);
        InventoryManager.AddEquipmentCount(Item("material_alloy"), 2);
        OpenScreen();

        var all = Shown<Item>(grid);
        Assert.Equal("armor_plating/0 armor_plating/0 armor_plating/1 damage_shell/0 chip_target/0 material_alloy material_scrap", Ids(all));
        // The two tier 0 platings look the same in the string, so identity is checked as well:
        // equal entries keep the order in which they were given.
        Assert.Same(first, ((InventoryItem)all[0]).inventoryData);
        Assert.Same(second, ((InventoryItem)all[1]).inventoryData);
        var alloy = (EquipmentMaterialItem)all[5];
        // The count label appears for two alloys and is hidden for a single scrap, just as it is
        // for equipment.
        Assert.True(alloy.count!.gameObject.activeSelf);
        Assert.Equal("2", alloy.count.text);
        Assert.False(((EquipmentMaterialItem)all[6]).count!.gameObject.activeSelf);
        Assert.False(((InventoryItem)all[0]).count!.gameObject.activeSelf);

        var chipTab = grid.filterButtons.Single(t => t.equipmentFilter == EquipmentFilter.Type.Chip);
        Tap(chipTab.rippleButton);
        Assert.Equal("chip_target/0", Ids(Shown<Item>(grid)));
        Assert.True(chipTab.IsSelected);
        // The tab in use cannot be tapped again while its filter is on.
        Assert.False(chipTab.rippleButton!.interactable);
        grid.ViewWithFilter(EquipmentFilter.Type.Other);
        Assert.Empty(Shown<Item>(grid));
        // Back to every kind, as the checks below look for armor that the Other filter would hide.
        grid.ViewWithFilter(EquipmentFilter.Type.All);

        // Equipping takes the cell out of the grid and fills the slot cell; unequipping brings it back.
        Slot(EquipmentType.Armor).SetInventoryData(first);
        Host.Step();
        Assert.DoesNotContain(Shown<InventoryItem>(grid), c => c.inventoryData == first);
        var armorCell = (EquipmentItem)slots.Items[0];
        Assert.True(armorCell.main!.activeSelf);
        Assert.False(armorCell.empty!.activeSelf);
        Assert.Equal("Lv.1", armorCell.level!.text);
        Assert.Same(Item("armor_plating").icon, armorCell.icon!.sprite);
        Slot(EquipmentType.Armor).ResetInventoryData();
        Host.Step();
        Assert.Contains(Shown<InventoryItem>(grid), c => c.inventoryData == first);
        // With the plating back in the grid the chip is at index 4 again, so the cell returned to
        // its sorted place.
        Assert.Same(chip, ((InventoryItem)Shown<Item>(grid)[4]).inventoryData);
        Assert.NotNull(rare);
    }

    [Fact]
    public void Empty_and_locked_slots_take_no_tap_and_a_slot_opens_when_the_level_reaches_it()
    {
        OpenScreen();
        var armor = (EquipmentItem)slots.Items[0];
        var chip = (EquipmentItem)slots.Items[2];
        Assert.True(chip.lockIcon!.activeSelf);
        // The label counts from one while PlayerLevel counts from zero, so "Lv.3" opens at
        // PlayerLevel 2, set below.
        Assert.Equal("Lv.3", chip.activeLevel!.text);
        // The chip slot is locked and the armor slot open but empty. Neither tap may put anything
        // over the screen.
        Tap(chip.button);
        Tap(armor.button);
        Assert.Same(screen, Stack.Current);

        Settings.PlayerLevel = 2;
        Host.Step();
        Assert.False(chip.lockIcon.activeSelf);
        Assert.True(chip.empty!.activeSelf);

        var plate = Give("armor_plating");
        Slot(EquipmentType.Armor).SetInventoryData(plate);
        Host.Step();
        Tap(((EquipmentItem)slots.Items[0]).button);
        var details = Assert.IsType<EquipmentInfoPopup>(Stack.Current);
        // The popup must receive the slot as well as the entry, because the slot makes it offer
        // unequipping.
        Assert.Same(Slot(EquipmentType.Armor), details.equipmentSlotData);
        Assert.Same(plate, details.inventoryData);
    }

    [Fact]
    public void The_combat_power_follows_equipping_levelling_and_the_tank_in_use()
    {
        OpenScreen();
        string bare = screen.combatPower!.text;
        // With nothing worn, the shown power is that of the current tank's data alone, calculated
        // on a clone.
        Assert.Equal(TanksResource.Instance.CurrentPlayer.characterData!.Clone().CalculateCombatPower().ToString(), bare);

        var shell = Give("damage_shell");
        Slot(EquipmentType.Damage).SetInventoryData(shell);
        // No frame is stepped here or below, so the text has to be refreshed within the call that
        // changes the gear, the level or the tank.
        string geared = screen.combatPower.text;
        Assert.NotEqual(bare, geared);
        InventoryManager.LevelUp(shell);
        string levelled = screen.combatPower.text;
        Assert.NotEqual(geared, levelled);
        TanksResource.Instance.characterResources[2].Unlock();
        Assert.NotEqual(levelled, screen.combatPower.text);
        // Ends by comparing the label with a fresh calculation, since the checks above only show
        // that it changed.
        Assert.Equal(EquipmentPopup.CombatPower().ToString(), screen.combatPower.text);
    }

    [Fact]
    public void Short_gems_no_advertisement_and_a_material_tap_each_say_so()
    {
        OpenScreen();
        var used = TanksResource.Instance.CurrentPlayer;
        Tap(screen.randomTankButton);
        Assert.Equal("Not enough gem!", Notice);
        Assert.Same(used, TanksResource.Instance.CurrentPlayer);
        Stack.Pop();
        Host.Step(10);

        // One random tank costs 2500 gems, which leaves 100 of the 2600.
        Settings.Gem = 2600;
        screen.RandomTank();
        Assert.Equal(100, Settings.Gem);
        Assert.NotSame(used, TanksResource.Instance.CurrentPlayer);

        // No advertisement was started in this test, so the free draw can only end in the notice.
        screen.RandomTankFree();
        Assert.Equal("Ads not load!", Notice);
        Stack.Pop();
        Host.Step(10);
        InventoryManager.AddEquipmentCount(Item("material_scrap"), 3);
        Host.Step();
        Tap(Shown<EquipmentMaterialItem>(grid)[0].button);
        Assert.Equal("Materials to upgrade equipment!", Notice);
    }

    [Fact]
    public void The_equipment_badge_counts_entries_below_the_top_tier_equipped_ones_too_while_the_coins_cover_a_merge()
    {
        var badge = new GameObject("Badge").AddComponent<EquipmentsButtonNotification>();
        badge.notification = new GameObject("Dot");
        // AddComponent came before notification was set, so the component is switched off and on
        // to enable it with the dot in place.
        badge.enabled = false;
        badge.enabled = true;
        var first = Give("armor_plating");
        Give("armor_plating");
        Give("armor_plating", 1);
        Assert.False(badge.notification.activeSelf);
        Slot(EquipmentType.Armor).SetInventoryData(first);
        // With the worn plating there are now three at tier 0. Coins equal to mergeCost are enough
        // to light the badge, and one coin less puts it out.
        Give("armor_plating");
        Settings.Coin = GameResource.Instance.mergeCost;
        Assert.True(badge.notification.activeSelf);
        Settings.Coin = GameResource.Instance.mergeCost - 1;
        Assert.False(badge.notification.activeSelf);

        // Three at the top tier are no fusion.
        InventoryManager.InventoryDatas.Clear();
        // Three alike and plenty of coins, so only the top tier can be what keeps the badge dark.
        for (int i = 0; i < 3; i++) Give("armor_plating", Catalogue.TopTier);
        Settings.Coin = 99999;
        Assert.False(badge.notification.activeSelf);

        int[] keys = [(int)EventKey.EQUIPMENT_CHANGED, (int)EventKey.INVENTORY_CHANGED, (int)EventKey.OnCoinChanged];
        // Counted while the badge is enabled, so its own listener is included under each key.
        var before = keys.Select(k => IntEventObserver.Instance.ListenerCount(k)).ToArray();
        // A listener left behind on disabling would raise the counts with each round, so equal
        // counts show that subscribing and unsubscribing match.
        for (int i = 0; i < 3; i++)
        {
            badge.enabled = false;
            badge.enabled = true;
        }
        Assert.Equal(before, keys.Select(k => IntEventObserver.Instance.ListenerCount(k)).ToArray());
        badge.enabled = false;
        // Disabling takes away exactly one listener under each of the three keys.
        Assert.Equal(before.Select(n => n - 1), keys.Select(k => IntEventObserver.Instance.ListenerCount(k)));
    }
}
