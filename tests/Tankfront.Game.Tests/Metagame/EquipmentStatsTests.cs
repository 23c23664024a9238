/*
 * Checks how items in the equipment slots change a tank's numbers. Equip puts an entry in the
 * inventory and in the slot of its kind. After that, either Showcase applies the slots to a clone
 * of the current tank's stats, or a Player is initialised and stepped so that stats and skills
 * reach a live tank. Inventory and slots are shared state, so what one step equips still counts in
 * the next.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Game.Tests.Core;
using Tankfront.Metagame;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>What equipped items do to a tank: exact stats on a detached copy, stats and skills on a live tank.</summary>
public class EquipmentStatsTests : CoreFixture
{
    static EquipmensResource Catalogue => EquipmensResource.Instance;
    static CharacterResource Tank => TanksResource.Instance.CurrentPlayer;

    static InventoryData Equip(string id, int tier, int level)
    {
        // The slot is found through the entry's own item, so the id must still resolve in the
        // catalogue when this runs.
        var entry = InventoryManager.Add(Catalogue.GetEquipment(id)!, tier, level);
        Catalogue.GetEquipmentSlotData(entry.Equipment()!.equipmentType)!.SetInventoryData(entry);
        return entry;
    }

    static CharacterData Showcase()
    {
        // Initialize writes the slots' bonuses into the object it is given, so it gets a clone;
        // the tank's base stats would otherwise keep the bonus.
        var copy = Tank.characterData!.Clone();
        Catalogue.Initialize(copy);
        return copy;
    }

    [Fact]
    public void Equipping_raises_a_copys_stats_exactly_and_unequipping_gives_the_base_back()
    {
        var baseStats = Tank.characterData!;
        double hp = baseStats.hpmax.Value, armor = baseStats.armor.Value, damage = baseStats.damage.Value;

        var plate = Equip("armor_plating", 1, 2);
        var copy = Showcase();
        // Health +(0.1 + 0.01 × 2) × 2 per cent, armor +(2 + 0.5 × 2) × 2.
        Assert.Equal(hp * 1.24, copy.hpmax.Value.Value, 9);
        Assert.Equal(armor + 6, copy.armor.Value.Value, 9);
        Assert.Equal(damage, copy.damage.Value.Value, 9);
        Assert.Equal(2, copy.BuffDatas!.Count);
        Assert.True(copy.CalculateCombatPower() > baseStats.Clone().CalculateCombatPower());
        // The catalogue's own stats are untouched.
        Assert.Equal(hp, baseStats.hpmax.Value.Value);

        // Emptying the slot leaves the entry in the inventory with its count of 1. The new copy
        // has null BuffDatas, not an empty list.
        Catalogue.GetEquipmentSlotData(EquipmentType.Armor)!.ResetInventoryData();
        var bare = Showcase();
        Assert.Equal((hp, armor), (bare.hpmax.Value.Value, bare.armor.Value.Value));
        Assert.Null(bare.BuffDatas);
        Assert.Equal(1, plate.count);
    }

    [Fact]
    public void A_slot_whose_item_left_the_catalogue_or_that_holds_a_material_adds_nothing()
    {
        var shell = Equip("damage_shell", 0, 0);
        var scrap = InventoryManager.Add(Catalogue.GetEquipment("material_scrap")!, 0, 0);
        // Stored straight into the slots, past the kind check, as a damaged save could hold them.
        Catalogue.GetEquipmentSlotData(EquipmentType.Armor)!.InventoryData = scrap;
        // Renamed after Equip, which needs the old id to find the slot.
        shell.equipmentId = "retired_item";
        Assert.Null(Showcase().BuffDatas);
    }

    [Fact]
    public void The_battle_tank_gets_the_stats_and_every_skill_its_items_level_reaches()
    {
        Equip("damage_barrel", 0, 5);
        Equip("armor_plating", 0, 0);
        var go = new GameObject("Player");
        go.AddComponent<Skiller>();
        var player = go.AddComponent<Player>();
        player.Initialize(player, Tank);
        Host.Step(2);

        var data = player.characterInfo.CharacterData!;
        var baseStats = Tank.characterData!;
        Assert.Equal(baseStats.damage.Value.Value + 8, data.damage.Value.Value, 9);
        Assert.Equal(baseStats.attackRange.Value.Value + 1, data.attackRange.Value.Value, 9);
        // Tier 0 at level 0 gives the bare 0.1, hence 1.1 times the base.
        Assert.Equal(baseStats.hpmax.Value.Value * 1.1, data.hpmax.Value.Value, 9);
        var skills = player.characterInfo.skiller!.Skills;
        Assert.Single(skills, s => s.skillResource.id == "piercing_bullet");

        // One level short of the skill's level: stats only.
        InventoryManager.InventoryDatas[0].level = 4;
        // A new tank is set up after the level drops from 5 to 4, so its skills come from the
        // lower level.
        var second = new GameObject("Player 2");
        second.AddComponent<Skiller>();
        var other = second.AddComponent<Player>();
        other.Initialize(other, Tank);
        Host.Step(2);
        Assert.DoesNotContain(other.characterInfo.skiller!.Skills, s => s.skillResource.id == "piercing_bullet");
    }
}
