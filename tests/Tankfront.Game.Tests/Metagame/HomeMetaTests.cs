using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Game.Tests.Battles;
using Tankfront.GameScenes;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The home screen's ways into the meta-game, in the real home scene.</summary>
public class HomeMetaTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    static RippleButton Button(string name) => Object.FindObjectsOfType<RippleButton>().Single(b => b.name == name && b.gameObject.activeInHierarchy);

    static StackUI Stack => StackUI.Instance!;

    static bool BattleShown => Object.FindObjectsOfType<RippleButton>().Any(b => b.name == HomeScene.BattleButtonName && b.gameObject.activeInHierarchy);

    [Fact]
    public void The_full_screens_hide_the_home_buttons_until_the_last_of_them_closes()
    {
        f.LoadHome();
        Assert.Empty(f.Errors);
        f.Click(Button("EquipmentButton"));
        f.Host.Step(20);
        var equipment = Assert.IsType<EquipmentPopup>(Stack.Current);
        Assert.False(BattleShown);

        equipment.OpenSkill();
        f.Host.Step(20);
        var skills = Assert.IsType<RandomSkillUnlockPopup>(Stack.Current);
        skills.OnCloseButtonClicked();
        f.Host.Step(20);
        Assert.Same(equipment, Stack.Current);
        Assert.False(BattleShown);
        equipment.OnCloseButtonClicked();
        f.Host.Step(20);
        Assert.True(BattleShown);

        foreach (var opener in new[] { "TanksButton", "SkillsButton" })
        {
            f.Click(Button(opener));
            f.Host.Step(20);
            Assert.False(BattleShown);
            ((MonoFrame)Stack.Current!).OnCloseButtonClicked();
            f.Host.Step(20);
            Assert.True(BattleShown);
        }
        Assert.DoesNotContain(f.Errors, e => e.Contains("not found", StringComparison.Ordinal));
    }

    [Fact]
    public void Thirty_gems_trade_for_1440_coins_that_count_for_no_mission()
    {
        f.LoadHome();
        Settings.Gem = 30;
        int golds = 0;
        void Count(object? p)
        {
            if (p is MissionDataBinding { missionType: MissionType.Gold }) golds++;
        }
        EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, Count);
        try
        {
            f.Click(Button("ExchangeButton"));
            Assert.Equal((0, 1440, 0), (Settings.Gem, Settings.Coin, golds));
            f.Host.Step(20);
            Assert.Equal("Successful transaction!", ((YesNoPopup)Stack.Current!).title!.text);
        }
        finally
        {
            EventDispatcher.Instance.RemoveListener(EventKey.MISSION_DATA, Count);
        }
    }

    [Fact]
    public void The_carousel_shows_each_tank_on_the_stand_and_the_unlock_row_only_for_a_locked_one()
    {
        f.LoadHome();
        var avatar = Object.FindObjectOfType<TankAvatar>()!;
        var unlock = Object.FindObjectOfType<TankSelect>()!.unlockUIs.Single();
        Assert.False(unlock.activeSelf);
        Assert.Same(TanksResource.Instance.CurrentPlayer, avatar.characterResource);
        f.Click(Button("NextTank"));
        f.Host.Step();
        Assert.Same(TanksResource.Instance.characterResources[1], avatar.characterResource);
        Assert.True(unlock.activeSelf);
        Assert.Same(TanksResource.Instance.characterResources[0], TanksResource.Instance.CurrentPlayer);
        f.Click(Button("PreviousTank"));
        Assert.False(unlock.activeSelf);
    }

#if DEBUG
    [Fact]
    public void The_cheats_give_five_of_each_material_and_three_pieces_to_fuse()
    {
        f.LoadHome();
        var cheats = Object.FindObjectOfType<Test>()!;
        cheats.AddMaterials();
        cheats.AddFusionSet();
        foreach (var id in new[] { "material_scrap", "material_circuit", "material_alloy" })
            Assert.Equal(5, InventoryManager.GetEquipmentCount(EquipmensResource.Instance.GetEquipment(id)!));
        Assert.Equal(3, InventoryManager.InventoryDatas.Count(e => e.equipmentId == cheats.fusionItemId && e.type == 0));
    }
#endif
}
