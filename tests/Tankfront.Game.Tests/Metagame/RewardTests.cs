using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Storage;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

public class RewardTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public RewardTests() => PreferencesStore.Current = new PreferencesStore(host.DataRoot);

    public void Dispose()
    {
        PreferencesStore.ClearCurrent();
        host.Dispose();
    }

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
        Assert.Equal(expected, Settings.Coin);
    }

    [Fact]
    public void Rewards_keep_no_state_and_each_kind_grants_its_counter()
    {
        var energy = Resources.Load<RewardResource>("Rewards/Energy10")!;
        Assert.IsType<EnergyRewardResource>(energy);
        Settings.Energy = 45;
        for (int i = 0; i < 3; i++) energy.Get();
        Assert.Equal(75, Settings.Energy);

        Resources.Load<RewardResource>("Rewards/Gem10")!.Get();
        Resources.Load<RewardResource>("Rewards/LuckySpin1")!.Get();
        Resources.Load<RewardResource>("Rewards/Chest1")!.Get();
        Resources.Load<RewardResource>("Rewards/SpecialChest1")!.Get();
        new MutilChestResource { value = 4, type = (MutilChestResource.Type)7 }.Get();
        Assert.Equal((10, 2, 2, 1), (Settings.Gem, Settings.LuckySpin, Settings.Chest, Settings.SpecialChest));
        // Equipment grants wait for the inventory: they must not fail.
        Resources.Load<RewardResource>("Rewards/Material3")!.Get();
        Resources.Load<RewardResource>("Rewards/ChestEquipment")!.Get();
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
        for (int i = 0; i < 10000; i++) counts[chest.GetRandomType()]++;
        Assert.InRange(counts[0], 6700, 7300);
        Assert.InRange(counts[1], 2200, 2800);
        Assert.InRange(counts[2], 350, 650);
        Assert.Equal(0, new ChestRewardResource().GetRandomType());
        Assert.Equal(0, new ChestRewardResource { elements = [new() { type = 4, points = 0 }] }.GetRandomType());
    }

    [Fact]
    public void A_reward_list_shows_each_reward_once_however_often_it_is_drawn()
    {
        var holder = new GameObject("Rewards").AddComponent<Tankfront.Engine.UI.RectTransform>();
        var view = RewardGetsView.Build(holder);
        view.rewardResources = [new GemRewardResource { value = 5, description = "x{0}" }, new GoldRewardResource { value = 300, description = "{0}" }];
        view.UpdateUI();
        view.UpdateUI();
        host.Step();
        Assert.Equal(2, view.rewardGetItems.Count);
        Assert.Equal(2, holder.GetComponentsInChildren<RewardGetItem>().Length);
        Assert.Equal("x5", view.rewardGetItems[0].count!.text);
        view.Initialize([]);
        host.Step();
        Assert.Empty(holder.GetComponentsInChildren<RewardGetItem>());
    }
}
