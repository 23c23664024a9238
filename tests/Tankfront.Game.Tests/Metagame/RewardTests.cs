/*
 * Exercises the rewards a player can receive, such as coins, energy, chests and equipment, and the
 * view that lists them. xUnit builds a new instance of the class for each test, so the constructor
 * and Dispose give each test its own engine host and preference store. A test typically sets the
 * player level or random seed, calls Get on a reward, then reads the result back from Settings or
 * InventoryManager. Order matters: the level must be set before an amount or a candidate list is
 * read, because both are worked out from it.
 */
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Storage;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

public class RewardTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    /// <summary>
    /// The store must be current before a test touches Settings, and rooting it in this host's data
    /// folder keeps the counters of one test out of the next.
    /// </summary>
    public RewardTests() => PreferencesStore.Current = new PreferencesStore(host.DataRoot);

    public void Dispose()
    {
        // The store is detached first because it was opened on the host's data root, which goes
        // away with the host.
        PreferencesStore.ClearCurrent();
        host.Dispose();
    }

    /// <summary>
    /// The rows fix a gain of 5% of the base value per level: 300 at level 10 is 300 * 1.5 = 450,
    /// and 500 at level 3 is 500 * 1.15 = 575. Fractions do not survive: 3 at level 10 is 4.5 and
    /// must come out as 4.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 300)]
    [InlineData(300, 10, 450)]
    [InlineData(3, 10, 4)]
    [InlineData(500, 3, 575)]
    public void Level_scaled_amounts(int value, int level, int expected)
    {
        Settings.PlayerLevel = level;
        var gold = new GoldRewardResource { value = value, description = "{0} coins" };
        var material = new EquipmentMaterialRewardResource { value = value };
        Assert.Equal(expected, gold.ValueWithLevel);
        Assert.Equal(expected, material.ValueWithLevel);
        Assert.Equal(expected + " coins", gold.Description());
        gold.Get();
        // Get must pay the same scaled amount that the description promised, so the coin balance
        // is compared with it directly.
        Assert.Equal(expected, Settings.Coin);
    }

    [Fact]
    public void Rewards_keep_no_state_and_each_kind_grants_its_counter()
    {
        var energy = Resources.Load<RewardResource>("Rewards/Energy10")!;
        Assert.IsType<EnergyRewardResource>(energy);
        Settings.Energy = 45;
        // One loaded resource is used three times. If it kept state between calls the sum would
        // drift from 45 + 3 * 10 = 75.
        for (int i = 0; i < 3; i++) energy.Get();
        Assert.Equal(75, Settings.Energy);

        Resources.Load<RewardResource>("Rewards/Gem10")!.Get();
        Resources.Load<RewardResource>("Rewards/LuckySpin1")!.Get();
        Resources.Load<RewardResource>("Rewards/Chest1")!.Get();
        Resources.Load<RewardResource>("Rewards/SpecialChest1")!.Get();
        // The type is cast from a bare number. The expected spin, chest and special chest totals
        // of 2, 2 and 1 are too small to contain this reward's 4, so it must not end up in any of
        // them.
        new MutilChestResource { value = 4, type = (MutilChestResource.Type)7 }.Get();
        Assert.Equal((10, 2, 2, 1), (Settings.Gem, Settings.LuckySpin, Settings.Chest, Settings.SpecialChest));
    }

    [Fact]
    public void Material_and_equipment_rewards_put_what_they_show_in_the_inventory()
    {
        var material = Resources.Load<RewardResource>("Rewards/Material3")!;
        // The first grant happens at level 0 and adds 3. The level then rises to 10, where 3 * 1.5
        // = 4.5 is shown and granted as 4, giving the 7 counted below.
        material.Get();
        Settings.PlayerLevel = 10;
        Assert.Equal("x4", material.Description());
        material.Get();
        var scrap = EquipmensResource.Instance.GetEquipment("material_scrap")!;
        Assert.Equal(7, InventoryManager.GetEquipmentCount(scrap));

        Settings.PlayerLevel = 0;
        var chest = Assert.IsType<ChestRewardResource>(Resources.Load<RewardResource>("Rewards/ChestEquipment"));
        // A fixed seed makes the 40 draws repeatable, which the check for exactly four distinct
        // ids depends on.
        Random.InitState(5);
        for (int i = 0; i < 40; i++) chest.Get();
        // The scrap granted above shares the inventory, so it is filtered out to leave one entry
        // per chest opened.
        var items = InventoryManager.InventoryDatas.Where(e => e.equipmentId != "material_scrap").ToList();
        Assert.Equal(40, items.Count);
        // Only the armor and damage slots are open at the first level.
        Assert.All(items, e => Assert.Contains(e.Equipment()!.equipmentType, new[] { EquipmentType.Armor, EquipmentType.Damage }));
        Assert.All(items, e => Assert.InRange(e.type, 0, 2));
        Assert.All(items, e => Assert.Equal(0, e.level));
        Assert.Equal(4, items.Select(e => e.equipmentId).Distinct().Count());
    }

    [Fact]
    public void A_chest_draws_each_open_kind_once_and_with_no_candidate_gives_nothing_and_says_so()
    {
        using var log = new Tankfront.Game.Tests.Core.LogRecorder();
        var plate = new EquipmentLevelResource { id = "plate", equipmentType = EquipmentType.Armor };
        var chip = new EquipmentLevelResource { id = "chip", equipmentType = EquipmentType.Chip };
        var scrap = new EquipmentMaterialResource { id = "scrap", equipmentType = EquipmentType.UpgradeMaterial, dulicate = true };
        var catalogue = new EquipmensResource
        {
            inventoryTypeData = [new()],
            // Two armor slots (a chest must not favour their kind) and a chip slot opened at level 5.
            equipmentSlotDatas = [new() { id = "a", equipmentType = EquipmentType.Armor }, new() { id = "c", equipmentType = EquipmentType.Chip, levelActive = 5 }],
            equipmentResources = [scrap, plate, chip],
        };
        // The catalogue has to be installed before the chest is asked for candidates, as the chest
        // finds its slots and equipment there and not through an argument.
        ResourceCache.Use(catalogue);
        // The catalogue's check leaves a second slot of a kind out; put it back to see the chest alone.
        catalogue.equipmentSlotDatas.Insert(1, new() { id = "b", equipmentType = EquipmentType.Armor });
        var chest = new ChestRewardResource { name = "TestChest" };
        // The plate appears once although two slots accept armor, the chip's slot is still closed,
        // and the scrap has no slot of its kind.
        Assert.Equal([plate], chest.Candidates());
        // Player levels count from zero, so a slot with levelActive 5 opens at PlayerLevel 4.
        Settings.PlayerLevel = 4;
        Assert.Equal([plate, chip], chest.Candidates());

        // With the armor slots gone and the level back at 0, the only slot left is the closed chip
        // slot, which leaves the chest nothing to draw.
        catalogue.equipmentSlotDatas.RemoveAll(s => s.equipmentType == EquipmentType.Armor);
        Settings.PlayerLevel = 0;
        Assert.False(chest.HasCandidate);
        chest.Get();
        Assert.Null(chest.Grant());
        Assert.Empty(InventoryManager.InventoryDatas);
        // Get and Grant are the two failed attempts that account for the two warnings; asking
        // HasCandidate adds none.
        Assert.Equal(2, log.Count(Tankfront.Engine.Logging.LogLevel.Warning, "TestChest: no open equipment slot"));
    }

    [Fact]
    public void Chest_tiers_follow_their_weights_and_fall_back_to_tier_0()
    {
        var chest = new ChestRewardResource
        {
            elements = [new() { type = 0, points = 70 }, new() { type = 1, points = 25 }, new() { type = 2, points = 5 }],
        };
        Random.InitState(3);
        var counts = new int[3];
        // The drawn tier is used as an array index, so a tier outside 0 to 2 would throw here.
        // From 10000 draws the expected counts are 7000, 2500 and 500, and the ranges below allow
        // 300, 300 and 150 either way.
        for (int i = 0; i < 10000; i++) counts[chest.GetRandomType()]++;
        Assert.InRange(counts[0], 6700, 7300);
        Assert.InRange(counts[1], 2200, 2800);
        Assert.InRange(counts[2], 350, 650);
        Assert.Equal(0, new ChestRewardResource().GetRandomType());
        // The only element has no points, so its tier 4 can't be drawn and the result is 0, as for
        // an empty list.
        Assert.Equal(0, new ChestRewardResource { elements = [new() { type = 4, points = 0 }] }.GetRandomType());
    }

    [Fact]
    public void A_reward_list_shows_each_reward_once_however_often_it_is_drawn()
    {
        var holder = new GameObject("Rewards").AddComponent<Tankfront.Engine.UI.RectTransform>();
        var view = RewardGetsView.Build(holder);
        view.rewardResources = [new GemRewardResource { value = 5, description = "x{0}" }, new GoldRewardResource { value = 300, description = "{0}" }];
        view.UpdateUI();
        // The second call redraws the same two rewards. Two items must remain after the step, both
        // in the view's list and under the holder; appending would leave four.
        view.UpdateUI();
        host.Step();
        Assert.Equal(2, view.rewardGetItems.Count);
        Assert.Equal(2, holder.GetComponentsInChildren<RewardGetItem>().Length);
        Assert.Equal("x5", view.rewardGetItems[0].count!.text);
        // An empty list has to clear the items drawn earlier, not leave them on screen.
        view.Initialize([]);
        host.Step();
        Assert.Empty(holder.GetComponentsInChildren<RewardGetItem>());
    }
}
