/*
 * Opens the shop and takes its ordinary and special chests through three ways to a reward: using
 * up an owned chest, paying 300 gems, or watching an advertisement once a day. A successful
 * opening adds one inventory item and sends one mission event; a refused one must leave every
 * stored amount alone. The tests set the counters and daily flags, act on a control, then compare
 * the stored values with the popup on top of the stack.
 */
using Tankfront.Core;
using Tankfront.Engine.Sdk;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The shop's two chests: what each control shows, what it costs, what it pays, and a chest that could give nothing.</summary>
public class ChestTests : DailyFixture
{
    readonly List<MissionType> missions = new();

    public ChestTests() => EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, OnMission);

    void OnMission(object? v)
    {
        // Other missions are announced under the same key, so the pattern keeps just the two chest
        // types. A null or any other payload fails the match and is ignored.
        if (v is MissionDataBinding { missionType: MissionType.OpenChest or MissionType.OpenSpecialChest } b) missions.Add(b.missionType);
    }

    public override void Dispose()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.MISSION_DATA, OnMission);
        base.Dispose();
    }

    (ChestButton chest, SpecialChestButton special) Open()
    {
        Stack.Show<ShopPopup>(null, false, true);
        Host.Step(2);
        var shop = Top<ShopPopup>();
        // SpecialChestButton is itself a ChestButton, so a search for the base type can find
        // either; the filter singles out the ordinary one.
        return (shop.GetComponentsInChildren<ChestButton>().First(c => c is not SpecialChestButton), shop.GetComponentInChildren<SpecialChestButton>()!);
    }

    static bool Shown(GameObject? o) => o!.activeSelf;

    /// <summary>
    /// Open needs at least one owned chest and buy needs none, so exactly one of the two shows. The
    /// free control ignores the count: it shows while today's chest is untaken and notFree is off.
    /// </summary>
    [Theory]
    // owned chests, today's free one taken, never free: open, buy, free shown
    [InlineData(0, false, false, false, true, true)]
    [InlineData(2, false, false, true, false, true)]
    [InlineData(2, true, false, true, false, false)]
    [InlineData(0, true, false, false, true, false)]
    [InlineData(1, false, true, true, false, false)]
    public void Each_control_shows_when_its_rule_holds(int owned, bool freeTaken, bool notFree, bool open, bool buy, bool free)
    {
        Settings.Chest = owned;
        DailyTimeHandle.FreeChest = freeTaken;
        var (chest, _) = Open();
        chest.notFree = notFree;
        // The popup drew itself before notFree was set, so the controls must be refreshed by hand.
        chest.UpdateUI();
        Assert.Equal((open, buy, free), (Shown(chest.openButton), Shown(chest.buyButton), Shown(chest.adsButton)));
        Assert.Equal(("Open x" + owned, "300"), (chest.countUI!.text, chest.costUI!.text));
    }

    [Fact]
    public void An_owned_chest_opens_into_an_item_shown_on_its_card_and_counts_the_mission()
    {
        Settings.Chest = 1;
        var (chest, _) = Open();
        int items = InventoryManager.InventoryDatas.Count;
        Click(chest.openButton!.GetComponent<RippleButton>()!);
        Assert.Equal(0, Settings.Chest);
        Assert.Equal(items + 1, InventoryManager.InventoryDatas.Count);
        var popup = Top<RewardGetPopup>();
        // The card must hold the very object added last to the inventory, not an equal copy.
        Assert.Same(InventoryManager.InventoryDatas[^1], popup.equipmentFusionItem!.inventoryData);
        Assert.False(popup.rewardGetItem!.gameObject.activeSelf);
        Assert.Equal([MissionType.OpenChest], missions);
        Assert.True(Shown(chest.buyButton));
        // Opening also leaves an event in the analytics file of the host's data folder.
        Assert.Contains("\"chest_reward\"", File.ReadAllText(Path.Combine(Host.DataRoot, "analytics.jsonl")));
    }

    [Fact]
    public void Buying_takes_300_gems_or_says_there_are_not_enough_and_leaves_the_chest_count()
    {
        Settings.Chest = 0;
        Settings.Gem = 250;
        var (chest, _) = Open();
        // 250 gems fall short of the price of 300, so the purchase must stop at the message, with
        // no gem taken and no item given.
        chest.BuyChest();
        Assert.Equal("Not enough gem!", Top<YesNoPopup>().title!.text);
        Assert.Equal((250, 0), (Settings.Gem, InventoryManager.InventoryDatas.Count));
        Assert.Empty(missions);

        Settings.Gem = 300;
        // With no chest owned, the general click goes the buying way. The bought chest is opened
        // at once: the gems drop to 0 and an item arrives, but the chest count stays 0.
        chest.OnClickAll();
        Assert.Equal((0, 0, 1), (Settings.Gem, Settings.Chest, InventoryManager.InventoryDatas.Count));
        Assert.Equal([MissionType.OpenChest], missions);
    }

    [Fact]
    public void Today_s_free_chest_comes_once_after_a_watched_advertisement_and_again_after_the_daily_reset()
    {
        // Returns with a rewarded advertisement already loaded, so the click below has one to
        // show.
        StartAds();
        Settings.SpecialChest = 0;
        var (_, special) = Open();
        Click(special.adsButton!.GetComponent<RippleButton>()!);
        Assert.Equal(AdKind.Rewarded, AdsSdk.Showing?.Kind);
        WatchAd();
        Assert.True(DailyTimeHandle.FreeSpecialChest);
        // Each chest has its own daily flag; taking the special one must not use up the ordinary
        // one.
        Assert.False(DailyTimeHandle.FreeChest);
        Assert.Single(InventoryManager.InventoryDatas);
        Assert.Equal([MissionType.OpenSpecialChest], missions);
        Assert.False(Shown(special.adsButton));

        // Calls the reset directly instead of waiting for a poll to find that a day has passed.
        new GameObject("Daily").AddComponent<DailyTimeHandle>().OnHandle();
        Assert.True(Shown(special.adsButton));
        Assert.False(DailyTimeHandle.FreeSpecialChest);
        // The reset also brought a special chest to open.
        Assert.Equal(1, Settings.SpecialChest);
        Assert.True(Shown(special.openButton));
    }

    [Theory]
    [InlineData("open")]
    [InlineData("buy")]
    [InlineData("free")]
    public void A_chest_that_could_give_nothing_is_refused_before_anything_is_paid(string how)
    {
        StartAds();
        Settings.Chest = how == "buy" ? 0 : 1;
        // Well above the price of 300, so a refusal cannot come from a lack of gems.
        Settings.Gem = 1000;
        var (chest, _) = Open();
        // No open slot takes any item: nothing could come out.
        EquipmensResource.Instance.equipmentSlotDatas.Clear();
        if (how == "open") chest.OpenChest();
        if (how == "buy") chest.BuyChest();
        if (how == "free") chest.OnWatchAds();
        Assert.Equal(ChestButton.NothingToGive, Top<YesNoPopup>().title!.text);
        // The check for something to give must come before payment on all three ways: no
        // advertisement starts, and chests, gems and the daily flag keep their values.
        Assert.Null(AdsSdk.Showing);
        Assert.Equal((how == "buy" ? 0 : 1, 1000, false), (Settings.Chest, Settings.Gem, DailyTimeHandle.FreeChest));
        Assert.Empty(missions);
    }
}
