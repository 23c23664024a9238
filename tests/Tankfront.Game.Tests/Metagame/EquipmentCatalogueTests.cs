/*
 * Pins the arithmetic and the rules of the equipment catalogue. The first tests feed small
 * handmade curves, items and entries to the cost, bonus and refund methods, with numbers that can
 * be worked out by hand. The later ones cover filters and slot unlocking, then load the shipped
 * catalogue expecting no logged error, and finally pass a deliberately broken one to
 * AssetCheck.Equipment. That last test relies on the check changing the catalogue in place and
 * logging what it finds, which is read back from Errors.
 */
using Brenn.CharacterStats;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Game.Tests.Core;
using Tankfront.Metagame;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The catalogue's numbers: cost and refund curves, bonus values, the filter table, and the checks made when it loads.</summary>
public class EquipmentCatalogueTests : CoreFixture
{
    static EquipmentUpgrader Curve(double baseCost, double rate) => new() { baseCost = baseCost, rate = rate };

    /// <summary>
    /// The step at a level costs baseCost + baseCost * rate * level, so 200 at rate 0.25 and level
    /// 3 is 200 + 150 = 350. The reset adds the steps below that level: 200 + 250 + 300 = 750. At
    /// level 0 nothing has been paid and the reset is 0. A negative base is not clamped: -10 at
    /// level 1 gives -20.
    /// </summary>
    [Theory]
    // baseCost, rate, level, cost of that step, reset cost at that level
    [InlineData(1, 1.078, 0, 1, 0)]
    [InlineData(1, 1.078, 1, 2.078, 1)]
    [InlineData(1, 1.078, 2, 3.156, 3.078)]
    [InlineData(200, 0.25, 3, 350, 750)]
    [InlineData(1.5, 0, 2, 1.5, 3)]
    [InlineData(0, 5, 4, 0, 0)]
    [InlineData(-10, 1, 1, -20, -10)]
    public void A_step_costs_base_plus_base_times_rate_per_level_and_a_reset_sums_the_steps_below(double baseCost, double rate, int level, double cost, double reset)
    {
        var curve = Curve(baseCost, rate);
        Assert.Equal(cost, curve.GetCost(level).Value, 9);
        Assert.Equal(reset, curve.GetResetCost(level).Value, 9);
    }

    /// <summary>
    /// Counting skips the current level's own step. From level 0 on the first curve the next steps
    /// cost 2.078 and 3.156, so 5 pays for one, 2 for none, and exactly 5.234 for two. Zero or
    /// negative costs never use the money up, so only MaxLevelsCounted ends the count.
    /// </summary>
    [Theory]
    // baseCost, rate, current level, money, levels it pays for
    [InlineData(1, 1.078, 0, 5, 1)]
    [InlineData(1, 1.078, 0, 2, 0)]
    [InlineData(1, 1.078, 0, 5.234, 2)]
    [InlineData(1, 1.078, 3, 0, 0)]
    // Curves that never pass the money still end, at the counting limit.
    [InlineData(0, 1.078, 0, 10, Upgrader.MaxLevelsCounted)]
    [InlineData(-1, 1, 0, 0, Upgrader.MaxLevelsCounted)]
    public void The_levels_money_pays_for_count_from_the_level_after_the_current_one(double baseCost, double rate, int level, double money, int expected)
    {
        var curve = Curve(baseCost, rate);
        Assert.Equal(expected, curve.GetMaxLevelsCanUpgrade(level, money));
        // These fixed checks do not use the theory's data and repeat for each row. They tie
        // GetTotalCost and CanUpgrade to the same rule: two levels from level 0 total 5.234, and
        // no levels cost nothing.
        Assert.Equal(5.234, Curve(1, 1.078).GetTotalCost(0, 2).Value, 9);
        Assert.Equal(0, Curve(1, 1.078).GetTotalCost(4, 0).Value);
        Assert.True(Curve(1, 1.078).CanUpgrade(5.234, 0, 2));
        Assert.False(Curve(1, 1.078).CanUpgrade(5.2, 0, 2));
    }

    /// <summary>
    /// The value is baseValue * (1 + rate * level) * (tier + 1) without its sign. For the first row
    /// 0.05 * 1.3 * 3 = 0.195, and the next level gives 0.05 * 1.4 * 3 = 0.21. The last row goes
    /// from -2 to -3 and reads 2 and 3.
    /// </summary>
    [Theory]
    // base value, rate, tier, level, bonus now, bonus after the next level
    [InlineData(0.05, 0.1, 2, 3, 0.195, 0.21)]
    [InlineData(10, 0.1, 0, 0, 10, 11)]
    [InlineData(0.25, 1, 1, 0, 0.5, 1)]
    [InlineData(-2, 0.5, 0, 0, 2, 3)]
    public void A_bonus_grows_with_the_level_is_multiplied_by_the_tier_and_is_never_negative(double baseValue, double rate, int tier, int level, double now, double next)
    {
        var item = new EquipmentLevelResource();
        var data = new UpgraderData { baseValue = baseValue, rate = rate };
        // The third argument is the tier and the last one the level, both counted from zero.
        var entry = new InventoryData("x", "y", tier, 1, level);
        Assert.Equal(now, item.GetBuffValue(entry, data).Value, 9);
        Assert.Equal(next, item.GetBuffValueNext(entry, data).Value, 9);
    }

    [Fact]
    public void A_refund_is_truncated_once_and_can_exceed_what_the_steps_charged()
    {
        var item = new EquipmentLevelResource { id = "flat", sellingPrice = 100, upgrader = Curve(1.5, 0) };
        // Two inventoryTypeData entries provide the tiers 0 and 1 used below. ResourceCache.Use
        // then makes this the catalogue in force, so that the id "flat" can be resolved.
        var catalogue = new EquipmensResource { inventoryTypeData = [new(), new()], equipmentResources = [item] };
        ResourceCache.Use(catalogue);
        int golds = 0;
        EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, CountGold);
        try
        {
            // Steps 0 and 1 each charged whole(1.5) = 1 coin; the reset at level 2 pays whole(3.0).
            item.ResetCostAndMaterial(new InventoryData("a", "flat", 0, 1, 2), false);
            Assert.Equal(3, Settings.Coin);
            // A sold tier-1 item at level 0: the selling price twice and no refund, still one grant.
            item.ResetCostAndMaterial(new InventoryData("b", "flat", 1, 1, 0), true);
            Assert.Equal(203, Settings.Coin);
            // A reset at level 0 has no steps to refund, yet the count below must reach 3, so a
            // gold notice is sent for this call as well.
            item.ResetCostAndMaterial(new InventoryData("c", "flat", 0, 1, 0), false);
            Assert.Equal(3, golds);
        }
        finally
        {
            // The dispatcher is a shared instance, so the listener is removed even when an
            // assertion throws, or it would go on counting in later tests.
            EventDispatcher.Instance.RemoveListener(EventKey.MISSION_DATA, CountGold);
        }

        // Other mission types travel under the same key, so only payloads of type Gold are
        // counted.
        void CountGold(object? payload)
        {
            if (payload is MissionDataBinding { missionType: MissionType.Gold }) golds++;
        }
    }

    /// <summary>
    /// A value outside the enum, such as 42, must give an empty list like Other does, neither null
    /// nor an exception.
    /// </summary>
    [Theory]
    [InlineData(EquipmentFilter.Type.All, 6)]
    [InlineData(EquipmentFilter.Type.Chip, 1)]
    [InlineData(EquipmentFilter.Type.ArmorPiercing, 1)]
    [InlineData(EquipmentFilter.Type.Other, 0)]
    [InlineData((EquipmentFilter.Type)42, 0)]
    public void A_filter_lists_its_kinds_and_never_the_materials(EquipmentFilter.Type filter, int count)
    {
        var kinds = EquipmentFilter.GetEquipmentType(filter);
        Assert.Equal(count, kinds.Count);
        Assert.DoesNotContain(EquipmentType.UpgradeMaterial, kinds);
        if (filter == EquipmentFilter.Type.Chip) Assert.Equal(EquipmentType.Chip, kinds[0]);
    }

    /// <summary>
    /// PlayerLevel counts from zero and levelActive from one, so a slot is open when PlayerLevel +
    /// 1 &gt;= levelActive. For levelActive 5, level 3 gives 4 and stays shut, while level 4 gives
    /// 5 and opens.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(5, 3, false)]
    [InlineData(5, 4, true)]
    [InlineData(0, 0, true)]
    public void A_slot_opens_when_the_level_counted_from_one_reaches_its_unlock_level(int levelActive, int playerLevel, bool open)
    {
        Settings.PlayerLevel = playerLevel;
        Assert.Equal(open, new EquipmentSlotData { levelActive = levelActive }.IsActive);
    }

    [Fact]
    public void The_shipped_catalogue_loads_whole_and_every_item_fits_a_slot_and_has_its_labels()
    {
        var catalogue = EquipmensResource.Instance;
        Assert.Empty(Errors);
        Assert.Equal(5, catalogue.InventoryTypeMax);
        Assert.Equal(6, catalogue.equipmentSlotDatas.Count);
        Assert.Equal(15, catalogue.equipmentResources.Count);
        foreach (var item in catalogue.equipmentResources)
        {
            Assert.NotNull(item.icon);
            // Materials stack and need a background but have no slot, bonus or upgrade, so they
            // skip the checks below.
            if (item is EquipmentMaterialResource m)
            {
                Assert.True(m.dulicate);
                Assert.NotNull(m.background);
                continue;
            }
            var levelled = Assert.IsType<EquipmentLevelResource>(item);
            // An entry of a levelled item carries its own level and tier, so such an item must not
            // be marked as stacking.
            Assert.False(levelled.dulicate);
            Assert.NotNull(catalogue.GetEquipmentSlotData(levelled.equipmentType));
            Assert.All(levelled.upgraderDatas, b => Assert.NotNull(catalogue.StatBuffData(b.buffType)));
            // Compares the exact runtime type, so even a subclass of the material resource would
            // fail here.
            Assert.All(levelled.materialUpgrades, r => Assert.Same(r.equipmentMaterialResource!.GetType(), typeof(EquipmentMaterialResource)));
        }
        // The material a reward names is the catalogue's item of that id.
        var reward = Assert.IsType<EquipmentMaterialRewardResource>(Resources.Load<RewardResource>("Rewards/Material3"));
        Assert.Equal("material_scrap", reward.equipmentMaterialResource!.id);
        Assert.IsType<EquipmentMaterialResource>(catalogue.GetEquipment("material_scrap"));
        Assert.Null(catalogue.GetEquipment("nothing"));
    }

    [Fact]
    public void A_broken_catalogue_is_mended_as_it_loads_with_one_line_naming_each_entry()
    {
        // Wrong in two ways, its kind and its stacking, and therefore expected to log two lines.
        // Both are corrected in place and the item is kept.
        var scrap = new EquipmentMaterialResource { id = "scrap", equipmentType = EquipmentType.Armor, dulicate = false };
        // Earns four lines: it stacks, raises a stat without a label, asks for scrap twice, and
        // has an upgrade entry without a material. The item survives with stacking turned off and
        // one material entry left.
        var plate = new EquipmentLevelResource
        {
            id = "plate", equipmentType = EquipmentType.Armor, dulicate = true,
            upgraderDatas = [new UpgraderData { buffType = BuffData.Type.Crit }],
            materialUpgrades = [new() { equipmentMaterialResource = scrap }, new() { equipmentMaterialResource = scrap }, new()],
        };
        // Shares the id of plate and comes later, so it is the one removed. Its kind Damage has no
        // slot here either, but only the repeated id is reported.
        var twin = new EquipmentLevelResource { id = "plate", equipmentType = EquipmentType.Damage };
        // No slot takes its kind, which is logged, but the item stays in the list.
        var orphan = new EquipmentLevelResource { id = "orphan", equipmentType = EquipmentType.Chip };
        var catalogue = new EquipmensResource
        {
            equipmentSlotDatas = [new() { id = "a", equipmentType = EquipmentType.Armor }, new() { id = "b", equipmentType = EquipmentType.Armor }],
            equipmentResources = [scrap, plate, twin, orphan],
        };

        AssetCheck.Equipment(catalogue, "Broken");

        // The list started without a tier, so one is added to leave the catalogue usable.
        Assert.Single(catalogue.inventoryTypeData);
        // When two slots take the same kind, the first in the list stays.
        Assert.Equal(["a"], catalogue.equipmentSlotDatas.Select(s => s.id));
        Assert.Equal([scrap, plate, orphan], catalogue.equipmentResources);
        Assert.True(scrap.dulicate);
        Assert.Equal(EquipmentType.UpgradeMaterial, scrap.equipmentType);
        Assert.False(plate.dulicate);
        Assert.Single(plate.materialUpgrades);
        // Indexes name the position in the list as it was given: materialUpgrades[2] keeps its
        // number although entry 1 is dropped too.
        string[] expected =
        [
            "inventoryTypeData lists no tier",
            "equipmentSlotDatas[1] \"b\" is a second Armor slot",
            "equipmentResources[0] \"scrap\" is a material of kind Armor",
            "equipmentResources[0] \"scrap\" is a material that does not stack",
            "equipmentResources[1] \"plate\" stacks",
            "equipmentResources[1] \"plate\" raises Crit, which statBuffDatas gives no label",
            "equipmentResources[1] \"plate\" materialUpgrades[1] asks for \"scrap\" a second time",
            "equipmentResources[1] \"plate\" materialUpgrades[2] names no material",
            "equipmentResources[2] \"plate\" repeats an id",
            "\"orphan\" is of kind Chip, which no slot takes",
        ];
        // Each fragment must match exactly one logged line, and the equal count after the loop
        // rules out extra lines.
        foreach (var line in expected) Assert.Single(Errors, e => e.StartsWith("Broken.json: field ", StringComparison.Ordinal) && e.Contains(line, StringComparison.Ordinal));
        Assert.Equal(expected.Length, Errors.Count);
    }
}
