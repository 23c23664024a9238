/*
 * Exercises the equipment details popup against the real inventory, coins and slots. Give and
 * InventoryManager stock the player, Details opens the popup for one entry, and the tests then tap
 * buttons or call the popup's methods and read back labels, Settings and the inventory. Whether a
 * slot is passed to Details decides which actions are offered: equip and sell without one, unequip
 * with one. Costs come from the shipped catalogue, so a change to its numbers changes the expected
 * values here.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The details popup: level-ups paid in coins and materials, the bonus lines, equipping and selling.</summary>
public class EquipmentInfoTests : MetaScreenFixture
{
    /// <summary>
    /// Leave slot null for an entry seen from the inventory and pass the slot for one that is worn.
    /// Twenty frames are stepped before the popup is used.
    /// </summary>
    EquipmentInfoPopup Details(InventoryData entry, EquipmentSlotData? slot = null)
    {
        var popup = EquipmentInfoPopup.Open(slot, entry)!;
        Host.Step(20);
        return popup;
    }

    [Fact]
    public void A_level_up_spends_the_coins_and_every_material_and_stays_open_on_the_next_step()
    {
        // Step 0 of the shield: 250 coins, 1 scrap metal, whole(1) alloy; step 1: 312 coins, 2 scrap, whole(1.5) alloy.
        var shield = Give("armor_shield");
        // Stocks exactly what step 0 asks for, so a single level-up must use up both materials.
        InventoryManager.AddEquipmentCount(Item("material_scrap"), 1);
        InventoryManager.AddEquipmentCount(Item("material_alloy"), 1);
        Settings.Coin = 1000;
        var popup = Details(shield);
        Assert.Equal(("Lv.1", "250"), (popup.level!.text, popup.upgradeCostUI!.text));
        Assert.Equal(["1/1", "1/1"], popup.equipmentMaterialInfos.Select(l => l.count!.text));
        Assert.True(popup.CanUpgrade);
        Assert.True(popup.levelUpButton!.interactable);

        Tap(popup.levelUpButton);
        Host.Step();
        Assert.Same(popup, Stack.Current);
        Assert.Equal(1, shield.level);
        Assert.Equal(750, Settings.Coin);
        // Spending the last piece removes the entry itself, so the lookup gives null and not an
        // entry with a count of zero.
        Assert.Null(InventoryManager.GetInventoryData(Item("material_scrap")));
        Assert.Null(InventoryManager.GetInventoryData(Item("material_alloy")));
        Assert.Equal(("Lv.2", "312"), (popup.level.text, popup.upgradeCostUI.text));
        // Each label reads owned/needed. Step 1 needs whole(1.5) = 1 alloy, hence "0/1". Material
        // lines that are no longer alive are left out.
        Assert.Equal(["0/2", "0/1"], popup.equipmentMaterialInfos.Where(l => l.IsAlive()).Select(l => l.count!.text));
        Assert.All(popup.equipmentMaterialInfos, l => Assert.Equal(l.materialNotEnough, l.count!.color));
        Assert.False(popup.CanUpgrade);
        Assert.False(popup.levelUpButton.interactable);
        // The button is shut, but the method is called directly and must refuse by itself, leaving
        // level 1 and 750 coins.
        popup.LevelUp();
        Assert.Equal((1, 750), (shield.level, Settings.Coin));
    }

    [Fact]
    public void Coins_short_by_one_leave_the_level_up_shut()
    {
        var plate = Give("armor_plating");
        InventoryManager.AddEquipmentCount(Item("material_scrap"), 5);
        // Step 0 of the plating costs 200 coins and one scrap. With five scrap in stock, only the
        // missing coin can keep the level-up shut.
        Settings.Coin = 199;
        var popup = Details(plate);
        Assert.False(popup.CanUpgrade);
        Assert.Equal(popup.levelUpDeActive, popup.levelUpFace!.color);
        Settings.Coin = 200;
        popup.UpdateUI();
        Assert.Equal(popup.levelUpActive, popup.levelUpFace.color);
    }

    /// <summary>
    /// Flat values print as they are and percentages are multiplied by 100, with " All" added for
    /// PercentMult. In the fourth row 0.1 * (1 + 0.1 * 2) = 0.12 gives "+12% All". In the last one
    /// 0.1 * 1.25 = 0.125 is rounded to 0.13. Tier 1 doubles both sides, as 25% and 50% become 50%
    /// and 100%.
    /// </summary>
    [Theory]
    [InlineData(StatModType.Flat, 10, 0.1, 0, 0, "+10<color=green>  >>  11</color>")]
    [InlineData(StatModType.PercentAdd, 0.25, 1, 0, 0, "+25%<color=green>  >>  50%</color>")]
    [InlineData(StatModType.PercentAdd, 0.25, 1, 1, 0, "+50%<color=green>  >>  100%</color>")]
    [InlineData(StatModType.PercentMult, 0.1, 0.1, 0, 2, "+12% All<color=green>  >>  13% All</color>")]
    [InlineData(StatModType.Flat, 0.1, 0.25, 0, 1, "+0.13<color=green>  >>  0.15</color>")]
    public void A_bonus_line_shows_the_value_now_and_in_green_after_the_next_level(StatModType kind, double baseValue, double rate, int tier, int level, string text)
    {
        var item = new EquipmentLevelResource();
        var line = new GameObject("Line").AddComponent<UpgraderDataView>();
        line.Initialize(item, new UpgraderData { buffType = BuffData.Type.Damage, statModType = kind, baseValue = baseValue, rate = rate }, new InventoryData("a", "b", tier, 1, level));
        Assert.Equal(text, line.GetDecription());
    }

    [Fact]
    public void Equipping_needs_an_open_slot_and_closes_the_popup_removing_is_from_the_slot_only()
    {
        var chip = Give("chip_target");
        var popup = Details(chip);
        Assert.True(popup.equipButton!.activeSelf && popup.sellButton!.activeSelf);
        Assert.False(popup.unequipButton!.activeSelf);
        // The player level is still too low for the chip slot, so the attempt ends in a notice and
        // the slot stays empty.
        popup.Equip();
        Assert.Equal("Equipment has not been activated!", Notice);
        Assert.Null(Slot(EquipmentType.Chip).InventoryData);
        // Takes the notice away so that the details popup beneath it can be tapped.
        Stack.Pop();
        Host.Step(10);

        Settings.PlayerLevel = 2;
        Tap(popup.equipButton.GetComponent<Tankfront.Core.RippleButton>());
        Host.Step(10);
        Assert.Same(chip, Slot(EquipmentType.Chip).InventoryData);
        Assert.Null(Stack.Current);

        var fromSlot = Details(chip, Slot(EquipmentType.Chip));
        Assert.False(fromSlot.sellButton!.activeSelf);
        // Sell is called although its button is hidden. No confirmation may appear on top, so a
        // worn item cannot be sold from here.
        fromSlot.Sell();
        Assert.Same(fromSlot, Stack.Current);
        fromSlot.UnEquip();
        Host.Step(10);
        Assert.Null(Slot(EquipmentType.Chip).InventoryData);
        Assert.Null(Stack.Current);
    }

    [Fact]
    public void A_confirmed_sale_pays_the_price_by_tier_and_every_step_back_and_closes()
    {
        // Steps 0 to 2 of the plating cost 200 + 250 + 300 coins and 1 + 2 + 3 scrap metal.
        var plate = Give("armor_plating", 1, 3);
        var popup = Details(plate);
        Tap(popup.sellButton!.GetComponent<Tankfront.Core.RippleButton>());
        var confirm = Assert.IsType<YesNoPopup>(Stack.Current);
        Assert.Equal(("Are you sure you want to sell this equipment?", "SELL", "NO"), (confirm.title!.text, confirm.yesText!.text, confirm.noText!.text));
        confirm.Yes();
        // The second answer must do nothing, or the coins and scrap below would be paid twice.
        confirm.Yes();
        Host.Step(20);
        // 200 is the price at tier 1, and 750 is the refund of the steps 200 + 250 + 300. The
        // scrap likewise returns as 1 + 2 + 3 = 6.
        Assert.Equal(200 + 750, Settings.Coin);
        Assert.Equal(6, InventoryManager.GetEquipmentCount(Item("material_scrap")));
        Assert.DoesNotContain(plate, InventoryManager.InventoryDatas);
        Assert.False(popup.IsAlive());
        Assert.Null(Stack.Current);
    }
}
